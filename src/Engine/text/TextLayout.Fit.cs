/*
 * Chooses a text's lines and font size before the constructor computes the height and places the
 * rows. Fit breaks the text at the box's size, then at smaller ones until the lines fit or the
 * least size is reached, and Shorten drops or cuts what still sticks out. BreakAt sets FontSize,
 * which the checks read, so lines are judged at the size they were broken for.
 */
namespace Duvarlin.Engine;

// Making a text fit its box: first smaller, then shorter.
internal sealed partial class TextLayout
{
    // The room above the first line's capitals and below the last line's tails may hang out of the box.
    private const float SpareHeight = 0.2f;

    private TextLine[] _shortened = [];

    /// <summary>Some of the text is left out, and an ellipsis stands for it.</summary>
    public bool IsShortened => _shortened.Length > 0;

    private ShapedText Ellipsis => field ??= new ShapedText(new StyledText("…"), _text.Font);
    private float EllipsisWidth => Ellipsis.Glyphs[0].Advance;
    private float Room => _box.Size.X / FontSize + LineBreaker.Slack;

    private List<TextLine> Fit()
    {
        var lines = BreakAt(_box.FontSize);
        if (_box.LeastFontSize is not { } least || _box.Size.X <= 0)
            return lines;

        while (!Fits(lines) && FontSize > least)
            lines = BreakAt(Math.Max(least, FontSize - 1));
        Shorten(lines);
        return lines;
    }

    private List<TextLine> BreakAt(float fontSize)
    {
        FontSize = fontSize;
        var wraps = _box.Wrap && _box.Size.X > 0;
        return LineBreaker.Break(_text, wraps ? _box.Size.X / fontSize : float.PositiveInfinity);
    }

    private bool Fits(List<TextLine> lines)
    {
        foreach (var line in lines)
        {
            if (line.Width > Room || line.SplitsWord)
                return false;
        }
        return FitsHeight(lines);
    }

    /// <summary>
    /// A single line passes however low the box is, which stops Shorten's loop before the list is
    /// empty. Two lines of scale 1, at spacing 1 and size 20, need (2.5 - 0.2) * 20 = 46.
    /// </summary>
    private bool FitsHeight(List<TextLine> lines) =>
        lines.Count == 1 || (HeightOf(lines, _box.LineSpacing) - SpareHeight) * FontSize <= _box.Size.Y;

    private void Shorten(List<TextLine> lines)
    {
        var count = lines.Count;
        while (!FitsHeight(lines))
            lines.RemoveAt(lines.Count - 1);

        for (var i = 0; i < lines.Count; i++)
        {
            // Place looks lines up in _shortened, so the cut line must go into both lists. When
            // lines were dropped, the last one left is marked even if it is narrow.
            if (lines[i].Width > Room || (i == lines.Count - 1 && lines.Count < count))
                _shortened = [.. _shortened, lines[i] = LeaveRoomForEllipsis(lines[i])];
        }
    }

    private TextLine LeaveRoomForEllipsis(TextLine line)
    {
        var glyphs = _text.Glyphs;
        var end = line.Start;
        for (var pen = EllipsisWidth; end < line.End && pen + glyphs[end].Advance <= Room; end++)
            pen += glyphs[end].Advance;

        // Glyphs that share an Index are kept or left out together, and blanks before the ellipsis
        // go.
        while (end > line.Start && (LineBreaker.IsBlank(_text.CharacterOf(end - 1)) || IsInsideCluster(end)))
            end--;
        return LineBreaker.Line(_text, line.Start, end);

        bool IsInsideCluster(int glyph) => glyph < glyphs.Count && glyphs[glyph].Index == glyphs[glyph - 1].Index;
    }
}
