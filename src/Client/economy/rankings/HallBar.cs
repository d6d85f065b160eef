namespace Duvarlin.Client;

/// <summary>Chooses the medal that a hall of fame shows. Like its hall, it opens on gold.</summary>
public abstract class HallBar : Node
{
    private readonly List<(string Medal, BarTab Tab, Image Icon)> _tabs = [];
    private readonly string _category;

    /// <param name="category">Its name in analytics.</param>
    protected HallBar(string category)
    {
        _category = category;
        Add(BarTab.Strip(Tab("gold", ShowGold), Tab("silver", ShowSilver), Tab("bronze", ShowBronze)));
        Shown += () => Mark("gold");
    }

    protected abstract HallMenu Glory { get; }

    public void ShowGold() => Open("gold");

    public void ShowSilver() => Open("silver");

    public void ShowBronze() => Open("bronze");

    /// <summary>The name of the sprite for a medal, or for "inactive".</summary>
    protected abstract string SpriteOf(string medal);

    private BarTab Tab(string medal, Action show)
    {
        var icon = new Image().Sized(68);
        var tab = new BarTab(medal, icon, show);
        _tabs.Add((medal, tab, icon));
        return tab;
    }

    private void Open(string medal)
    {
        Statistic.LogEvent(_category, $"Open {char.ToUpperInvariant(medal[0])}{medal[1..]}");
        Mark(medal);
        Glory.LoadData(medal);
    }

    private void Mark(string chosen)
    {
        foreach (var (medal, tab, icon) in _tabs)
        {
            tab.IsChosen = medal == chosen;
            icon.Sprite = ImagesCache.GetSprite(SpriteOf(tab.IsChosen ? medal : "inactive"));
        }
    }
}
