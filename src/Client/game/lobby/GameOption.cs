namespace Duvarlin.Client;

/// <summary>
/// One of the two choices of a game's type, speed or cube, as the lobby stores, names and pictures it.
/// </summary>
/// <param name="Value">Its number in the stored settings.</param>
/// <param name="Key">The translation key of its name.</param>
/// <param name="Sprite">What its sprites' names begin with.</param>
public sealed record GameOption(int Value, string Key, string Sprite)
{
    // The sprites of the two types are numbered the other way round from the types themselves.
    public static GameOption Long { get; } = new(1, "long", "type_2");
    public static GameOption Short { get; } = new(2, "short", "type_1");
    public static GameOption Slow { get; } = new(0, "option_slow", "speed_slow");
    public static GameOption Fast { get; } = new(1, "option_fast", "speed_fast");
    public static GameOption NoCube { get; } = new(0, "option_no_cube", "nocube");
    public static GameOption Cube { get; } = new(1, "option_cube", "cube");

    public Sprite? Icon => ImagesCache.GetSprite($"{Sprite}_icon@2x");

    public Sprite? ButtonIcon => ImagesCache.GetSprite($"{Sprite}_btn@2x");

    public static GameOption OfType(int type) => type == Long.Value ? Long : Short;

    /// <summary>A key with the option's picture and name.</summary>
    public Segment Segment() => new(Kit.Icon($"{Sprite}_btn@2x", 52), Translated(Style.Title with { Size = 30 }, Key));
}
