namespace Duvarlin.Engine;

/// <summary>A sprite painted at one size.</summary>
internal sealed class Raster(Sprite sprite, SKImage image, SKSizeI size)
{
    public Sprite Sprite => sprite;

    public SKImage Image => image;

    public SKSizeI Size => size;

    public long Bytes => 4L * size.Width * size.Height;

    /// <summary>Grows with every use of any raster, so the lowest was used longest ago.</summary>
    public long LastUse { get; set; }
}
