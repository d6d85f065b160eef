/*
 * Paints the icon from back to front on a canvas of 128 by 128: felt, three points, then the die
 * and its shadow. One paint object serves throughout, so each step depends on the shader and
 * colour left by the one before. The clip and the transform stay in force on the canvas
 * afterwards.
 */
using SkiaSharp;

namespace Duvarlin.Desktop;

/// <summary>The app's icon: an ivory die before two points of a board, on felt.</summary>
internal static class AppIcon
{
    public const int Size = 128;

    public static void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        using var tile = new SKRoundRect(SKRect.Create(4, 4, 120, 120), 26);
        using var felt = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, Size), [0xff2b6f6a, 0xff0e2a2e], SKShaderTileMode.Clamp);

        canvas.ClipRoundRect(tile, antialias: true);
        paint.Shader = felt;
        canvas.DrawPaint(paint);
        // While a shader is set it replaces the paint's colour, and the points would come out as
        // felt.
        paint.Shader = null;

        // Each point is 40 wide, so the three fill the tile from 4 to 124.
        foreach (var (left, colour) in new (int, SKColor)[] { (4, 0xfff3d27a), (44, 0xffd92b20), (84, 0xfff3d27a) })
        {
            using var point = SKPath.ParseSvgPathData($"M{left} 124 l20 -108 l20 108 z");
            paint.Color = colour;
            canvas.DrawPath(point, paint);
        }

        canvas.Translate(Size / 2, 70);
        canvas.RotateDegrees(14);
        paint.Color = 0x66000000;
        canvas.DrawRoundRect(-30, -28, 66, 66, 15, 15, paint);
        paint.Color = 0xfffaf4e2;
        canvas.DrawRoundRect(-33, -33, 66, 66, 15, 15, paint);
        paint.Color = 0xff2c2625;
        foreach (var (x, y) in new[] { (-17, -17), (17, -17), (0, 0), (-17, 17), (17, 17) })
            canvas.DrawCircle(x, y, 6.5f, paint);
    }
}
