using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp.HarfBuzz;

namespace Duvarlin.Engine;

/// <summary>One installed typeface, ready for shaping. Faces are opened once and kept for the run.</summary>
internal sealed class FontFace
{
    private const float ItalicSkew = -0.2f;
    private static readonly string[] s_emojiFamilies = ["Noto Color Emoji", "Apple Color Emoji", "Segoe UI Emoji"];
    private static readonly ConcurrentDictionary<(string Family, int Weight), FontFace> s_opened = [];
    private static readonly ConcurrentDictionary<(string Family, bool Bold), FontFace?> s_byFamily = [];
    private static readonly ConcurrentDictionary<(int CodePoint, bool Bold), FontFace?> s_byCharacter = [];
    private static readonly Lazy<FontFace?> s_emoji =
        new(() => s_emojiFamilies.Select(family => Find(family, bold: false)).FirstOrDefault(face => face != null));

    [ThreadStatic]
    private static SKFont? s_font;

    private readonly SKTypeface _typeface;

    private FontFace(SKTypeface typeface)
    {
        _typeface = typeface;
        using var blob = typeface.OpenStream(out var index)?.ToHarfBuzzBlob() ?? Blob.Empty;
        using var face = new Face(blob, index);
        UnitsPerEm = face.UnitsPerEm;
        Shaper = new HarfBuzzSharp.Font(face);
        Shaper.SetFunctionsOpenType();
    }

    public static FontFace? Emoji => s_emoji.Value;

    /// <summary>The last resort, which draws its "missing" box for what nothing else has.</summary>
    public static FontFace System => Open(SKTypeface.Default);

    public HarfBuzzSharp.Font Shaper { get; }
    public float UnitsPerEm { get; }

    /// <summary>The installed family of that very name; the system's substitutes do not count.</summary>
    public static FontFace? Find(string family, bool bold) => s_byFamily.GetOrAdd((family, bold), static key =>
        SKFontManager.Default.MatchFamily(key.Family, StyleOf(key.Bold)) is { } typeface
        && typeface.FamilyName == key.Family
            ? Open(typeface)
            : null);

    /// <summary>Any installed face that has the character.</summary>
    public static FontFace? Find(int codePoint, bool bold) => s_byCharacter.GetOrAdd((codePoint, bold), static key =>
        SKFontManager.Default.MatchCharacter(null, StyleOf(key.Bold), null, key.CodePoint) is { } typeface
            ? Open(typeface)
            : null);

    public bool Has(int codePoint) => Shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>The thread's one font, set to this face. Unhinted, so that a layout holds at every scale.</summary>
    public SKFont At(float size, bool italic)
    {
        var font = s_font ??= new SKFont
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };
        (font.Typeface, font.Size, font.SkewX) = (_typeface, size, italic ? ItalicSkew : 0);
        return font;
    }

    private static FontFace Open(SKTypeface typeface) =>
        s_opened.GetOrAdd((typeface.FamilyName, typeface.FontWeight), _ => new FontFace(typeface));

    private static SKFontStyle StyleOf(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;
}
