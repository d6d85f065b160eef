using SkiaSharp;

namespace Duvarlin.LocalServer;

/// <summary>Draws the service's own pictures and cleans those that players send.</summary>
internal static class Pictures
{
    /// <summary>The widest or tallest upload that is decoded at all; clients scale theirs far below it.</summary>
    public const int LongestSide = 2048;

    private const int JpegQuality = 90;

    /// <summary>
    /// What an upload shows, decoded whole and encoded anew in its own format, scaled down to fit
    /// <paramref name="side"/>. Whatever else the bytes held is left behind. Null when they are no PNG or JPEG, are cut
    /// short, or are wider or taller than <see cref="LongestSide"/>.
    /// </summary>
    public static byte[]? Reencoded(byte[] bytes, int side)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is not
            {
                EncodedFormat: (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg) and var format,
                Info: { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } info,
            })
        {
            return null;
        }

        using var decoded = new SKBitmap(info.WithColorType(SKColorType.Rgba8888));
        if (codec.GetPixels(decoded.Info, decoded.GetPixels()) != SKCodecResult.Success)
            return null;

        using var fitting = Fitting(decoded, side);
        using var encoded = (fitting ?? decoded).Encode(format, JpegQuality);
        return encoded?.ToArray();
    }

    private static SKBitmap? Fitting(SKBitmap picture, int side)
    {
        var longer = Math.Max(picture.Width, picture.Height);
        if (longer <= side)
            return null;

        int Scale(int length) => Math.Max(1, (int)((long)length * side / longer));
        var size = picture.Info.WithSize(Scale(picture.Width), Scale(picture.Height));
        return picture.Resize(size, new SKSamplingOptions(SKCubicResampler.Mitchell));
    }

    public static byte[] Png(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>Draws SVG path data and disposes of the paint.</summary>
    public static void Shape(this SKCanvas canvas, string pathData, SKPaint paint)
    {
        using var path = SKPath.ParseSvgPathData(pathData);
        using (paint)
            canvas.DrawPath(path, paint);
    }

    /// <summary>Draws a circle and disposes of the paint.</summary>
    public static void Disc(this SKCanvas canvas, float x, float y, float radius, SKPaint paint)
    {
        using (paint)
            canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>Path data of a star whose first point is at the top.</summary>
    public static string Star(float x, float y, float outer, float inner, int points) =>
        "M" + string.Join('L', Enumerable.Range(0, 2 * points).Select(corner =>
        {
            var (sin, cos) = MathF.SinCos(corner * MathF.PI / points);
            var radius = corner % 2 == 0 ? outer : inner;
            return FormattableString.Invariant($"{x + radius * sin:F2} {y - radius * cos:F2}");
        })) + "Z";

    /// <summary>A round picture with a brass rim, drawn in a square of 100 units.</summary>
    public static byte[] Medallion(Action<SKCanvas> drawFace)
    {
        const int Side = 192;
        return Png(Side, Side, canvas =>
        {
            canvas.Scale(Side / 100f);
            canvas.Save();
            using var face = new SKRoundRect(new SKRect(3, 3, 97, 97), 47);
            canvas.ClipRoundRect(face, antialias: true);
            drawFace(canvas);
            canvas.Restore();

            SKColor[] light = [0x30ffffff, 0x00808080, 0x38000000];
            using var sheen = SKShader.CreateLinearGradient(new(30, 0), new(70, 100), light, SKShaderTileMode.Clamp);
            canvas.Disc(50, 50, 47, new SKPaint { Shader = sheen, IsAntialias = true });
            canvas.Disc(50, 50, 47.5f, Stroke(0xfff3d27a, 4));
        });
    }
}
