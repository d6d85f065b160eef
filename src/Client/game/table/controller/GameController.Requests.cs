namespace Duvarlin.Client;

// What other screens ask of the table. They show the game screen first, since only then does it listen.
public sealed partial class GameController
{
    public const string COMMAND = "GAME_CMD";
    public const string CREATE = "CREATE_GAME";
    public const string JOIN = "JOIN_GAME";
    public const string QUICK = "QUICK_GAME";
    public const string REJOIN = "REJOIN_GAME";
    public const string INVITE = "INVITE_GAME";
    public const string TOURNAMENT = "TOURNAMENT_GAME";

    /// <summary>The rejoins sent and not yet answered: each "game" that answers one resumes the running game.</summary>
    private int _rejoinsAsked;

    /// <summary>The next "game" resumes a running game.</summary>
    private bool _isRejoinGame => _rejoinsAsked > 0;

    /// <summary>The join of an invitation, waiting for the full load.</summary>
    private TypedJson? _gameData;

    /// <summary>Shows the game screen and raises a request on it.</summary>
    public static void Request(string code, string? data = null)
    {
        Navigator.Show(GameUI.SCREEN_ID, false);
        EventManager.SendEvent(COMMAND, code, data);
    }

    private static void Rejoin(string game, string seat) => Request(REJOIN, JsonText.Joined(("id", game), ("p", seat)));

    private void OnGame(string code, string? data) => Guard.Run("GameController OnGame: ", () =>
    {
        switch (code)
        {
            case CREATE:
                Connector.SendCommand("create", data);
                break;
            case JOIN:
                Connector.SendCommand("join", data);
                break;
            case QUICK:
                Connector.SendCommand("quick_game");
                break;
            case TOURNAMENT:
                Connector.SendCommand("tour_create");
                break;
            case REJOIN:
                _rejoinsAsked++;
                Connector.SendCommand("rejoin", data);
                break;
            case INVITE:
                AcceptInvitation(TypedJson.Parse(data));
                break;
        }
    });

    private void AcceptInvitation(TypedJson invitation)
    {
        var serverName = invitation["server"].Value;
        var join = invitation.Without("server");
        if (serverName != User.CurrentServer?.Name)
            JoinOnOtherServer(User.GetServerByName(serverName), join);
        else if (User.IsFullLoad)
            Connector.SendCommand("join", join);
        else
            JoinAfterFullLoad(join);
    }

    private void JoinOnOtherServer(Server? server, TypedJson join)
    {
        if (server == null)
        {
            if (!IsSeated)
                ui.GoToMainScreen();
            Navigator.ShowNotice("unknown_server");
            return;
        }

        JoinAfterFullLoad(join);
        User.CurrentServer = server;
        MainUI.Head?.SetServerImage();
        Connector.Stop();
        Connector.Reconnect();
    }

    private void JoinAfterFullLoad(TypedJson join)
    {
        _gameData = join;
        Navigator.SwitchLoader(true, User.Translate["join_game"]);
    }

    // With a stored game there is nothing to do here: the full load itself asks to rejoin it.
    private void OnFullLoad()
    {
        ui.ChangeBackImage();
        if (_gameData is { } join)
        {
            _gameData = null;
            Navigator.SwitchLoader(false);
            Connector.SendCommand("join", join);
        }
        else if (Settings.Load("last_game_id") == "" || Settings.Load("last_game_pos") == "")
        {
            ShowOpenGames();
            ClearLastGameInfo();
        }
    }

    private static void ShowOpenGames()
    {
        Navigator.Show(MainUI.SCREEN_ID, true);
        MainUI.FooterMenu()?.OpenOpens();
    }
}
