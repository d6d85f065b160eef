namespace Duvarlin.Client;

/// <summary>Added to a screen, gives its pictures a sheet's finer sprites on a large display, once.</summary>
public sealed class ApplyQualitySprite(string spriteSheet) : Node
{
    protected override void Awake()
    {
        var quality = ImagesCache.GetAtlasQuality(spriteSheet);
        if (quality == spriteSheet)
            return;
        var sheet = Resources.LoadAll<Sprite>($"Sprites/{quality}").ToDictionary(sprite => sprite.Name);
        foreach (var image in Parent!.Descendants().OfType<Image>())
        {
            if (image.Sprite is { } sprite)
                image.Sprite = sheet.GetValueOrDefault(sprite.Name, sprite);
        }
    }
}
