/*
 * Checks cubes, lines and ray casts on a square stage of 800 x 800 whose centre is at (400, 400).
 * Cubes and lines are drawn into a bitmap and judged by single pixels, while rays are answered
 * from the nodes' places without drawing. Scene positions count Y upwards and bitmap rows count
 * downwards, which matters when the two are compared.
 */
using Duvarlin.Engine;
using SkiaSharp;

namespace Duvarlin.Tests;

public sealed class SolidTests : IDisposable
{
    private const int Side = 800;

    private static readonly SKColor[] s_faces =
        [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow, SKColors.Cyan, SKColors.Magenta];

    private readonly Stage _stage = new(new Host(), Side, Side);

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void ACubeShowsEachFaceTheRightWayUp()
    {
        // The upper left quarter of each face has the face's colour, the rest is black.
        var cube = new Cube(200)
        {
            Material = new Material((canvas, face) =>
            {
                canvas.Clear(SKColors.Black);
                // The clip confines the second Clear to the upper left quarter, so a turned or
                // mirrored face would put its colour elsewhere.
                canvas.ClipRect(SKRect.Create(50, 50));
                canvas.Clear(s_faces[face - 1]);
            }),
        };
        _stage.Root.Add(cube);

        foreach (var face in CubeFace.All)
        {
            cube.Orientation = face.Upright;
            using var picture = Draw();
            Assert.Equal(face.Number, cube.ShownFace);
            // Hue is compared because it stays the same when shading makes the colour darker.
            Assert.Equal(s_faces[face.Number - 1].Hue, picture.GetPixel(350, 340).Hue, 1f);
            Assert.InRange(picture.GetPixel(440, 340).Red + picture.GetPixel(350, 430).Green, 0, 30);
            Assert.Equal(SKColors.White, picture.GetPixel(200, 200));
        }
    }

    [Fact]
    public void ALineFadesInAndHasADarkEdge()
    {
        var line = new GradientLine { Gradient = new Gradient((0, Color.White.WithAlpha(0)), (1, Color.White)) };
        line.SetPoints([new(-300, 100), new(0, 100), new(300, 100)], 20, 20);
        _stage.Root.Add(line);

        using var picture = Draw();

        // The line runs at Y 100, which is row 300, from x 100 to 700, and its edge lies 10 lower.
        // At x 690 it is almost opaque, so the edge is dark; at x 105 it is almost clear, so the
        // white ground shows through.
        Assert.InRange(picture.GetPixel(690, 300).Red, 250, 255);
        Assert.InRange(picture.GetPixel(690, 310).Red, 0, 160);
        Assert.InRange(picture.GetPixel(105, 310).Red, 245, 255);
    }

    [Fact]
    public void ARayMeetsTheNearestShownCollider()
    {
        Node near = new Disc().Sized(100).At(Anchor.Center), far = new Disc().Sized(100).At(Anchor.Center, y: 200);
        _stage.Root.Add(far, near);

        Assert.Equal(near, Physics.Raycast(new Vector2(440, 0), Vector2.UnitY));
        // This start lies 40 off the near disc's centre both ways, about 56.6 away, so it is
        // outside the radius of 50 although inside the square around it. At x 460 a ray passes
        // both discs.
        Assert.Equal(far, Physics.Raycast(new Vector2(440, 440), Vector2.UnitY));
        Assert.Null(Physics.Raycast(new Vector2(460, 0), Vector2.UnitY));
        Assert.Equal(near, Physics.RaycastInto(new Vector2(430, 430)));
        Assert.Null(Physics.RaycastInto(new Vector2(440, 440)));
        near.Active = false;
        Assert.Equal(far, Physics.Raycast(new Vector2(440, 0), Vector2.UnitY));
    }

    /// <summary>
    /// Draws the stage on white. The caller owns the bitmap and disposes of it.
    /// </summary>
    private SKBitmap Draw()
    {
        var picture = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(picture);
        canvas.Clear(SKColors.White);
        _stage.Draw(canvas, SKRect.Create(Side, Side));
        return picture;
    }

    private sealed class Disc : Node, ICollider;
}
