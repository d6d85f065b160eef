using System.Buffers;
using System.Runtime.InteropServices;

namespace Duvarlin.Engine;

/// <summary>The traced picture of one cube, kept for as long as it looks the same.</summary>
internal sealed class CubePicture
{
    /// <summary>In motion a cube is traced in full up to this half-width in pixels, and stretched beyond.</summary>
    private const float MovingHalfWidth = 20;

    /// <summary>The share of its further size that it is given in motion.</summary>
    private const float MovingDetail = 0.25f;

    private static readonly SKSamplingOptions s_smooth = new(SKFilterMode.Linear);

    private (Material Material, Quaternion Rotation, float HalfWidth) _shown;
    private float _traced;
    private SKImage? _image;

    /// <summary>The picture is coarser than the screen, and wants one more frame once the cube is at rest.</summary>
    public bool IsCoarse => _traced < _shown.HalfWidth;

    /// <summary>Draws the cube round a point of a canvas whose units are pixels.</summary>
    public void Draw(SKCanvas canvas, SKPoint centre, Material material, Quaternion rotation, float half, SKPaint paint)
    {
        var isMoving = _image is not null && _shown != (material, rotation, half);
        var traced = isMoving ? MathF.Min(half, float.Lerp(MovingHalfWidth, half, MovingDetail)) : half;
        if (_image is null || isMoving || IsCoarse)
        {
            (_shown, _traced) = ((material, rotation, half), traced);
            _image?.Dispose();
            _image = Trace(material, rotation, traced);
        }

        var size = new SKSize(_image.Width * half / traced, _image.Height * half / traced);
        var corner = new SKPoint(MathF.Round(centre.X - size.Width / 2), MathF.Round(centre.Y - size.Height / 2));
        paint.IsAntialias = false;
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
        using var pinned = new PinnedGCHandle<uint[]>(pixels);
        var image = SKImage.FromPixelCopy(info, Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0));
        ArrayPool<uint>.Shared.Return(pixels);
        return image;
    }
}
