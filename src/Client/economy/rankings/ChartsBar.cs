/*
 * Turns taps on the tabs into the board choice that ChartsMenu keeps in its static properties.
 * Both score tabs and the season tab end in Load, which stores the choice, repaints the tabs and
 * asks the leaderboard to reload. The hall tab only opens another screen.
 */
namespace Duvarlin.Client;

/// <summary>Chooses the leaderboard, and leads to the hall of fame.</summary>
public sealed class ChartsBar : Node
{
    public const int SCREEN_ID = 606;

    private readonly Image _star = new Image().Sized(54);
    private readonly Image _chip = new Image().Sized(54);
    /// <summary>
    /// It takes no touches itself, so that a tap goes to the tab around it and SwitchSeason alone
    /// changes its state.
    /// </summary>
    private readonly Toggle _switch = new(42, Palette.Grey.WithAlpha(0.7f), Palette.Accent) { ReceivesTouches = false };

    public ChartsBar()
    {
        Add(BarTab.Strip(
            Score = new BarTab("chart_score", _star, LoadScore),
            Points = new BarTab("chart_points", _chip, LoadPoints),
            Season = new BarTab("season", _switch, SwitchSeason),
            new BarTab("hall", Icon("icon_trophy", 52).Tinted(Palette.Grey), OpenHall)));
        // The choice lives in the settings and not in this bar, so the tabs are painted from there
        // whenever it is shown.
        Shown += SwitchColor;
    }

    public BarTab Score { get; }
    public BarTab Points { get; }
    public BarTab Season { get; }

    private static void OpenHall()
    {
        Statistic.LogEvent("Charts", "Open Glory");
        Navigator.Show(GloryMenu.SCREEN_ID, true);
    }

    private static void ShowChoice(BarTab tab, Image icon, string sprite, bool isChosen)
    {
        tab.IsChosen = isChosen;
        icon.Sprite = ImagesCache.GetSprite(isChosen ? $"{sprite}_press" : sprite);
        icon.Color = isChosen ? Color.White : Palette.Grey;
    }

    private void SwitchSeason()
    {
        ChartsMenu.IsSeason = !ChartsMenu.IsSeason;
        Statistic.LogEvent("Charts", "Switch season", ChartsMenu.IsSeason ? "On" : "Off");
        // Passes the present board back, so that only the season changes.
        Load(ChartsMenu.IsScore);
    }

    private void LoadScore() => Load(byScore: true);

    private void LoadPoints() => Load(byScore: false);

    private void Load(bool byScore)
    {
        Statistic.LogEvent("Charts", byScore ? "Load by Score" : "Load by Points");
        // Must be stored before the next two calls, since both read it.
        ChartsMenu.IsScore = byScore;
        SwitchColor();
        Navigator.Instance.Menus.Charts.Reload();
    }

    private void SwitchColor()
    {
        ShowChoice(Score, _star, "button_leaderboard_rating", ChartsMenu.IsScore);
        ShowChoice(Points, _chip, "button_leaderboard_win", !ChartsMenu.IsScore);
        Season.IsChosen = _switch.IsOn = ChartsMenu.IsSeason;
    }
}
