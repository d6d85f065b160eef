/*
 * Being shown loads gold, and the hall's bar calls LoadData for the other medals. LoadData empties
 * the list, raises the loader and sends the command; the reply comes back through OnHallUpdate to
 * Take, which fills the rows. The rows read _items by index, so _items and the row count change
 * together in SetData.
 */
namespace Duvarlin.Client;

/// <summary>A hall of fame: the winners of one medal at a time, in titled groups.</summary>
public abstract class HallMenu : Node
{
    private readonly string _prefix;
    private readonly RowList<ChartItem> _list;
    private readonly Node _emptyHint;
    private List<JSONNode> _items = [];
    private string _currentType = "gold";

    /// <param name="prefix">What this hall's commands begin with.</param>
    /// <param name="screenName">Its name in analytics.</param>
    protected HallMenu(string prefix, string screenName)
    {
        _prefix = prefix;
        _list = new RowList<ChartItem>(
            () => new ChartItem(),
            (row, index) => row.FillHallItem(_items[index], _items.ElementAtOrDefault(index + 1)));
        Add(_list, _emptyHint = EmptyHint("icon_trophy", "hall_empty"));
        this.OnServerLine(OnHallUpdate);
        Shown += () =>
        {
            LoadData("gold");
            Statistic.LogScreen(screenName);
        };
    }

    public void LoadData(string medal)
    {
        _currentType = medal;
        _emptyHint.Active = false;
        SetData([]);
        Navigator.SwitchLoader(true);
        Connector.SendCommand($"{_prefix}get_hall_{medal}");
    }

    protected override void OnDisable()
    {
        ImagesCache.UnloadCache();
        Navigator.SwitchLoader(false);
    }

    private void OnHallUpdate(string? command, string? data)
    {
        if (command == $"{_prefix}hall")
            Guard.Run("GloryMenu OnHallUpdate: ", () => Take(JSONNode.Parse(data)));
    }

    private void Take(JSONNode hall)
    {
        // A reply for a medal no longer chosen is dropped: after silver and then bronze, the
        // silver one leaves the loader up for bronze.
        if (hall["type"].Value != _currentType)
            return;

        Navigator.SwitchLoader(false);
        // Each group gives its title and then its winners, so groups of 3 and 0 make 5 rows, and
        // the hint needs a hall without groups.
        SetData(hall["desc"].Members.SelectMany(group =>
            hall["items"][group.Key].Children.Prepend(group.Value.Localized())));
        _emptyHint.Active = _items.Count == 0;
    }

    private void SetData(IEnumerable<JSONNode> items)
    {
        _items = [.. items];
        _list.SetData(_items.Count);
    }
}
