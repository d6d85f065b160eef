/*
 * Keeps the bars by screen id and shows at most one of them, together with a shared backing.
 * ShowBar hides every child and then turns on the backing and the bar that was asked for, while
 * SwitchOff alone leaves the strip empty, as it is after construction.
 */
namespace Duvarlin.Client;

/// <summary>The strip under the header. It shows one bar at a time.</summary>
public sealed class Bars : Node
{
    private readonly Dictionary<int, Node> _bars;

    public Bars(Image menusBackground)
    {
        // The main bar is made here because it needs the constructor's argument; the others exist
        // already, as property initializers run before this body. Two bars with one id would not
        // raise an error: the later would replace the earlier, which would then not be added as a
        // child either.
        _bars = new Dictionary<int, Node>
        {
            [MainBar.SCREEN_ID] = Main = new MainBar(menusBackground),
            [NewsBar.SCREEN_ID] = News,
            [RulesBar.SCREEN_ID] = Rules,
            [AchievementsBar.SCREEN_ID] = Achievements,
            [ShareBar.SCREEN_ID] = Share,
            [SendCoinsBar.SCREEN_ID] = SendCoins,
            [ChartsBar.SCREEN_ID] = Charts,
            [GloryBar.SCREEN_ID] = Glory,
            [OpensBar.SCREEN_ID] = Opens,
            [GloryTournamentsBar.SCREEN_ID] = GloryTournaments,
        };
        Add([Back, .. _bars.Values]);
        SwitchOff();
    }

    public Node Back { get; } = new Box(Palette.Shade);
    public MainBar Main { get; }
    public NewsBar News { get; } = new();
    public RulesBar Rules { get; } = new();
    public AchievementsBar Achievements { get; } = new();
    public ShareBar Share { get; } = new();
    public SendCoinsBar SendCoins { get; } = new();
    public ChartsBar Charts { get; } = new();
    public GloryBar Glory { get; } = new();
    public OpensBar Opens { get; } = new();
    public GloryTournamentsBar GloryTournaments { get; } = new();

    public void ShowBar(int itemToShow)
    {
        SwitchOff();
        Back.Active = true;
        // An id without a bar leaves just the backing in sight.
        _bars.GetValueOrDefault(itemToShow)?.Active = true;
    }

    public void SwitchOff()
    {
        foreach (var child in Children)
            child.Active = false;
    }
}
