using static Duvarlin.Client.LobbyKit;

namespace Duvarlin.Client;

/// <summary>
/// Which open games the player wants to see. Every change is stored at once, and read by the list when it returns.
/// </summary>
public sealed class FiltresMenu : Node
{
    public const int SCREEN_ID = 520;

    private const string LowKey = "filter_value1";
    private const string HighKey = "filter_value2";
    private const int HandleGap = 3;

    public FiltresMenu()
    {
        Add(Form(
            StakeCard(BetText = Label(Style.Display), BetSlider = new RangeSlider()),
            Section("game_type", Pair("Type", Filter.Types, "Long", "Short")),
            Section("pace", Pair("Speed", Filter.Speeds, "Slow", "Fast")),
            Section("double", Pair("Double", Filter.Doubles, "No", "Yes")),
            Space(0),
            PrimaryButton("show_games", Navigator.Back).Named("ShowGamesButton")));
        BetSlider.Changed += SaveRange;
    }

    public Label BetText { get; }

    public RangeSlider BetSlider { get; }

    protected override void OnEnable()
    {
        foreach (var filter in new[] { Filter.Types, Filter.Speeds, Filter.Doubles })
            filter.Save(filter.Load());
        var last = Math.Max(0, User.Bets.Length - 1);
        BetSlider.SetUp(last, HandleGap, Settings.LoadInt(LowKey), Settings.LoadInt(HighKey, HandleGap));
        SaveRange();
        Statistic.LogScreen("Filtres");
    }

    /// <summary>The two toggles of a filter, with their labels in the usage events.</summary>
    private static Node Pair(string name, Filter filter, string firstLabel, string secondLabel)
    {
        return Row(
                new FilterButton(filter, filter.First, Log).Named($"{name}1Button"),
                new FilterButton(filter, filter.Second, Log).Named($"{name}2Button"))
            .Spaced(16).Aligned(Align.Stretch).Tall(KeyHeight);

        void Log(GameOption option) =>
            Statistic.LogEvent("Filtres", $"Switch {name}", option == filter.First ? firstLabel : secondLabel);
    }

    private void SaveRange()
    {
        // Without the server's stakes the handles mean nothing, and must not replace the stored range.
        if (!StakesRequest.AreStakesMissing)
        {
            Settings.Save(LowKey, BetSlider.Low);
            Settings.Save(HighKey, BetSlider.High);
            Settings.Save(StakeRange.LowestKey, User.Bets.ElementAtOrDefault(BetSlider.Low));
            Settings.Save(StakeRange.HighestKey, User.Bets.ElementAtOrDefault(BetSlider.High));
        }

        BetText.Text = StakeRange.Text;
    }
}
