namespace Duvarlin.Engine;

/// <summary>A range of glyphs on one line. Its measures are multiples of the font size.</summary>
/// <param name="Width">Without the blanks at its end.</param>
/// <param name="Scale">Of its largest glyph.</param>
/// <param name="SplitsWord">The line ends inside a word that is too long for any line.</param>
internal readonly record struct TextLine(int Start, int End, float Width, float Scale, bool SplitsWord);

/// <summary>Breaks a text into lines: at line feeds, after blanks and hyphens, and around emoji.</summary>
internal static class LineBreaker
{
    // A text given exactly its measured width must not wrap for a rounding error.
    public const float Slack = 0.002f;

    public static List<TextLine> Break(ShapedText text, float width)
    {
        var lines = new List<TextLine>(1);
        var count = text.Glyphs.Count;
        for (var start = 0; start < count; start = lines[^1].End)
            lines.Add(NextLine(text, start, width + Slack));
        if (count == 0 || text.CharacterOf(count - 1) == '\n')
            lines.Add(Line(text, count, count));
        return lines;
    }

    public static TextLine Line(ShapedText text, int start, int end, bool splitsWord = false)
    {
        float pen = 0, width = 0, scale = 0;
        for (var i = start; i < end; i++)
        {
            pen += text.Glyphs[i].Advance;
            scale = Math.Max(scale, text.Glyphs[i].Style.Scale);
            if (!IsBlank(text.CharacterOf(i)))
                width = pen;
        }
        return new TextLine(start, end, width, scale > 0 ? scale : 1, splitsWord);
    }

    public static bool IsBlank(char character) => character is ' ' or '\n' or '\r' or '\t';

    private static TextLine NextLine(ShapedText text, int start, float width)
    {
        var glyphs = text.Glyphs;
        int lastBreak = start, lastCluster = start;
        var pen = 0f;
        for (var i = start; i < glyphs.Count; i++)
        {
            var character = text.CharacterOf(i);
            if (character == '\n')
                return Line(text, start, i + 1);

            if (i > start && glyphs[i].Index != glyphs[i - 1].Index)
            {
                lastCluster = i;
                if (CanBreakBefore(text, i))
                    lastBreak = i;
            }

            pen += glyphs[i].Advance;
            if (pen > width && lastCluster > start && !IsBlank(character))
                return lastBreak > start ? Line(text, start, lastBreak) : Line(text, start, lastCluster, true);
        }
        return Line(text, start, glyphs.Count);
    }

    private static bool CanBreakBefore(ShapedText text, int glyph)
    {
        var (before, after) = (text.CharacterOf(glyph - 1), text.CharacterOf(glyph));
        return IsBlank(before)
            || (before is '-' or '–' or '—' && char.IsLetter(after))
            || text.Glyphs[glyph].IsEmoji
            || (text.Glyphs[glyph - 1].IsEmoji && !char.IsPunctuation(after));
    }
}
