namespace Duvarlin.Engine;

/// <summary>The rectangle that a text is set in, and how it is set there.</summary>
/// <param name="LeastFontSize">The size it may shrink to before it is shortened; null lets it overflow instead.</param>
internal readonly record struct TextBox(
    Vector2 Size,
    float FontSize,
    float? LeastFontSize,
    bool Wrap,
    float LineSpacing,
    TextAlign Align,
    VerticalAlign VerticalAlign);

/// <summary>A glyph at its place: the left end of its baseline.</summary>
internal readonly record struct PlacedGlyph(Glyph Glyph, float X, float Baseline);

/// <summary>A shaped text set in a box. Places count from the box's top left corner, downwards.</summary>
internal sealed partial class TextLayout
{
    // The same for every face, so that a fallback never moves a line. They centre the capitals in the line.
    public const float Ascent = 0.98f;
    public const float LineHeight = 1.25f;

    private readonly ShapedText _text;
    private readonly TextBox _box;
    private readonly List<(TextLine Line, float Left, float Baseline)> _rows = new(1);

    public TextLayout(ShapedText text, TextBox box)
    {
        _text = text;
        _box = box;
        Glyphs = new List<PlacedGlyph>(text.Glyphs.Count);
        var lines = Fit();
        Height = HeightOf(lines, box.LineSpacing) * FontSize;

        var top = (box.Size.Y - Height) * (int)box.VerticalAlign / 2;
        foreach (var line in lines)
        {
            Place(line, top + Ascent * line.Scale * FontSize);
            top += LineHeight * line.Scale * box.LineSpacing * FontSize;
        }
    }

    public List<PlacedGlyph> Glyphs { get; }
    public float FontSize { get; private set; }
    public float Height { get; }

    /// <summary>The room that a text needs at its full size, wrapped to a width.</summary>
    public static Vector2 Measure(ShapedText text, float fontSize, float lineSpacing, float width)
    {
        var lines = LineBreaker.Break(text, width / fontSize);
        return new Vector2(lines.Max(line => line.Width), HeightOf(lines, lineSpacing)) * fontSize;
    }

    /// <summary>The line-high cell of a glyph.</summary>
    public SKRect CellOf(in PlacedGlyph placed)
    {
        var size = FontSize * placed.Glyph.Style.Scale;
        var top = placed.Baseline - Ascent * size;
        return SKRect.Create(placed.X, top, placed.Glyph.Advance * FontSize, LineHeight * size);
    }

    public string? LinkAt(Vector2 point) => Glyphs
        .Where(placed => CellOf(placed).Contains(point.X, point.Y))
        .Select(placed => placed.Glyph.Style.Link)
        .FirstOrDefault();

    private static float HeightOf(List<TextLine> lines, float spacing)
    {
        var scales = 0f;
        foreach (var line in lines)
            scales += line.Scale;
        return LineHeight * ((scales - lines[^1].Scale) * spacing + lines[^1].Scale);
    }

    private void Place(TextLine line, float baseline)
    {
        var ending = _shortened.Contains(line) ? Ellipsis.Glyphs : null;
        var width = (line.Width + (ending != null ? EllipsisWidth : 0)) * FontSize;
        var pen = (_box.Size.X - width) * (int)_box.Align / 2;
        _rows.Add((line, pen, baseline));


        // From left to right: each right-to-left stretch is turned round.
        var glyphs = _text.Glyphs;
        for (int start = line.Start, end; start < line.End; start = end)
        {
            end = start + 1;
            while (end < line.End && glyphs[start].IsRightToLeft && glyphs[end].IsRightToLeft)
                end++;
            for (var i = end - 1; i >= start; i--)
                Put(glyphs[i]);
        }
        for (var i = 0; i < ending?.Count; i++)
            Put(ending[i]);

        void Put(Glyph glyph)
        {
            Glyphs.Add(new PlacedGlyph(glyph, pen, baseline));
            pen += glyph.Advance * FontSize;
        }
    }
}
