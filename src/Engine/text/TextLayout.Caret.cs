namespace Duvarlin.Engine;

// Between places in the text and places in the box, for editing.
internal sealed partial class TextLayout
{
    /// <summary>Where each line begins, from the top down.</summary>
    public IEnumerable<float> LineTops => _rows.Select(row => row.Baseline - Ascent * row.Line.Scale * FontSize);

    /// <summary>The line-high, zero-wide place of a caret that stands before a character.</summary>
    public SKRect CaretAt(int index)
    {
        var (line, x, baseline) = _rows.FindLast(row => IndexOf(row.Line.Start) <= index);
        for (var i = line.Start; i < line.End && IndexOf(i) < index; i++)
            x += _text.Glyphs[i].Advance * FontSize;
        return SKRect.Create(x, baseline - Ascent * FontSize, 0, LineHeight * FontSize);
    }

    /// <summary>The place between two characters that is nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var row = Math.Max(0, _rows.FindLastIndex(row => row.Baseline - Ascent * FontSize <= point.Y));
        var (line, x, _) = _rows[row];

        // What ends a line stays behind the caret, or the caret would show on the next line.
        var last = row < _rows.Count - 1 ? line.End - 1 : line.End;
        var glyph = line.Start;
        for (; glyph < last && x + _text.Glyphs[glyph].Advance * FontSize / 2 < point.X; glyph++)
            x += _text.Glyphs[glyph].Advance * FontSize;
        return IndexOf(glyph);
    }

    private int IndexOf(int glyph) => glyph < _text.Glyphs.Count ? _text.Glyphs[glyph].Index : _text.Text.Length;
}
