using System.Runtime.InteropServices;

namespace Duvarlin.Engine;

/// <summary>The traced picture of one cube, kept for as long as it looks the same.</summary>
internal sealed class CubePicture
{
    /// <summary>In motion a cube is traced in full up to this half-width in pixels, and stretched beyond.</summary>
    private const float MovingHalfWidth = 20;

    /// <summary>The share of its further size that it is given in motion.</summary>
    private const float MovingDetail = 0.25f;

    /// <summary>Beyond this half-width a cube at rest is traced in full on a worker, coarser meanwhile.</summary>
    private const float QuickHalfWidth = 40;

    private static readonly SKSamplingOptions s_smooth = new(SKFilterMode.Linear);

    private (Material Material, Quaternion Rotation, float HalfWidth) _shown;
    private (Material Material, Quaternion Rotation, float HalfWidth)? _tracing;
    private float _traced;
    private SKImage? _image;

    /// <summary>The picture is coarser than the screen, and wants one more frame once the cube is at rest.</summary>
    public bool IsCoarse => _traced < _shown.HalfWidth;

    /// <summary>Draws the cube round a point of a canvas whose units are pixels.</summary>
    public void Draw(SKCanvas canvas, SKPoint centre, Material material, Quaternion rotation, float half, SKPaint paint)
    {
        var wanted = (material, rotation, half);
        var isMoving = _image is not null && _shown != wanted;
        if (_image is null || isMoving)
        {
            // A large cube that has just come into sight is traced coarsely now and sharply on a worker.
            var isQuick = !isMoving && half <= QuickHalfWidth;
            var traced = isQuick ? half : MathF.Min(half, float.Lerp(MovingHalfWidth, half, MovingDetail));
            Show(wanted, Trace(material, rotation, traced), traced);
        }
        else if (IsCoarse && half <= QuickHalfWidth)
            Show(wanted, Trace(material, rotation, half), half);
        else if (IsCoarse && _tracing is null)
            TraceLater(wanted);

        var image = _image!;
        var size = new SKSize(image.Width * half / _traced, image.Height * half / _traced);
        var corner = new SKPoint(MathF.Round(centre.X - size.Width / 2), MathF.Round(centre.Y - size.Height / 2));
        paint.IsAntialias = false;
        canvas.DrawImage(image, SKRect.Create(corner, size), s_smooth, paint);
    }

    private void Show((Material, Quaternion, float HalfWidth) shown, SKImage image, float traced)
    {
        _image?.Dispose();
        (_shown, _image, _traced) = (shown, image, traced);
    }

    private void TraceLater((Material Material, Quaternion Rotation, float HalfWidth) wanted)
    {
        _tracing = wanted;
        var stage = Stage.Current;
        Background.Run(() =>
        {
            var image = Trace(wanted.Material, wanted.Rotation, wanted.HalfWidth);
            stage.Post(() =>
            {
                _tracing = null;
                // The cube keeps asking for frames while it is coarse, so the next one shows this.
                if (_shown == wanted)
                    Show(wanted, image, wanted.HalfWidth);
                else
                    image.Dispose();
            });
        });
    }

    public static SKImage Trace(Material material, Quaternion rotation, float half)
    {
        var extent = new CubeOutline(rotation, material.Roundness).Extent * half;
        var (width, height) = (2 * (int)extent.X + 4, 2 * (int)extent.Y + 4);
        var tracer = new CubeTracer(material, rotation);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Into pixels of Skia's own, so that a worker's trace leaves no pooled array behind on its thread.
        using var bitmap = new SKBitmap(info);
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var stride = bitmap.RowBytes / sizeof(uint);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var point = new Vector2(x + 0.5f - width / 2f, height / 2f - y - 0.5f) / half;
                pixels[y * stride + x] = tracer.Shade(point, 1 / half);
            }
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
