namespace Duvarlin.Engine;

/// <summary>
/// A list of system font families in order of preference, with a weight. Each character is drawn in the first family
/// that has it, or else in any installed font that does.
/// </summary>
public sealed class Font(IReadOnlyList<string> families, bool bold = false)
{
    private static readonly string[] s_sans =
        ["Noto Sans", "Noto Sans Armenian", "Segoe UI", "Helvetica Neue", "DejaVu Sans"];

    private static Font? s_substitute;

    private Font? _bolder;

    public static Font Regular { get; } = new(s_sans);
    public static Font Bold { get; } = new(s_sans, bold: true);
    public static Font Script { get; } = new(["Lobster Two", .. s_sans], bold: true) { WholeTextFallback = Bold };
    public static Font Mono { get; } = new(["DejaVu Sans Mono", "Noto Sans Mono", "Consolas", "Menlo"]);

    /// <summary>
    /// While set, every text but a monospaced one is drawn in this font instead of its own, keeping its weight.
    /// </summary>
    public static Font? Substitute
    {
        get => s_substitute;
        set
        {
            if (s_substitute == value)
                return;
            s_substitute = value;
            foreach (var label in Stage.Current.Root.Descendants().OfType<Label>())
                label.Reshape();
        }
    }

    /// <summary>
    /// For ornamental fonts, which look wrong when mixed: a text with a letter that the first family lacks is set
    /// wholly in this font.
    /// </summary>
    public Font? WholeTextFallback { get; init; }

    private Font Bolder => _bolder ??= new Font(families, bold: true);

    /// <summary>Opens the usual faces and the shaper, so that the first text need not. Any thread.</summary>
    public static void Preload()
    {
        foreach (var font in new[] { Regular, Bold, Script })
            TextLayout.Measure(new ShapedText(new StyledText("Aa 🎲"), font), 1, 1, float.PositiveInfinity);
    }

    internal Font For(string text)
    {
        if (Substitute is { } substitute && this != Mono)
            return bold ? substitute.Bolder : substitute;
        if (WholeTextFallback == null)
            return this;

        return FontFace.Find(families[0], bold) is { } face && HasLetters(face, text) ? this : WholeTextFallback;

        static bool HasLetters(FontFace face, string text) => text.All(c => !char.IsLetter(c) || face.Has(c));
    }

    internal FontFace FaceFor(int codePoint, bool forceBold)
    {
        var isBold = bold || forceBold;
        for (var i = 0; i < families.Count; i++)
        {
            if (FontFace.Find(families[i], isBold) is { } face && face.Has(codePoint))
                return face;
        }
        return FontFace.Find(codePoint, isBold) ?? FontFace.System;
    }
}
