namespace Duvarlin.Client;

/// <summary>A row on felt that lights up while pressed and has a line under it.</summary>
public class ListRow : Button
{
    /// <param name="action">What a click on the row does.</param>
    /// <param name="indent">Where the line under it starts.</param>
    public ListRow(Action? action = null, float indent = Margin) : base(action)
    {
        var back = new Box(Color.Clear);
        this.WithSound().With(back, Delimiter = Kit.Delimiter(indent));
        _ = new PressMenuItem(this, back);
    }

    public Node Delimiter { get; }

    /// <summary>Lays the cells out side by side between the margins.</summary>
    public ListRow Cells(params ReadOnlySpan<Node> cells) => this.With(Row(cells).Spaced(24).Padded(Margin, 0));
}
