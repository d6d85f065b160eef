namespace Duvarlin.Engine;

/// <summary>Red, green, blue and alpha, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xff) / 255f, (rgb >> 8 & 0xff) / 255f, (rgb & 0xff) / 255f, alpha);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The colour for Skia, faded by the opacity.</summary>
    public SKColor ToSkia(float opacity = 1) => new(Byte(R), Byte(G), Byte(B), Byte(A * opacity));

    private static byte Byte(float value) => (byte)(Math.Clamp(value, 0, 1) * 255 + 0.5f);
}
