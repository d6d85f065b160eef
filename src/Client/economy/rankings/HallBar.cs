namespace Duvarlin.Client;

/// <summary>Chooses the medal that a hall of fame shows. Like its hall, it opens on gold.</summary>
public abstract class HallBar : Node
{
    private static readonly string[] s_medals = ["gold", "silver", "bronze"];

    private readonly List<(string Medal, BarTab Tab, Image Icon)> _tabs = [];
    private readonly string _category;

    /// <param name="category">Its name in analytics.</param>
    protected HallBar(string category)
    {
        _category = category;
        foreach (var medal in s_medals)
        {
            var icon = new Image().Sized(68);
            _tabs.Add((medal, new BarTab(medal, icon, () => Open(medal)), icon));
        }

        Add(BarTab.Strip([.. _tabs.Select(choice => choice.Tab)]));
        Shown += () => Mark(s_medals[0]);
    }

    protected abstract HallMenu Glory { get; }

    /// <summary>The name of the sprite for a medal, or for "inactive".</summary>
    protected abstract string SpriteOf(string medal);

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
