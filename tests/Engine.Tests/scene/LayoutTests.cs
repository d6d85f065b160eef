/*
 * Checks sizes and positions that layout computes on the fixture's 800 x 1422 stage, and the
 * pixels of a clipped picture. Nodes are shown through the fixture, which lays them out at once,
 * so that results can be read straight away. Later changes to a node are followed by a step or by
 * a call that needs the new layout.
 */
using SkiaSharp;

namespace Duvarlin.Tests;

public sealed class LayoutTests : StageFixture
{
    [Fact]
    public void CornerOffsetsPlaceAStretchedNodeAndFollowTheScreen()
    {
        // Offsets are insets from the parent's corners: 800 - 10 - 0 = 790 wide and 1422 - 130 -
        // 290 = 1002 high. Held sideways, the same insets leave 1422 - 10 = 1412 by 800 - 420 =
        // 380.
        var node = Show(new Node { Pivot = Anchor.BottomLeft, OffsetMin = new(10, 130), OffsetMax = new(0, -290) });
        Assert.Equal((new Vector2(10, 130), new Vector2(790, 1002)), (node.ScreenPosition, node.Size));

        Stage.Root.Scaler.IsConstantPixelSize = true;
        Screen.CanRotate = Screen.IsHeldSideways = true;
        Assert.Equal(new Vector2(1412, 380), node.Size);
    }

    [Fact]
    public void ARowSharesWhatIsLeftAndClosesTheGapOfAHiddenChild()
    {
        Node first = new Node().Sized(100), one = new Node().Grow(), three = new Node().Grow(3);
        Show(new LinearLayout(isRow: true) { Gap = 10, Padding = 40 }.With(first, one, three));
        // Padding leaves 720, the fixed child and two gaps take 120, and the remaining 600 is
        // split 1 to 3.
        Assert.Equal((150, 450), (one.Size.X, three.Size.X));

        first.Active = false;
        Step();
        Assert.Equal(40, one.ScreenPosition.X - one.Size.X / 2);
    }

    [Fact]
    public void AScrolledColumnGrowsWithAWrappedText()
    {
        var label = new Label("word") { Wrap = true };
        var view = Show(new ScrollView(new LinearLayout(isRow: false).With(label)).Sized(200, 100));
        Assert.Equal(0, view.Range);

        label.Text = string.Join(' ', Enumerable.Repeat("word", 40));
        view.ScrollToEnd();
        Assert.True(view.Offset > 400);
        Assert.False(label.IsShortened);
    }

    [Theory]
    [InlineData(60, 40, true)]
    [InlineData(60, 60, true)]
    [InlineData(40, 60, false)]
    [InlineData(90, 50, false)]
    public void AHalfFilledPictureShowsItsRightHalfInsideItsMask(int x, int y, bool isDrawn)
    {
        var white = new Sprite("white", 1, 1, canvas => canvas.Clear(SKColors.White));
        var image = new Image(white) { FillAmount = 0.5f, Color = Color.Hex(0xff0000) }.Sized(100);
        // The mask covers 20 to 80 both ways and the picture, centred in it, 0 to 100. The filled
        // half starts at x 50, so x 40 is unfilled and x 90 is filled but masked.
        Show(new Mask().Sized(60).At(Anchor.TopLeft, 20, -20).With(image));
        using var bitmap = new SKBitmap(800, 1422);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        Stage.Draw(canvas, bitmap.Info.Rect);

        Assert.Equal(isDrawn ? SKColors.Red : SKColors.Black, bitmap.GetPixel(x, y));
    }
}
