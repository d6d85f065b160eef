/*
 * Drives the tournament menu: it reacts to being shown, to server replies, to changes in the
 * player's status and to the action button. ShowTournament reads the announcement, draws the
 * standing and starts the countdown, on enabling and again on each TOUR_INFO. The button registers
 * the player, opens the results or starts play, depending on the status. If play needs another
 * server, _isWaitForPlay carries the wish across the reconnection until the full load arrives.
 */
namespace Duvarlin.Client;

/// <summary>
/// The announced tournament, the player's standing in it, and one button for whatever he can do next.
/// </summary>
public sealed partial class TournamentsMenu : Node
{
    public const int SCREEN_ID = 523;

    private const string Category = "Tournamensts";

    /// <summary>What the player is told of each refusal of his registration, by its code.</summary>
    private static readonly Dictionary<string, string> Notices = new()
    {
        ["time_range"] = "wrong_tour_time_range",
        ["tour_full"] = "wrong_tour_full",
        ["tour_newcomers"] = "wrong_tour_newcomers",
    };

    /// <summary>The player pressed play, and the client is changing to the tournament's server.</summary>
    private bool _isWaitForPlay;

    /// <summary>
    /// An announcement without a server id can be played on whichever server the client is on.
    /// </summary>
    private bool IsOnTourServer => _serverId is null || _serverId == User.CurrentServer?.Name;

    protected override void OnEnable()
    {
        PlaceAwards();
        ShowTournament();
    }

    protected override void OnDisable()
    {
        HideRules();
        HideAwards();
    }

    /// <summary>
    /// Nothing is sent until the player confirms. The loader then stays up until OnTourAction hears
    /// a success or an error.
    /// </summary>
    private static void Register() => Navigator.Confirm(User.Translate["tour_reg_confirm"], () =>
    {
        Navigator.SwitchLoader(true, User.Translate["tour_registrating"]);
        Connector.SendCommand("tour_register");
    });

    private static void OnTourAction(string? command, string? data)
    {
        if (command == "tour_register_success")
            OnRegistered();
        else if (command == "err")
            Guard.Run("TournamentsMenu OnTourAction: ", () => OnRefused(data));
    }

    private static void OnRegistered()
    {
        SoundManager.PlaySpendCoins();
        Statistic.LogEvent(Category, "Register confirm");
        Navigator.SwitchLoader(false);
        Navigator.ShowNotice("tour_register_confirm");
    }

    private static void OnRefused(string? data)
    {
        // Lowered before parsing, so a reply that cannot be parsed does not leave the loader up.
        Navigator.SwitchLoader(false);
        var code = TypedJson.Parse(data)["code"].Value;
        Statistic.LogEvent(Category, "Actions fail", code);
        // A dictionary lookup throws on a null key, hence the empty string. A code that is neither
        // listed nor "no_coins" is logged and shows the player nothing.
        if (Notices.TryGetValue(code ?? "", out var notice))
            Navigator.ShowNotice(notice);
        else if (code == "no_coins")
            Navigator.Confirm(User.Translate["confirm_no_coins"], () => Navigator.Show(BuyCoinsMenu.SCREEN_ID, true));
    }

    private void Listen()
    {
        this.OnServerLine(OnTourAction);
        this.ListenWhileShown(User.COMMAND, OnUserAction);

        // The next tournament may be announced while the player is looking at the last.
        this.ListenWhileShown(Auth.TOUR_INFO, (_, _) => ShowTournament());
    }

    private void ShowTournament()
    {
        // Has to come first: the ladder and the standing need the new _startStage, and the timer
        // the new times.
        TransApply();
        StagesObject.SetStartStage(_startStage);
        ShowStanding();
        Restart(ref _timer, Timer());
    }

    private void OnUserAction(string? code, string? payload)
    {
        if (code is User.TOUR_STAGE_CHANGED or User.TOUR_STATUS_CHANGED)
        {
            ShowStanding();
            CheckNextTourTimer();
        }
        else if (code == User.FULL_LOAD && _isWaitForPlay)
        {
            // Cleared before Play, which may set it again, and so that a later full load does not
            // start a game by itself.
            _isWaitForPlay = false;
            // If the client has ended up on another server, the wish to play is dropped and the
            // player has to press again.
            if (IsOnTourServer)
                Play();
        }
    }

    private void Action()
    {
        if (User.TournamentStatus == PlayerTourStatus.IDLE)
            Results();
        else if (User.TournamentStatus == PlayerTourStatus.CAN_REGISTER)
            Register();
        else if (User.TournamentStatus == PlayerTourStatus.PLAY)
            Play();
    }

    private static void Results() => Navigator.Show(GloryTournamentsMenu.SCREEN_ID, true);

    private void Play()
    {
        if (IsOnTourServer)
        {
            GameController.Request(GameController.TOURNAMENT);
        }
        else if (User.GetServerByName(_serverId) is { } server)
        {
            // The flag and the new server are set before the connection is cut, so that they are
            // in place when the reconnection brings its full load.
            _isWaitForPlay = true;
            User.CurrentServer = server;
            Connector.Stop();
            Connector.Reconnect();
        }
        else
        {
            Navigator.ShowNotice("tour_server_fail");
            Statistic.LogException($"TournamentsMenu server not found: {_serverId}");
        }
    }
}
