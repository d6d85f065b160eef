/*
 * Drives a focused text field through the stage's own keyboard and touch input, and checks its
 * text, events and focus. The constructor puts the field on a new stage and focuses it, so a test
 * can type at once. Type and Press hand over their input and then step the stage once, so a test
 * can assert straight after them.
 */
using Duvarlin.Engine;

namespace Duvarlin.Tests;

public sealed class TextFieldTests : IDisposable
{
    private readonly Stage _stage = new(new Host(), 800, 1280);
    private readonly TextField _field = new TextField().Sized(300, 60);

    public TextFieldTests()
    {
        _stage.Root.Add(_field);
        _field.Focus();
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void EditingNeverSplitsAnEmoji()
    {
        // The limit counts UTF-16 units: 1 + 7 + 1 makes 9, so a smiley of 2 would pass 10 and is
        // left out whole.
        _field.CharacterLimit = 10;
        Type("a👩🏽‍🚀b😀😀");
        Assert.Equal("a👩🏽‍🚀b", _field.Text);

        Press(new(Key.Left), new(Key.Backspace));
        Assert.Equal("ab", _field.Text);
    }

    [Fact]
    public void TypingReplacesTheSelection()
    {
        Type("one <b>two three");
        // Control+Left goes from the end to before "three", and Shift+Home selects all that
        // precedes it. The tags stay plain text.
        Press(new(Key.Left, Control: true), new(Key.Home, Shift: true));
        Type("<i>");
        Assert.Equal("<i>three", _field.Text);

        Press(new(Key.SelectAll), new(Key.Delete));
        Assert.Equal("", _field.Text);
    }

    [Theory]
    [InlineData(false, false, "1 a 2")]
    [InlineData(false, true, "1\na 2")]
    [InlineData(true, false, "12")]
    public void OnlyWhatTheFieldAllowsGoesIn(bool numeric, bool multiline, string expected)
    {
        (_field.Numeric, _field.Multiline) = (numeric, multiline);
        // The \r\n counts as one break, the tab becomes a space and the NUL before the 2 is
        // dropped; a numeric field keeps only the digits.
        Type("1\r\na\t\u00002");
        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void ACompositionCountsOnlyOnceItIsCommitted()
    {
        var changes = new List<string>();
        _field.Changed += changes.Add;
        _stage.Keyboard.Compose("e");
        // Enter arrives while "e" is still being composed, so it must neither report a change nor
        // end the editing.
        Press(new KeyPress(Key.Enter));
        Type("é");

        Assert.Equal(["é"], changes);
        Assert.True(_field.IsFocused);
    }

    [Fact]
    public void AClickInALongTextLandsWhereTheTextHasScrolledTo()
    {
        Type(new string('m', 40));
        // Forty letters overflow the 300 wide field, so its right edge shows the end of the text,
        // and "!" must land there.
        _stage.Touch.Press(_field.ToScreen(new Vector2(149, 0)));
        Type("!");

        Assert.EndsWith("m!", _field.Text);
    }

    // A double tap at the pace of touch, or a mouse's double click as slow as the system counts it, selects a word.
    [Theory]
    [InlineData(0.2f, 0, true)]
    [InlineData(0.1f, 0, false)]
    [InlineData(0.3f, 0, false)]
    [InlineData(0.45f, 2, true)]
    [InlineData(0.3f, 1, false)]
    public void ADoubleTapSelectsAWordOnlyAtTheRightPace(float apart, int secondClicks, bool selects)
    {
        Type("one two");
        var word = _field.ToScreen(new Vector2(-140, 0));
        Click(Math.Min(secondClicks, 1));
        // Click has already stepped twice, so counting from 2 puts the two presses apart *
        // StepsPerSecond frames apart, rounded up.
        for (var frame = 2; frame < apart * Time.StepsPerSecond; frame++)
            _stage.Step();
        Click(secondClicks);
        Type("X");

        Assert.Equal(selects, _field.Text == "X two");

        void Click(int clicks)
        {
            _stage.Touch.Press(word, clicks);
            _stage.Step();
            _stage.Touch.Release(word);
            _stage.Step();
        }
    }

    [Fact]
    public void TheKeyboardClosesOnDoneAndWhenTheFieldIsHidden()
    {
        var events = new List<string>();
        // The constructor's Focus came before these handlers, so the list starts with Enter.
        // Hiding the field closes the keyboard without a "done".
        _field.Done += () => events.Add("done");
        _field.KeyboardShown += (shown, height) => events.Add($"{shown} {height}");

        Press(new KeyPress(Key.Enter));
        _field.Focus();
        _field.Active = false;

        Assert.Equal(["done", "False 0", "True 0", "False 0"], events);
    }

    [Theory]
    [InlineData("one line", 1)]
    [InlineData("1\n2\n3\n4\n5\n6\n7", 0)]
    public void AMultilineFieldLeavesTheWheelToWhatItLiesOnUntilItsTextOverflows(string text, int passed)
    {
        var turns = new List<float>();
        var under = new Node().Sized(400, 400);
        under.WheelTurned += turns.Add;
        _stage.Root.Add(under.With(_field));
        (_field.Multiline, _field.MaxLines) = (true, 2);
        _field.Focus();
        Type(text);

        // One line fits into two, so the node beneath gets the turn; seven lines overflow, and the
        // field keeps it.
        _stage.Touch.Wheel(_field.ToScreen(_field.Center), 1);
        _stage.Step();

        Assert.Equal(passed, turns.Count);
    }

    private void Type(string text)
    {
        _stage.Keyboard.Type(text);
        _stage.Step();
    }

    private void Press(params KeyPress[] presses)
    {
        foreach (var press in presses)
            _stage.Keyboard.Press(press);
        _stage.Step();
    }
}
