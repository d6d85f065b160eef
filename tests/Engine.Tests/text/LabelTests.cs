/*
 * Checks labels from markup to glyphs: which tags are obeyed, how text is cut, shrunk, wrapped and
 * measured, and where links are found. Tests of markup read ShownText from a label that is on no
 * stage. Tests of layout first pass the label through Show, which adds it to the stage and steps a
 * frame.
 */
using Duvarlin.Engine;
using SkiaSharp;

namespace Duvarlin.Tests;

public sealed class LabelTests : IDisposable
{
    private const string Sentence = "Two players meet at a table and roll the dice";

    private readonly Stage _stage = new(new Host(), 800, 1280);

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Tags may overlap, and a short colour tag is closed by the long form's end tag. A stray end
    /// tag, an unknown colour or a negative size is shown as plain text.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b> <color=#ffd800>b</color> <#0000CC><link=\"x=1\">c</link></color>", "a b c")]
    [InlineData("<size=80%><i><u>a</i>b</u></size>", "ab")]
    [InlineData("Hi <sprite name=\"2764-1f525\">!", "Hi ❤️‍🔥!")]
    [InlineData("1 < 2 > 0 </b> <color=nope> <size=-1> <", "1 < 2 > 0 </b> <color=nope> <size=-1> <")]
    public void TagsAreObeyedAndAnythingElseIsShown(string markup, string shown) =>
        Assert.Equal(shown, new Label(markup) { Rich = true }.ShownText);

    [Fact]
    public void AnEndlessTextIsCutBetweenTwoCharacters()
    {
        // The die takes two UTF-16 units, of which only the first would fit below the limit. Half
        // a pair is no character, so the whole die has to go.
        var head = new string('a', Label.MostCharacters - 1);
        Assert.Equal(head, new Label($"{head}🎲{new string('b', 1 << 24)}").ShownText);
    }

    /// <summary>
    /// The second text holds an end tag of its own, which would close the surrounding link if it
    /// were not escaped.
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000>red</color>")]
    [InlineData("<<b>b><lt><sprite name=\"1f600\"></link>")]
    public void EscapedTextIsShownAsItIs(string text) =>
        Assert.Equal(text, new Label($"<link=\"a\">{Markup.Escape(text)}</link>") { Rich = true }.ShownText);

    /// <summary>
    /// Shrinking comes first, and shortening only when that is not enough: at 560 wide the sentence
    /// fits by shrinking, at 200 it is cut as well. With wrapping, the height decides too.
    /// </summary>
    [Theory]
    [InlineData(800, 50, false, false, false)]
    [InlineData(560, 50, false, true, false)]
    [InlineData(200, 50, false, true, true)]
    [InlineData(300, 200, true, false, false)]
    [InlineData(300, 70, true, true, false)]
    [InlineData(150, 60, true, true, true)]
    public void BestFitShrinksThenShortens(int width, int height, bool wrap, bool shrinks, bool shortens)
    {
        var label = Show(new Label(Sentence) { Wrap = wrap }.Sized(width, height));

        Assert.Equal((shrinks, shortens), (label.ShownFontSize < label.FontSize, label.IsShortened));
        // Spaces are left out of the check. The others must end within the width, give or take
        // rounding, and stand on a baseline inside the height.
        Assert.All(label.Layout.Glyphs.Where(placed => Sentence[placed.Glyph.Index] != ' '), placed =>
        {
            Assert.InRange(label.Layout.CellOf(placed).Right, 0, width + 0.1f);
            Assert.InRange(placed.Baseline, 0, height);
        });
    }

    /// <summary>
    /// The second text has no space to break at, and the third has characters made of several code
    /// points, so wrapping must break inside a word.
    /// </summary>
    [Theory]
    [InlineData(Sentence + "\n\n" + Sentence)]
    [InlineData("Aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa")]
    [InlineData("👩🏽‍🚀👩🏽‍🚀👩🏽‍🚀👩🏽‍🚀👩🏽‍🚀👩🏽‍🚀👩🏽‍🚀👩🏽‍🚀👩🏽‍🚀 \ud83d\ude00 é\u0301")]
    public void ATextFitsTheSizeItAsksFor(string text)
    {
        var label = new Label(text) { Wrap = true };
        var size = label.Measure(300);

        Assert.InRange(size.X, 200, 300);
        // A label given exactly its measured size must need no shortening, so measuring and laying
        // out have to agree.
        Assert.False(Show(label.Sized(size.X, size.Y)).IsShortened);
    }

    [Fact]
    public void EveryLanguageAndJoinedEmojiHaveGlyphs()
    {
        Font[] fonts = [Font.Regular, Font.Bold, Font.Script];
        // This query is lazy: the labels are made and shown as the assertion below walks through
        // it, and a second walk would add three more.
        var labels = fonts.Select(font => Show(new Label("Rəşad Анна Բարև ∞ × …") { Font = font }));

        // Glyph 0 is what a font gives for a character it lacks. The family emoji must join into a
        // single glyph that takes up width.
        Assert.DoesNotContain(labels.SelectMany(label => label.Layout.Glyphs), placed => placed.Glyph.Id == 0);
        Assert.Single(Show(new Label("👨‍👩‍👧‍👦")).Layout.Glyphs, placed => placed.Glyph.Advance > 0);
    }

    [Fact]
    public void ALinkIsFoundOnlyUnderItsOwnLetters()
    {
        var label = Show(new Label("<link=\"a\">mmmm</link>mmmm\n<link=\"b\">mmmmmmmm</link>") { Rich = true });
        // Points are measured from the label's centre: left and right on the upper line, then on
        // the lower line, then beyond its end. The second half of the upper line belongs to no
        // link.
        Vector2[] points = [new(-60, 20), new(60, 20), new(60, -20), new(300, -20)];

        Assert.Equal(["a", null, "b", null], points.Select(point => label.LinkAt(label.ToScreen(point))));
    }

    [Fact]
    public void ASubstituteFontReachesTextsThatAreAlreadyShapedAndGoesAgain()
    {
        var label = new Label("iiii");
        _stage.Root.Add(label);
        var own = label.Measure(float.PositiveInfinity);

        // The property is static and the label has been measured before, so its shaped text must
        // be given up when the font changes. The letter i is narrow in a proportional font but
        // takes a full cell in a monospaced one.
        Font.Substitute = Font.Mono;
        Assert.True(label.Measure(float.PositiveInfinity).X > own.X);
        Font.Substitute = null;
        Assert.Equal(own, label.Measure(float.PositiveInfinity));
    }

    [Fact]
    public void DrawingAnUnchangedLabelAllocatesNothing()
    {
        Show(new Label($"<u>{Sentence}</u> <#ffd800>😀") { Rich = true, Wrap = true, Shadow = true });
        using var surface = SKSurface.Create(new SKImageInfo(400, 640));
        var (canvas, viewport) = (surface.Canvas, SKRect.Create(400, 640));
        // The first drawing may allocate, as it fills whatever is kept for later; the second is
        // the one measured. The counter covers this thread alone, so nothing else may run between
        // the two readings.
        _stage.Draw(canvas, viewport);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _stage.Draw(canvas, viewport);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private Label Show(Label label)
    {
        _stage.Root.Add(label);
        _stage.Step();
        return label;
    }
}
