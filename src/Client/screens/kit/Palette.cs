namespace Duvarlin.Client;

/// <summary>The app's colours: white text on felt, dark text on paper.</summary>
public static class Palette
{
    public static readonly Color Felt = Color.Hex(0x1d5050);
    public static readonly Color DeepFelt = Color.Hex(0x0e2a2e);
    public static readonly Color Paper = Color.Hex(0xfaf8f4);
    public static readonly Color Accent = Color.Hex(0xf20000);
    public static readonly Color Signal = Color.Hex(0xff4a3d);
    public static readonly Color Brass = Color.Hex(0xf3d27a);
    public static readonly Color Ivory = Color.Hex(0xeee2c6);
    public static readonly Color Ebony = Color.Hex(0x2c2625);
    public static readonly Color Green = Color.Hex(0x4cc26e);

    /// <summary>Secondary text on paper.</summary>
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>Secondary text on felt.</summary>
    public static readonly Color Mist = Color.White.WithAlpha(0.68f);

    /// <summary>Icons on felt that should recede.</summary>
    public static readonly Color Faint = Color.White.WithAlpha(0.36f);

    /// <summary>Lines between rows on felt.</summary>
    public static readonly Color Hairline = Color.White.WithAlpha(0.14f);

    /// <summary>Sunken areas on felt: bars, pills, cards.</summary>
    public static readonly Color Shade = Color.Black.WithAlpha(0.26f);
}
