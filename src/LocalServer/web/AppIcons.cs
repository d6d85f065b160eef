/*
 * Paints app icons as PNG bytes in a square of 100 units. `Draw` lays down the clipped tile, its
 * colour and the sheen, then hands the canvas to the app's own painter, which is one of the public
 * methods here, passed as a delegate from `OtherApps`. Three of those painters build on `Tile`,
 * whose rotation stays on the canvas, so what they draw after it is turned too.
 */
using SkiaSharp;
using static Duvarlin.LocalServer.Pictures;

namespace Duvarlin.LocalServer;

/// <summary>The sample apps' icons: a tile of the app's colour with a sheen, and a picture of its game on it.</summary>
internal static class AppIcons
{
    private const int Side = 192;

    public static byte[] Draw(OtherApps.SampleApp app) => Png(Side, Side, canvas =>
    {
        // The float divisor matters: 192 / 100f is 1.92, while whole-number division would give 1.
        canvas.Scale(Side / 100f);
        using var tile = new SKRoundRect(SKRect.Create(100, 100), 22);
        using var sheen = SKShader.CreateLinearGradient(
            new(0, 0), new(0, 100), [0x30ffffff, 0x50000000], SKShaderTileMode.Clamp);
        // The clip comes before any drawing, so the corners stay transparent and the app's picture
        // cannot spill over them.
        canvas.ClipRoundRect(tile, antialias: true);
        canvas.DrawColor(app.Ground);
        canvas.Shape("M0 0h100v100H0z", new SKPaint { Shader = sheen });
        app.Draw(canvas);
    });

    public static void Board(SKCanvas canvas)
    {
        (int, SKColor)[] points = [(4, 0xfff3d27a), (36, 0xffd92b20), (68, 0xfff3d27a)];
        // Each triangle is 28 wide, so feet at 4, 36 and 68 leave gaps of 4.
        foreach (var (left, colour) in points)
            canvas.Shape($"M{left} 100l14-86l14 86z", Fill(colour));
        Tile(canvas, SKRect.Create(26, 30, 48, 48), tilt: 14);
        // Given for an upright die centred on (50, 54); the canvas is already turned, so the pips
        // tilt with it.
        foreach (var (x, y) in new[] { (38, 42), (62, 42), (50, 54), (38, 66), (62, 66) })
            canvas.Disc(x, y, 4.5f, Fill(0xff2c2625));
    }

    public static void Draughts(SKCanvas canvas)
    {
        // One self-crossing outline that darkens two opposite quarters, upper left and lower
        // right.
        canvas.Shape("M0 0h50v100h50V50H0z", Fill(0x30000000));
        (int, SKColor, SKColor)[] pieces = [(36, 0xff2c2625, 0xff7a6c66), (62, 0xfffaf3df, 0xffb09a6c)];
        // The order is the stacking order: the light piece partly covers the dark one.
        foreach (var (at, face, edge) in pieces)
        {
            canvas.Disc(at + 1, at + 3, 24, Fill(0x50000000));
            canvas.Disc(at, at, 24, Fill(face));
            canvas.Disc(at, at, 16, Stroke(edge, 2));
            canvas.Disc(at, at, 8, Stroke(edge, 2));
        }
    }

    public static void Domino(SKCanvas canvas)
    {
        Tile(canvas, SKRect.Create(31, 12, 38, 76), tilt: 30);
        canvas.Shape("M36 50h28", Stroke(0xff2c2625, 2));
        foreach (var (x, y) in new[] { (41, 22), (50, 31), (59, 40), (41, 60), (59, 60), (41, 78), (59, 78) })
            canvas.Disc(x, y, 3.8f, Fill(0xff2c2625));
    }

    public static void Card(SKCanvas canvas)
    {
        Tile(canvas, SKRect.Create(20, 16, 46, 66), tilt: -14);
        // Rotations add up about the same centre: -14 and 26 leave this card, and the heart after
        // it, at 12 degrees.
        Tile(canvas, SKRect.Create(33, 17, 46, 66), tilt: 26);
        canvas.Shape("M56 66 C30 48 48 30 56 44 C64 30 82 48 56 66Z", Fill(0xffd92b20));
    }

    /// <summary>Draws an ivory rectangle, and leaves the canvas turned with it.</summary>
    private static void Tile(SKCanvas canvas, SKRect tile, float tilt)
    {
        using var shadow = Fill(0x40000000);
        using var ivory = Fill(0xfffaf3df);
        // Not restored on purpose of the callers, which place pips and suits in the tile's own
        // upright coordinates.
        canvas.RotateDegrees(tilt, 50, 50);
        canvas.DrawRoundRect(SKRect.Inflate(tile, 1.5f, 1.5f), 7, 7, shadow);
        canvas.DrawRoundRect(tile, 6, 6, ivory);
    }
}
