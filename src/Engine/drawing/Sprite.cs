namespace Duvarlin.Engine;

/// <summary>A picture that can be painted at any size, and so is sharp at any size.</summary>
/// <param name="name">The name that it is found and compared by.</param>
/// <param name="width">Its natural width in units.</param>
/// <param name="height">Its natural height in units.</param>
/// <param name="paint">Paints from (0, 0) at the top left to (width, height), possibly on a worker thread.</param>
/// <param name="traits">How it is best painted and drawn.</param>
/// <param name="border">The rim that keeps its size when the sprite is stretched.</param>
public sealed class Sprite(string name, float width, float height, Action<SKCanvas> paint,
    SpriteTraits traits = SpriteTraits.None, Insets border = default)
{
    private const long MostDecodedPixels = 50_000_000;
    private const long QuicklyDecodedPixels = 128 * 128;
    private const int PixelsInBand = 70_000;

    public string Name => name;

    public Vector2 Size => new(width, height);

    public SpriteTraits Traits => traits;

    public Insets Border => border;

    /// <summary>The sizes at which it has been painted lately.</summary>
    internal List<Raster> Rasters { get; } = [];

    internal bool IsBeingPainted { get; set; }

    /// <summary>A sprite of PNG or JPEG bytes, one unit to a pixel; null when they are no sane picture.</summary>
    public static Sprite? Decode(byte[] bytes, string name = "")
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        var pixels = codec is null ? 0 : (long)codec.Info.Width * codec.Info.Height;
        if (codec is null || pixels is <= 0 or > MostDecodedPixels)
            return null;
        // Only the bytes are kept: the pixels are needed just while a size is painted.
        return new Sprite(name, codec.Info.Width, codec.Info.Height, canvas =>
        {
            using var bitmap = SKBitmap.Decode(bytes);
            using var image = bitmap is null ? null : SKImage.FromBitmap(bitmap);
            if (image is not null)
                canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }, pixels > QuicklyDecodedPixels ? SpriteTraits.Slow : SpriteTraits.None);
    }

    /// <summary>Paints the sprite into that rectangle, as part of another picture.</summary>
    public void Paint(SKCanvas canvas, SKRect into)
    {
        var saved = canvas.Save();
        canvas.Translate(into.Left, into.Top);
        canvas.Scale(into.Width / width, into.Height / height);
        paint(canvas);
        canvas.RestoreToCount(saved);
    }

    /// <summary>Paints the sprite at that many pixels, now and without the cache.</summary>
    public SKImage Rasterize(SKSizeI pixels)
    {
        var alpha = traits.HasFlag(SpriteTraits.Opaque) ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKImageInfo.PlatformColorType, alpha);
        using var surface = SKSurface.Create(info);
        var bands = Math.Min(info.Width * info.Height / PixelsInBand, Environment.ProcessorCount - 1);
        if (traits.HasFlag(SpriteTraits.Slow) && bands > 1)
            PaintInBands(surface, bands);
        else
            Paint(surface.Canvas, info.Rect);
        return surface.Snapshot();
    }

    // A board or a backdrop is what a screen waits for longest, so several cores paint a band of it each.
    private void PaintInBands(SKSurface surface, int bands)
    {
        using var pixels = surface.PeekPixels();
        using var recorder = new SKPictureRecorder();
        Paint(recorder.BeginRecording(pixels.Rect), pixels.Rect);
        using var strokes = recorder.EndRecording();
        Parallel.For(0, bands, band =>
        {
            using var shared = SKSurface.Create(pixels);
            var (top, bottom) = (pixels.Height * band / bands, pixels.Height * (band + 1) / bands);
            shared.Canvas.ClipRect(new SKRect(0, top, pixels.Width, bottom));
            shared.Canvas.DrawPicture(strokes);
        });
    }
}
