using System.Buffers;
using System.Runtime.InteropServices;

namespace Duvarlin.Engine;

/// <summary>The traced picture of one cube, kept for as long as it looks the same.</summary>
internal sealed class CubePicture
{
    /// <summary>Larger cubes are traced at this half-width in pixels and stretched: they are in fast motion.</summary>
    private const float MaxHalfWidth = 128;

    private static readonly SKSamplingOptions s_smooth = new(SKFilterMode.Linear);

    private (Material Material, Quaternion Rotation, float HalfWidth) _shown;
    private SKImage? _image;

    /// <summary>Draws the cube round a point of a canvas whose units are pixels.</summary>
    public void Draw(SKCanvas canvas, SKPoint centre, Material material, Quaternion rotation, float half, SKPaint paint)
    {
        var traced = MathF.Min(half, MaxHalfWidth);
        if (_image is null || _shown != (material, rotation, traced))
        {
            _shown = (material, rotation, traced);
            _image?.Dispose();
            _image = Trace(material, rotation, traced);
        }

        var size = new SKSize(_image.Width * half / traced, _image.Height * half / traced);
        var corner = new SKPoint(MathF.Round(centre.X - size.Width / 2), MathF.Round(centre.Y - size.Height / 2));
        canvas.DrawImage(_image, SKRect.Create(corner, size), s_smooth, paint);
    }

    public static SKImage Trace(Material material, Quaternion rotation, float half)
    {
        var extent = new CubeOutline(rotation, material.Roundness).Extent * half;
        var (width, height) = (2 * (int)extent.X + 4, 2 * (int)extent.Y + 4);
        var tracer = new CubeTracer(material, rotation);
        var pixels = ArrayPool<uint>.Shared.Rent(width * height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var point = new Vector2(x + 0.5f - width / 2f, height / 2f - y - 0.5f) / half;
                pixels[y * width + x] = tracer.Shade(point, 1 / half);
            }
        }

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var image = SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(pixels.AsSpan(0, width * height)));
        ArrayPool<uint>.Shared.Return(pixels);
        return image;
    }
}
