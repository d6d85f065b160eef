namespace Duvarlin.Content;

/// <summary>Short ways of putting pictures in the catalogue.</summary>
internal static class Registration
{
    private const float EmblemSize = 100;

    /// <summary>The path of one of an item's resources.</summary>
    public static string ItemPath(string item, string part) => $"Sprites/Assets/{item}/{part}";

    /// <summary>Registers a square picture whose painter draws from -50 to 50 on both axes.</summary>
    public static void AddCentred(this ResourceCatalog catalog, string path, Action<SKCanvas> paint,
        float size = EmblemSize, SpriteTraits traits = SpriteTraits.Slow) =>
        catalog.AddSprite(path, size, size, c => c.Stamp(paint, size / 2, size / 2, size / EmblemSize), traits);

    /// <summary>Lets a picture be found with either scale suffix.</summary>
    public static void AliasScales(this ResourceCatalog catalog, string path)
    {
        catalog.Alias(path + "@2x", path);
        catalog.Alias(path + "@4x", path);
    }
}
