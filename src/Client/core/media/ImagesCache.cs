namespace Duvarlin.Client;

/// <summary>
/// Finds packaged sprites by kind and name. A sheet is a resource folder: "Sprites/Main/x" is its sprite "x", and its
/// "Good" variant, where there is one, is preferred on large screens.
/// </summary>
public static class ImagesCache
{
    private const int GoodScreenHeight = 720;
    private const int MostCachedAvatars = 300;

    private static bool IsGoodScreen => Screen.Height >= GoodScreenHeight;

    /// <summary>The sprite of kind "coll", "asset", "achieve" or "sprite"; null when there is none.</summary>
    public static Sprite? GetSprite(string kind, string? name, string? format = null) => name == null
        ? null
        : Guard.Get("ImageCache GetSprite: ", () => (kind, format) switch
        {
            ("coll", _) => Load($"Assets/{name}/{format}"),
            ("asset", "icon") => Load($"Assets/{name}/i"),
            ("asset", "frame") => Load($"Assets/{name}/frame"),
            ("achieve", "icon") =>
                FromSheet("Achieves/AchievesIcons", $"{name}_icon") ?? Load($"Achieves/tour/{name}/icon"),
            ("achieve", "frame") =>
                FromSheet("Achieves/AchievesFrames", $"{name}_frame") ?? Load($"Achieves/tour/{name}/frame"),
            ("sprite", _) => Expected(name, Load(name) ?? Load($"Multiple/{name}") ?? Load($"Epaulets/{name}")
                ?? FromSheet("Main", name) ?? FromSheet("Game", name)),
            _ => null,
        });

    /// <summary>A sprite of the client's own screens.</summary>
    public static Sprite? GetSprite(string name) => GetSprite("sprite", name);

    /// <summary>A picture of an item; with <paramref name="ext"/>, the one for the screen's scale.</summary>
    public static Sprite? GetSpriteAsset(string? name, string data, bool ext) =>
        Load($"Assets/{name}/{data}{(ext ? IsGoodScreen ? "@4x" : "@2x" : "")}");

    public static string GetAtlasQuality(string sheet) => IsGoodScreen ? sheet + "Good" : sheet;

    /// <summary>Trims the downloaded avatar pictures to just under their limit.</summary>
    public static void UnloadCache()
    {
        var files = Directory.CreateDirectory(Utils.CacheFile(Utils.AvatarCacheFolder)).GetFiles();
        if (files.Length <= MostCachedAvatars)
            return;

        foreach (var file in files.SkipLast(MostCachedAvatars - 1))
            file.Delete();
    }

    private static Sprite? Load(string path) => Resources.Load<Sprite>("Sprites/" + path);

    private static Sprite? FromSheet(string sheet, string name) =>
        Load($"{GetAtlasQuality(sheet)}/{name}") ?? Load($"{sheet}/{name}");

    // The server may name an item that this build does not know, but the client's own sprites must all be there.
    private static Sprite? Expected(string name, Sprite? sprite)
    {
        if (sprite == null)
            Resources.ReportMissing($"sprite \"{name}\"");

        return sprite;
    }
}
