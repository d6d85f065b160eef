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
        // Where the finer sheet is the same pictures under another name, as painted ones are, there is nothing to do.
        var plain = Resources.LoadAll<Sprite>($"Sprites/{spriteSheet}");
        if (plain.All(sprite => sheet.GetValueOrDefault(sprite.Name) == sprite))
            return;
        foreach (var image in Parent!.Descendants().OfType<Image>())
        {
            if (image.Sprite is { } sprite)
                image.Sprite = sheet.GetValueOrDefault(sprite.Name, sprite);
        }
    }
}
