namespace Duvarlin.Desktop;

/// <summary>A picture of a page: at its own size, or as wide as the column if that is less.</summary>
internal sealed class PagePicture : Image
{
    public PagePicture() => Mode = ImageMode.Fit;

    protected override Vector2 MeasureContent(float maxWidth) =>
        Sprite is { } shown ? shown.Size * Math.Min(1, maxWidth / shown.Size.X) : Vector2.Zero;
}
