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

    private readonly CubeFrames _frames = new();

    /// <summary>The frames are shown, not a picture of its own.</summary>
    private bool _showsFrame;

    /// <summary>The picture is coarser than the screen, and wants one more frame once the cube is at rest.</summary>
    public bool IsCoarse => _traced < _shown.HalfWidth;

    /// <summary>Draws the cube round a point of a canvas whose units are pixels.</summary>
    public void Draw(SKCanvas canvas, SKPoint centre, Material material, Quaternion rotation, float half, SKPaint paint)
    {
        var wanted = (material, rotation, half);
        var moving = MathF.Min(half, float.Lerp(MovingHalfWidth, half, MovingDetail));
        var isShown = _image is not null || _showsFrame;
        var isMoving = isShown && _shown != wanted;
        if (isMoving)
            ShowFrame(wanted, moving);
        else if (!isShown)
        {
            // A large cube that has just come into sight is traced coarsely now and sharply on a worker.
            var traced = half <= QuickHalfWidth ? half : moving;
            Show(wanted, Trace(material, rotation, traced), traced);
        }
        else if (IsCoarse && half <= QuickHalfWidth)
            Show(wanted, Trace(material, rotation, half), half);
        else if (IsCoarse && _tracing is null)
            TraceLater(wanted);

        var pixels = _showsFrame ? _frames.Size : new SKSizeI(_image!.Width, _image.Height);
        var size = new SKSize(pixels.Width * half / _traced, pixels.Height * half / _traced);
        var place = SKRect.Create(
            new SKPoint(MathF.Round(centre.X - size.Width / 2), MathF.Round(centre.Y - size.Height / 2)), size);
        paint.IsAntialias = false;
        if (_showsFrame)
            _frames.Draw(canvas, place, s_smooth, paint);
        else
            canvas.DrawImage(_image, place, s_smooth, paint);
    }

    private void Show((Material, Quaternion, float HalfWidth) shown, SKImage image, float traced)
    {
        _image?.Dispose();
        (_shown, _image, _traced, _showsFrame) = (shown, image, traced, false);
    }

    private void ShowFrame((Material Material, Quaternion Rotation, float HalfWidth) shown, float traced)
    {
        _frames.Trace(shown.Material, shown.Rotation, traced);
        _image?.Dispose();
        (_shown, _image, _traced, _showsFrame) = (shown, null, traced, true);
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
        var size = SizeOf(material, rotation, half);
        // Into pixels of Skia's own, so that a worker's trace leaves no pooled array behind on its thread.
        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Paint(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), bitmap.RowBytes / sizeof(uint), size, material,
            rotation, half);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    internal static SKSizeI SizeOf(Material material, Quaternion rotation, float half)
    {
        var extent = new CubeOutline(rotation, material.Roundness).Extent * half;
        return new SKSizeI(2 * (int)extent.X + 4, 2 * (int)extent.Y + 4);
    }

    /// <summary>Traces the cube into the upper left corner of the pixels, that large.</summary>
    internal static void Paint(
        Span<uint> pixels, int stride, SKSizeI size, Material material, Quaternion rotation, float half)
    {
        var tracer = new CubeTracer(material, rotation);
        for (var y = 0; y < size.Height; y++)
        {
            for (var x = 0; x < size.Width; x++)
            {
                var point = new Vector2(x + 0.5f - size.Width / 2f, size.Height / 2f - y - 0.5f) / half;
                pixels[y * stride + x] = tracer.Shade(point, 1 / half);
            }
        }
    }
}
