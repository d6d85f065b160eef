namespace Duvarlin.Engine;

/// <summary>The soft shadow of a cube: one blurred square, sheared to follow the cube's largest face.</summary>
internal static class CubeShadow
{
    private const int Pixels = 128;

    /// <summary>The picture reaches this many half-widths of the cube from its middle.</summary>
    private const float Reach = 1.5f;

    private static readonly SKImage s_square = PaintSquare();

    /// <summary>Draws the shadow round a point of a canvas whose units are pixels.</summary>
    public static void Draw(SKCanvas canvas, SKPoint centre, Quaternion rotation, float half, SKPaint paint)
    {
        var a = Vector3.Transform(Vector3.UnitX, rotation);
        var b = Vector3.Transform(Vector3.UnitY, rotation);
        var depth = Vector3.Transform(Vector3.UnitZ, rotation);
        if (MathF.Abs(a.Z) > MathF.Abs(depth.Z))
            (a, depth) = (depth, a);
        if (MathF.Abs(b.Z) > MathF.Abs(depth.Z))
            (b, depth) = (depth, b);

        var size = half / MathF.Abs(depth.Z);
        // The picture is blurred already, and smoothing it again would cost several times as much.
        paint.IsAntialias = false;
        canvas.Save();
        canvas.Concat(new SKMatrix(a.X * size, b.X * size, centre.X, -a.Y * size, -b.Y * size, centre.Y, 0, 0, 1));
        canvas.DrawImage(s_square, new SKRect(-Reach, -Reach, Reach, Reach), SKSamplingOptions.Default, paint);
        canvas.Restore();
    }

    private static SKImage PaintSquare()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Pixels, Pixels));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.19f);
        using var paint = new SKPaint { Color = new SKColor(24, 12, 4), IsAntialias = true, MaskFilter = blur };
        surface.Canvas.Translate(Pixels / 2f, Pixels / 2f);
        surface.Canvas.Scale(Pixels / 2f / Reach);
        surface.Canvas.DrawRoundRect(-1, -1, 2, 2, 0.35f, 0.35f, paint);
        return surface.Snapshot();
    }
}
