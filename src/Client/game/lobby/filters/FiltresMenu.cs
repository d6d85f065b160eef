/*
 * Edits the stored filters for the open games: six option buttons for type, speed and cube, and a
 * two-handled slider for the stakes. Each FilterButton changes its Filter's stored set itself, so
 * this menu handles only the range. OnEnable places the handles from the stored positions, and
 * SaveRange writes back both the positions and the stakes they point at. The button at the bottom
 * therefore has nothing to save and only goes back.
 */
using static Duvarlin.Client.LobbyKit;

namespace Duvarlin.Client;

/// <summary>
/// Which open games the player wants to see. Every change is stored at once, and read by the list when it returns.
/// </summary>
public sealed class FiltresMenu : Node
{
    public const int SCREEN_ID = 520;

    /// <summary>
    /// These hold the handles' positions in the stake list; the stakes themselves are stored under
    /// the keys of StakeRange.
    /// </summary>
    private const string LowKey = "filter_value1";
    private const string HighKey = "filter_value2";
    private const int HandleGap = 3;

    public FiltresMenu()
    {
        var (types, speeds, doubles) = (Filter.Types, Filter.Speeds, Filter.Doubles);
        Add(Form(
            StakeCard(BetText = Label(Style.Display), BetSlider = new RangeSlider()),
            Section("game_type", Pair(
                Type1Button = OptionButton(nameof(Type1Button), types, types.First, "Switch Type", "Long"),
                Type2Button = OptionButton(nameof(Type2Button), types, types.Second, "Switch Type", "Short"))),
            Section("pace", Pair(
                Speed1Button = OptionButton(nameof(Speed1Button), speeds, speeds.First, "Switch Speed", "Slow"),
                Speed2Button = OptionButton(nameof(Speed2Button), speeds, speeds.Second, "Switch Speed", "Fast"))),
            Section("double", Pair(
                Double1Button = OptionButton(nameof(Double1Button), doubles, doubles.First, "Switch Double", "No"),
                Double2Button = OptionButton(nameof(Double2Button), doubles, doubles.Second, "Switch Double", "Yes"))),
            Space(0),
            PrimaryButton("show_games", Navigator.Back).Named("ShowGamesButton")));
        BetSlider.Changed += SaveRange;
    }

    public Label BetText { get; }

    public RangeSlider BetSlider { get; }

    public FilterButton Type1Button { get; }
    public FilterButton Type2Button { get; }
    public FilterButton Speed1Button { get; }
    public FilterButton Speed2Button { get; }
    public FilterButton Double1Button { get; }
    public FilterButton Double2Button { get; }

    protected override void OnEnable()
    {
        // Load gives both options when nothing readable is stored, so saving its result writes
        // that default into the settings.
        foreach (var filter in new[] { Filter.Types, Filter.Speeds, Filter.Doubles })
            filter.Save(filter.Load());
        // With eight stakes the last position is 7; a stored low of 2 and no stored high put the
        // handles at 2 and 5, since SetUp widens the pair to the gap.
        var last = Math.Max(0, User.Bets.Length - 1);
        BetSlider.SetUp(last, HandleGap, Settings.LoadInt(LowKey), Settings.LoadInt(HighKey, HandleGap));
        // SetUp does not raise Changed, so positions it has moved must be stored, and the text
        // written, from here.
        SaveRange();
        Statistic.LogScreen("Filtres");
    }

    /// <summary>The toggle of one option of a filter, with its action and label in the usage events.</summary>
    private static FilterButton OptionButton(
        string name, Filter filter, GameOption option, string action, string label) =>
        new FilterButton(filter, option, _ => Statistic.LogEvent("Filtres", action, label)).Named(name);

    private static Node Pair(FilterButton first, FilterButton second) =>
        Row(first, second).Spaced(16).Aligned(Align.Stretch).Tall(KeyHeight);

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

        // Read back from the settings, so while the stakes are missing it still shows the stored
        // range.
        BetText.Text = StakeRange.Text;
    }
}
