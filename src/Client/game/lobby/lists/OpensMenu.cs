/*
 * Runs a server-side search for open games while the list is on screen. The full-games flag and
 * the ends of the stake range live in fields that RestartSearch only reads, so OnEnable fills them
 * before it calls the base class. StopSearch ends a search both before a new one starts and when
 * the screen goes away. An empty result is not explained at once, but after a short wait that a
 * newer result or leaving the screen cancels.
 */
namespace Duvarlin.Client;

/// <summary>The open games that pass the player's filters, premium games first.</summary>
public sealed class OpensMenu : GameListMenu
{
    public const int SCREEN_ID = 517;

    private const float FreeTextDelay = 2.5f;

    private readonly StakesRequest _stakes;

    /// <summary>No control changes this setting, so its box is there only to explain a list with full games.</summary>
    private readonly Node _fullgamesCheckbox;
    private bool _isShowFullGames;
    /// <summary>
    /// True from lookup_start until the matching lookup_stop, so that a stop goes out only for a
    /// search that was started.
    /// </summary>
    private bool _isProcess;
    private int _bet1;
    private int _bet2;

    public OpensMenu()
    {
        _stakes = new StakesRequest(this);
        Add(FreeText = EmptyHint("icon_search", "opens_free_text").Named(nameof(FreeText)));
        Add(_fullgamesCheckbox = Card(Row(
                Icon("icon_check", 32).Tinted(Palette.Accent),
                Translated(Style.Caption, "full_games")).Spaced(12).Centered())
            .Sized(400, 56).At(Anchor.Bottom, y: 12));
    }

    public Node FreeText { get; }

    protected override void OnEnable()
    {
        _fullgamesCheckbox.Active = _isShowFullGames = Settings.LoadBool("show_full_games");
        LoadFilters();
        base.OnEnable();
        Statistic.LogScreen("Opens");
    }

    protected override void OnDisable()
    {
        CancelInvoke(ShowFreeText);
        StopSearch();
        base.OnDisable();
    }

    /// <summary>
    /// The old lookup is stopped before the new one is asked for. Stored doubles and speeds are
    /// numbers and go out as booleans, so 0 and 1 become false and true.
    /// </summary>
    protected override void RestartSearch()
    {
        FreeText.Active = false;
        StopSearch();
        Connector.SendCommand("lookup_start", new TypedJson
        {
            ["type"] = TypedJson.Array(Filter.Types.Load()),
            ["pr"] = TypedJson.Array([false]),
            ["cube"] = TypedJson.Array(Filter.Doubles.Load().Select(item => item > 0)),
            ["fast"] = TypedJson.Array(Filter.Speeds.Load().Select(item => item > 0)),
            ["betMin"] = _bet1,
            ["betMax"] = _bet2,
            ["full"] = TypedJson.Array(_isShowFullGames ? [true, false] : new[] { false }),
        });
        _isProcess = true;
    }

    /// <summary>
    /// With premium games sorted to the front, the index of the first ordinary game is also their
    /// number: premium, premium, ordinary gives 2. An empty list gives -1, which is raised to 0.
    /// </summary>
    protected override int FindLastPremiumGame() => Math.Max(0, Games.FindIndex(game => !game.IsPremium));

    /// <summary>
    /// False sorts before true, and OrderBy is stable, so games keep their given order within each
    /// group.
    /// </summary>
    protected override IEnumerable<GameEntry> SortStartPremium(IEnumerable<GameEntry> games) =>
        games.OrderBy(game => !game.IsPremium);

    protected override void OnGamesLoad(string command, string? data)
    {
        base.OnGamesLoad(command, data);
        if (command == "ls")
            Guard.Run("OnGamesLoad: ", () => ShowCounters(TypedJson.Parse(data)));
        else if (command == "bets")
            LoadFilters();
    }

    protected override void SetData()
    {
        base.SetData();
        // Without this, a wait begun by an earlier empty result could show the hint over a list
        // that has filled since.
        CancelInvoke(ShowFreeText);
        if (Games.Count == 0)
            Invoke(ShowFreeText, FreeTextDelay);
        else
            FreeText.Active = false;
    }

    private static void ShowCounters(TypedJson counters)
    {
        if (counters.Has("t") && counters.Has("l"))
            MainUI.SetHeader(User.Translate.Format("look_status", counters["l"].Value, counters["t"].Value));
    }

    private void ShowFreeText() => FreeText.Active = true;

    private void StopSearch()
    {
        if (_isProcess)
            Connector.SendCommand("lookup_stop");
        _isProcess = false;
    }

    /// <summary>Moves each stored end of the range up to a stake that the server has.</summary>
    private void LoadFilters()
    {
        _stakes.SendIfMissing();
        var (lowest, highest) = (Settings.LoadInt(StakeRange.LowestKey), Settings.LoadInt(StakeRange.HighestKey));
        var smallest = StakesRequest.AreStakesMissing ? StakeRange.DefaultLowest : User.Bets.Min();
        // With stakes 100, 500 and 1000, a stored 300 becomes 500. A stored value above them all
        // falls back to the smallest stake, and Min is not asked while there are no stakes, since
        // it throws on an empty sequence.
        _bet1 = User.Bets.FirstOrDefault(stake => stake >= lowest, smallest);
        // A stored 0 means no upper end: no stake matches, and the default highest is used.
        _bet2 = User.Bets.FirstOrDefault(stake => highest != 0 && stake >= highest, StakeRange.DefaultHighest);
    }
}
