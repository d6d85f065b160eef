/*
 * Checks that a kept bitmap, patched area by area through Redraw, stays the same byte for byte as
 * a picture drawn from nothing. One overlapping scene goes through a list of changes, and after
 * each the patched and the fresh picture are compared. The same bitmap is used throughout, so an
 * area missed once would show up in the comparison.
 */
using SkiaSharp;

namespace Duvarlin.Tests;

public sealed class RedrawTests : StageFixture
{
    private static readonly SKImageInfo s_window = new(400, 711);

    [Fact]
    public void A_kept_picture_follows_every_change_and_is_drawn_again_only_around_it()
    {
        var red = new Box(new Color(1, 0, 0)).Sized(100).At(Anchor.Center);
        var blue = new Box(new Color(0, 0, 1)).Sized(60).At(Anchor.Center);
        var label = new Label("One").Sized(160, 40).At(Anchor.Center);
        var inner = new Node(new Box(Color.White));
        var mask = new Mask().With(inner).Sized(200).At(Anchor.Center);
        var group = Show(new Node(new Box(Color.Black), mask, new Node(red), new Node(blue, label)));
        using var kept = new SKBitmap(s_window);
        using var canvas = new SKCanvas(kept);
        Stage.Redraw(canvas, s_window.Rect);

        // The changes build on one another, so their order matters: blue is hidden before it is
        // shown again, and the label is destroyed last.
        Action[] changes =
        [
            () => red.AnchoredPosition = new Vector2(40, 20),
            () => red.Parent!.BringToFront(),
            () => red.Color = new Color(0, 1, 0),
            () => red.Parent!.Alpha = 0.5f,
            () => label.Text = "Another",
            () => blue.Active = false,
            () => blue.Active = true,
            () => mask.Size = new Vector2(120),
            () => inner.AnchoredPosition = new Vector2(0, 80),
            () => label.Destroy(),
        ];
        foreach (var change in changes)
        {
            change();
            Assert.True(Stage.NeedsDraw);
            var areas = Stage.Redraw(canvas, s_window.Rect).ToArray();
            // The areas may add up to 28,440 pixels, a tenth of the window. The 200-unit mask
            // takes 100 x 100 at this half scale.
            Assert.InRange(areas.Sum(area => area.Width * area.Height), 1, s_window.Width * s_window.Height / 10);
            Assert.Equal(DrawnAnew(), kept.Bytes);
        }

        group.Active = false;
        Stage.Redraw(canvas, s_window.Rect);
        Assert.Equal(DrawnAnew(), kept.Bytes);
        Assert.True(Stage.Redraw(canvas, s_window.Rect).IsEmpty);
    }

    private byte[] DrawnAnew()
    {
        using var whole = new SKBitmap(s_window);
        using var canvas = new SKCanvas(whole);
        // The fresh bitmap needs the stage's own blank colour, or places that no node covers would
        // differ.
        canvas.Clear(Stage.Blank);
        Stage.Draw(canvas, s_window.Rect);
        return whole.Bytes;
    }
}
