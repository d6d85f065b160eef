/*
 * Exercises single controls by adding them to the stage of a logged-in app and feeding them
 * presses, drags, clicks and text. Callbacks add to local lists or counters, which show whether an
 * event came and how often. Timing is driven by the app's clock through Wait and Hold, so a test
 * can stop just short of a limit or just beyond it.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class WidgetTests
{
    [Theory]
    [InlineData(false, "btn_stretch_2_l@2x")]
    [InlineData(true, "btn_stretch_2@2x")]
    public void ASegmentIsChosenByAClickButOnlyPreviewedByAPress(bool hasText, string chosenFace)
    {
        using var app = App.LoggedIn();
        var (left, right) = (new Segment(), new Segment());
        var toggle = (hasText ? new ToogleButtonWithText(left, right) : new ToogleButton(left, right)).Sized(400, 90);
        var chosen = new List<int>();
        toggle.Toggle += chosen.Add;
        app.Stage.Root.Add(toggle);
        app.Step();

        // The press begins on the right segment but is released away from it. That chooses
        // nothing, and the left segment keeps the face of the chosen one.
        app.Drag(App.MiddleOf(toggle.ButtonRight), Vector2.Zero);
        Assert.Empty(chosen);
        Assert.Contains(left.Children.OfType<Image>(), part => part.Sprite?.Name == chosenFace);

        app.Tap(toggle.ButtonRight);
        Assert.Equal([1], chosen);
    }

    /// <summary>
    /// 0.9 seconds fall short of the limit. 2.5 would leave time for a second firing, so a count of
    /// 1 shows that the trigger does not repeat.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0)]
    [InlineData(2.5f, 1)]
    public void ALongPressFiresOnceAfterASecond(float seconds, int times)
    {
        using var app = App.LoggedIn();
        var (control, fired) = (new Node(), 0);
        new LongPressTrigger(control).onLongPress += () => fired++;
        app.Stage.Root.Add(control);

        app.Hold(App.MiddleOf(control), seconds);
        // The extra second after the release would reveal a firing that comes late.
        app.Wait(1);
        Assert.Equal(times, fired);
    }

    // Touch has a pace of its own. A mouse's clicks are counted by the system, so its single tap need not wait for a
    // second click: it comes in the frame of the press, and a second click is only the double tap.
    [Theory]
    [InlineData(0.1f, 0, 0, 2, 0)]
    [InlineData(0.2f, 0, 0, 0, 1)]
    [InlineData(0.3f, 0, 0, 2, 0)]
    [InlineData(0.05f, 2, 1, 1, 1)]
    [InlineData(0.45f, 2, 1, 1, 1)]
    [InlineData(0.2f, 1, 1, 2, 0)]
    public void TwoTapsAreADoubleTapOnlyAtTheRightPace(
        float apart, int secondClicks, int singlesAtOnce, int singles, int doubles)
    {
        using var app = App.LoggedIn();
        var (control, counted) = (new Node(), (Singles: 0, Doubles: 0));
        TapEvents.Attach(control, () => counted.Singles++, () => counted.Doubles++);
        app.Stage.Root.Add(control);

        // secondClicks is 0 for touch and the system's click count for a mouse, whose first press
        // passes 1. Touches pair at 0.2 seconds but not at 0.1 or 0.3. For the mouse the count
        // decides: 2 pairs at 0.05 and at 0.45, while 1 does not even at 0.2.
        app.Stage.Touch.Press(App.MiddleOf(control), Math.Min(secondClicks, 1));
        app.Step();
        Assert.Equal(singlesAtOnce, counted.Singles);
        app.Stage.Touch.Release(App.MiddleOf(control));
        app.Step();
        // Two frames have passed since the first press, one after it and one after the release.
        // Taking them off puts the second press the full interval after the first.
        app.Wait(apart - 2 * Time.Delta);
        app.Click(App.MiddleOf(control), secondClicks);
        // A touch's single tap is held back until no second can join it, so time must pass before
        // the totals are final.
        app.Wait(1);

        Assert.Equal((singles, doubles), counted);
    }

    // A press that has become a drag by the time its tap would be certain is no tap.
    [Fact]
    public void ATouchThatBecomesADragIsNoTap()
    {
        using var app = App.LoggedIn();
        var (control, taps) = (new Node(), 0);
        TapEvents.Attach(control, () => taps++);
        app.Stage.Root.Add(control);

        app.Drag(App.MiddleOf(control), App.MiddleOf(control) + new Vector2(60, 0));
        app.Wait(1);

        Assert.Equal(0, taps);
    }

    [Fact]
    public void APlaceholderStandsUntilThereIsMoreThanWhiteSpace()
    {
        using var app = App.LoggedIn();
        var field = new TextField().Hinted("input_name");
        app.Stage.Root.Add(field);
        field.Focus();

        app.Type("  ");
        Assert.True(app.Shows(User.Translate["input_name"]));
        app.Type("A");
        Assert.False(app.Shows(User.Translate["input_name"]));
    }

    [Fact]
    public void ATwoStateKeyStaysDownUntilTheNextClick()
    {
        using var app = App.LoggedIn();
        var key = new ControlButton(ImagesCache.GetSprite("icon_check"), ImagesCache.GetSprite("icon_close"));
        app.Stage.Root.Add(key);

        app.Tap(key);
        // The comparison covers order and number: the key has exactly two children, its pressed
        // face first and the icon after it.
        Assert.Equal(["btn_stretch_push@4x_0", "icon_check"], key.Children.Select(part => ((Image)part).Sprite?.Name));
        app.Tap(key);
        Assert.False(key.isActive);
    }

    /// <summary>
    /// Both rows ask for 32; the fix raises it to 40 on a tablet and leaves it alone elsewhere.
    /// </summary>
    [Theory]
    [InlineData(false, 32)]
    [InlineData(true, 40)]
    public void ATitleTakesItsTabletSizeOnlyOnATablet(bool isTablet, float size)
    {
        using var app = App.LoggedIn(new AppOptions { IsTablet = isTablet });
        var title = new Label("Title") { FontSize = 32 }.With(new ForTabletFix());

        // The size is read only after the label has joined the stage and a frame has run.
        app.Stage.Root.Add(title);
        app.Step();

        Assert.Equal(size, title.FontSize);
    }
}
