using SkiaSharp;

namespace Duvarlin.LocalServer;

/// <summary>Draws the service's own pictures and checks those that players send.</summary>
internal static class Pictures
{
    private const int LongestSide = 4096;

    /// <summary>Whether the bytes begin as a PNG or JPEG of a size that a client can afford to decode.</summary>
    public static bool IsPicture(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        return codec is
        {
            EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg,
            Info: { Width: <= LongestSide, Height: <= LongestSide },
        };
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
