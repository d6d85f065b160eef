/*
 * Checks when pictures are painted within a frame, when a worker paints them, and when a changed
 * size or turn leads to a new painting. The fixture's clock is fake, so a frame's budget runs down
 * only when a painter or a node advances it. Background work runs on real threads: a test waits
 * until it is idle, then steps the stage, then draws, in that order. Results are read from pixels,
 * from a count of paintings or from the coarse state of a cube.
 */
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Duvarlin.Tests;

/// <summary>What a frame paints itself, and what it leaves to a worker, so that no first showing stalls.</summary>
public sealed class PaintingTests : StageFixture
{
    private static readonly SKImageInfo s_window = new(800, 1422);
    /// <summary>
    /// Real time, not the fake clock's: a limit on waiting for the worker, after which the
    /// assertion fails.
    /// </summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(10);

    /// <summary>Longer than a frame's budget.</summary>
    private static readonly TimeSpan s_labour = Stage.FrameBudget * 2;

    [Fact]
    public void PicturesBeyondTheFramesBudgetArePaintedOnAWorkerAndShownNext()
    {
        // Painting one of these moves the clock two budgets on, so the first uses up the frame and
        // the second is left over.
        Sprite Laboured(string name) => new(name, 10, 10, canvas =>
        {
            Clock.Advance(s_labour);
            canvas.Clear(SKColors.Red);
        });
        Show(new Node(
            new Image(Laboured("first")).Sized(100).At(Anchor.Center, x: -200),
            new Image(Laboured("second")).Sized(100).At(Anchor.Center, x: 200)));

        Assert.Equal([true, false], Drawn());
        Assert.True(SpinWait.SpinUntil(() => Background.IsIdle, s_patience));
        // The worker's finished picture makes the stage ask for a new drawing once a step has run.
        Step();
        Assert.True(Stage.NeedsDraw);
        Assert.Equal([true, true], Drawn());
    }

    [Fact]
    public void AFrameThatSpentItsTimeBeforeDrawingLeavesItsPicturesToAWorker()
    {
        var busy = Show(new Busy(Clock));
        Show(new Image(new Sprite("quick", 10, 10, canvas => canvas.Clear(SKColors.Red))).Sized(100)
            .At(Anchor.Center, x: -200));

        // The busy node's update spends two budgets here, before drawing begins, so even a quick
        // picture is put off.
        Step();
        Assert.Equal([false, false], Drawn());
        Assert.True(SpinWait.SpinUntil(() => Background.IsIdle, s_patience));
        busy.Destroy();
        Step();
        Assert.Equal([true, false], Drawn());
    }

    /// <summary>
    /// Draws onto black and tells whether the left and right places show red. The stage is 800 x
    /// 1422, so pictures set 200 to either side of the centre have their middles at (200, 711) and
    /// (600, 711).
    /// </summary>
    private static bool[] Drawn()
    {
        using var bitmap = new SKBitmap(s_window);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        Stage.Current.Draw(canvas, s_window.Rect);
        return [bitmap.GetPixel(200, 711) == SKColors.Red, bitmap.GetPixel(600, 711) == SKColors.Red];
    }

    [Fact]
    public void APictureIsPaintedForItsExactSizeOnlyOnceThatSizeHasRested()
    {
        var counted = new CountedPainter();
        var image = Show(new Image(new Sprite("counted", 10, 10, counted.Paint)).Sized(50).At(Anchor.Center));
        using var bitmap = new SKBitmap(s_window);
        using var canvas = new SKCanvas(bitmap);
        Stage.Draw(canvas, s_window.Rect);
        Assert.Equal(1, counted.Paints);

        // An easing that creeps: a pixel more every other frame.
        for (var side = 51; side <= 60; side++)
        {
            // Each size is drawn twice, which is too short to count as rest: twenty drawings over
            // ten sizes may add one painting, not ten.
            image.Size = new Vector2(side);
            Stage.Draw(canvas, s_window.Rect);
            Stage.Draw(canvas, s_window.Rect);
        }
        Assert.Equal(2, counted.Paints);

        // The side stays at 60 from here, and within three more drawings the exact size is
        // painted.
        for (var drawing = 0; drawing < 3; drawing++)
            Stage.Draw(canvas, s_window.Rect);
        Assert.Equal(3, counted.Paints);
    }

    [Fact]
    public void ASlowPictureWhoseSizeIsChangingIsPaintedOnlyOnceTheSizeHasRested()
    {
        var counted = new CountedPainter();
        var sprite = new Sprite("slow", 10, 10, counted.Paint, SpriteTraits.Slow);
        var image = Show(new Image(sprite).Sized(50).At(Anchor.Center));
        using var bitmap = new SKBitmap(s_window);
        using var canvas = new SKCanvas(bitmap);
        // Waiting and stepping come before the drawing, so that whatever the previous call left to
        // a worker is finished and counted by then.
        void Draw()
        {
            Assert.True(SpinWait.SpinUntil(() => Background.IsIdle, s_patience));
            Step();
            Stage.Draw(canvas, s_window.Rect);
        }
        Draw();
        Draw();
        Assert.Equal(1, counted.Paints);

        // Ten sizes in a row, each drawn once, up to three times the first side: none of them may
        // cost a painting.
        for (var side = 60; side <= 150; side += 10)
        {
            image.Size = new Vector2(side);
            Draw();
        }
        Assert.Equal(1, counted.Paints);

        for (var drawing = 0; drawing < 4; drawing++)
            Draw();
        Assert.Equal(2, counted.Paints);
    }

    [Fact]
    public void ALargeCubeComesInCoarseAndIsSharpenedOnAWorkerUnlessItMovesMeanwhile()
    {
        var material = new Material((canvas, _) => canvas.Clear(SKColors.Ivory));
        var picture = new CubePicture();
        using var bitmap = new SKBitmap(s_window);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        void Draw(Quaternion rotation, float half) =>
            picture.Draw(canvas, new SKPoint(400, 700), material, rotation, half, paint);
        void Settle()
        {
            Assert.True(SpinWait.SpinUntil(() => Background.IsIdle, s_patience));
            Step();
        }

        Draw(Quaternion.Identity, half: 30);
        Assert.False(picture.IsCoarse);

        Draw(Quaternion.Identity, half: 150);
        // The second drawing in an unchanged pose is what lets the sharpening begin; the cube is
        // still coarse right after it.
        Draw(Quaternion.Identity, half: 150);
        Assert.True(picture.IsCoarse);
        // The turn comes before the worker's result is taken up, so that result no longer fits and
        // the cube stays coarse. A second drawing in the new pose then gets its sharp picture.
        Draw(turned, half: 150);
        Settle();
        Assert.True(picture.IsCoarse);

        Draw(turned, half: 150);
        Settle();
        Assert.False(picture.IsCoarse);
    }

    [Fact]
    public void ACubeInMotionShowsEachFramesTurnThoughItsPixelsAreUsedAgain()
    {
        var material = new Material((canvas, face) => canvas.Clear(face % 2 == 0 ? SKColors.Ivory : SKColors.Brown));
        var picture = new CubePicture();
        using var bitmap = new SKBitmap(200, 200);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();
        var axis = Vector3.Normalize(new Vector3(1, 1, 0));
        byte[] Draw(float degrees)
        {
            canvas.Clear(SKColors.Black);
            var turn = Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(degrees));
            picture.Draw(canvas, new SKPoint(100, 100), material, turn, 30, paint);
            // Bytes gives a copy of the pixels, so a later drawing into the same bitmap leaves the
            // frames already collected unchanged.
            return bitmap.Bytes;
        }
        Draw(0);

        var frames = new[] { 20f, 50f, 80f }.Select(Draw).ToList();

        // A picture kept from the frame before would show that frame's turn again.
        Assert.Equal(3, frames.Distinct(new BytesComparer()).Count());
    }

    /// <summary>
    /// Compares arrays by content. By default arrays are compared by reference, and Distinct would
    /// count three frames even if they were identical.
    /// </summary>
    private sealed class BytesComparer : IEqualityComparer<byte[]>
    {
        public bool Equals(byte[]? x, byte[]? y) => x.AsSpan().SequenceEqual(y);

        /// <summary>
        /// Frames of one size share this hash, which sends Distinct on to the full comparison in
        /// Equals.
        /// </summary>
        public int GetHashCode(byte[] bytes) => bytes.Length;
    }

    /// <summary>Builds a screen, say, for longer than a frame can spare.</summary>
    private sealed class Busy(FakeTimeProvider clock) : Node
    {
        protected override void Update() => clock.Advance(s_labour);
    }

    /// <summary>Paints red, and counts how often, from whichever thread.</summary>
    private sealed class CountedPainter
    {
        /// <summary>
        /// Raised by a worker or the test's own thread and read by the test, hence the interlocked
        /// and volatile access.
        /// </summary>
        private int _paints;

        public int Paints => Volatile.Read(ref _paints);

        public void Paint(SKCanvas canvas)
        {
            Interlocked.Increment(ref _paints);
            canvas.Clear(SKColors.Red);
        }
    }
}
