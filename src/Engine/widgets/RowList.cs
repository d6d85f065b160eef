namespace Duvarlin.Engine;

/// <summary>
/// A list of any length drawn with a small pool of equally high rows: the row that scrolls out is filled again and
/// comes back in at the other end. Every row in sight always shows the entry at its position.
/// </summary>
/// <typeparam name="TRow">The row view.</typeparam>
public class RowList<TRow> : ScrollView where TRow : Node
{
    private const int Empty = -1;

    private readonly Func<TRow> _create;
    private readonly Action<TRow, int> _fill;
    private readonly List<TRow> _views = [];
    private readonly List<int> _indexes = [];

    /// <param name="create">Makes a view when the pool has to grow.</param>
    /// <param name="fill">Shows the entry with that index in a view. A failure is reported and hides the row.</param>
    /// <param name="rowHeight">In units.</param>
    public RowList(Func<TRow> create, Action<TRow, int> fill, float rowHeight = 120) : base(new Node())
    {
        (_create, _fill, RowHeight) = (create, fill, rowHeight);
        Content.Fits = Axes.None;
    }

    public float RowHeight { get; }

    public int Count { get; private set; }

    /// <summary>The views that show an entry, from the top down.</summary>
    public IEnumerable<TRow> Rows => _views.Where(view => view.Active).OrderBy(IndexOf);

    /// <summary>Shows a new list of that many entries, from its top.</summary>
    public void SetData(int count)
    {
        Velocity = 0;
        Offset = 0;
        Refresh(count);
    }

    /// <summary>Fills the rows again, for a list that now has that many entries, and stays where it is.</summary>
    public void Refresh(int count)
    {
        var shrank = count < Count;
        Count = count;
        Content.SizeDelta = new Vector2(0, count * RowHeight);
        if (shrank && Offset > Range)
            Offset = Range;
        Refresh();
    }

    /// <summary>Fills the rows again, because what they show has changed.</summary>
    public void Refresh()
    {
        for (var slot = 0; slot < _indexes.Count; slot++)
            _indexes[slot] = Empty;
        ApplyItems();
    }

    /// <summary>The entry that a view shows.</summary>
    public int IndexOf(TRow view) => _indexes[_views.IndexOf(view)];

    protected override void LateUpdate()
    {
        base.LateUpdate();
        ApplyItems();
    }

    protected override void Arrange() => ApplyItems();

    /// <summary>Fills the views that have come into sight. The list takes this step by itself every frame.</summary>
    private void ApplyItems()
    {
        var needed = Math.Min(Count, (int)MathF.Ceiling(Size.Y / RowHeight) + 1);
        while (_views.Count < needed)
        {
            _views.Add(_create().Inactive());
            _indexes.Add(Empty);
            Content.Add(_views[^1]);
        }

        var first = Math.Clamp((int)(Offset / RowHeight), 0, Math.Max(0, Count - _views.Count));
        var end = Math.Min(first + _views.Count, Count);
        for (var index = first; index < end; index++)
            Show(index % _views.Count, index);
        HideEmpty(end - first);
    }

    /// <summary>Hides the views from that one on, which a list shorter than the pool leaves without an entry.</summary>
    private void HideEmpty(int beginIndex)
    {
        for (var slot = beginIndex; slot < _views.Count; slot++)
            Show(slot, Empty);
    }

    private void Show(int slot, int index)
    {
        var view = _views[slot];
        if (index == Empty)
            view.Active = false;
        if (_indexes[slot] == index)
            return;
        _indexes[slot] = index;
        if (index == Empty)
            return;
        view.AlongTop(RowHeight, below: index * RowHeight).Active = true;
        try
        {
            _fill(view, index);
        }
        catch (Exception failure)
        {
            view.Active = false;
            Stage.Report(failure);
        }
    }
}
