namespace Duvarlin.Engine;

/// <summary>Equal cells, filled row by row, as many to a row as fit.</summary>
public class GridLayout : LayoutGroup
{
    // A row that fits exactly must not lose its last cell to rounding.
    private const float Slack = 0.01f;

    public Vector2 Cell { get; set => Resize(ref field, value); } = new(100);

    /// <summary>Where the block of cells goes across the grid.</summary>
    public Align Justify { get; set => Resize(ref field, value); } = Align.Center;

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var count = Children.Count(TakesPart);
        var columns = Columns(maxWidth, count);
        return Extent(columns, (count + columns - 1) / columns) + Padding.Total;
    }

    protected override void Arrange()
    {
        var columns = Columns(Size.X, Children.Count(TakesPart));
        var lead = new Vector2(Lead(Justify, Size.X - Padding.Total.X - Extent(columns, 1).X), 0);
        foreach (var (index, child) in Children.Where(TakesPart).Index())
            Place(child, lead + new Vector2(index % columns, index / columns) * (Cell + new Vector2(Gap)), Cell);
    }

    private int Columns(float width, int count) =>
        (int)Math.Max(1, Math.Min(count, (width - Padding.Total.X + Gap + Slack) / (Cell.X + Gap)));

    private Vector2 Extent(int columns, int rows) =>
        Vector2.Max(Vector2.Zero, new Vector2(columns, rows) * (Cell + new Vector2(Gap)) - new Vector2(Gap));
}
