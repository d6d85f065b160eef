namespace Duvarlin.Client;

/// <summary>
/// Runs the table while the game screen is shown. The server decides everything; the controller keeps a view of the
/// table from its lines, shows it, and sends the player's intentions.
/// </summary>
public sealed partial class GameController : Node, IBoardGame
{
    public const int LongGame = 1;
    public const int ShortGame = 2;

    /// <summary>The seat of someone who only watches.</summary>
    public const int NoSeat = -1;

    /// <summary>What the table's animation times are multiplied by in a fast game.</summary>
    public const float fastCoef = 0.4f;

    private readonly GameUI ui;

    private bool _isKicked;
    private bool _isVibro;

    public GameController(GameUI screen)
    {
        ui = screen;
        this.ListenWhileShown(COMMAND, OnGame);
        this.ListenWhileShown(Connector.COMMAND, OnGameCommand);
        this.ListenWhileShown(Connector.SOCKET, Connector.DISCONNECT, OnDisconnect);
        this.ListenWhileShown(Chip.COMMAND, OnMoveCommand);
        this.ListenWhileShown(DiceDropper.COMMAND, DiceDropper.DROP, OnDropper);
        this.ListenWhileShown(Dices.UNLOCK_HL, OnHLUnlock);
        this.ListenWhileShown(AvatarController.HALF_TIMER, OnHalfTimer);
        this.ListenWhileShown(AvatarController.END_TIMER, OnEndTimer);
        this.ListenWhileShown(User.COMMAND, User.FULL_LOAD, OnFullLoad);
        this.ListenWhileShown(User.COMMAND, User.TOUR_STATUS_CHANGED, OnTourStatus);
        this.ListenWhileShown(User.COMMAND, User.TOUR_STAGE_CHANGED, OnTourStage);
        this.ListenWhileShown(User.COMMAND, User.SCORE_UPDATED, OnScoreAction);
        this.ListenWhileShown(MarksController.UPDATE, OnMarkUpdate);
    }

    /// <summary>The rules of the current table.</summary>
    public static int gameType { get; internal set; } = LongGame;

    public static bool IsGameFast { get; internal set; }

    /// <summary>The player's seat, which is also his checkers' colour.</summary>
    public int position { get; private set; } = NoSeat;

    public long gameId { get; private set; }

    /// <summary>Whether a game is running at the table.</summary>
    public bool IsGameStart { get; set; }

    /// <summary>A game at this table has ended and the next has not begun.</summary>
    public bool IsWaitForNewGame { get; private set; }

    /// <summary>Whether the checkers that may move glow.</summary>
    public bool IsStepsHightlighted { get; private set; } = true;

    public bool IsSeated => position != NoSeat;

    private ChipController chipController => ui.board.Chips;

    private PlaceholderController placeholderController => ui.board.Places;

    /// <summary>How long an animation takes at the current table.</summary>
    public static float Paced(float seconds) => IsGameFast ? seconds * fastCoef : seconds;

    /// <summary>Forgets the interrupted game, so that the next log-in does not return to it.</summary>
    public static void ClearLastGameInfo()
    {
        Settings.Save("last_game_id", "");
        Settings.Save("last_game_pos", "");
    }

    protected override void OnEnable()
    {
        ClearGame(isExit: false);
        _isVibro = Settings.LoadBool("settings_vibro", byDefault: true);
        IsStepsHightlighted = Settings.LoadBool("settings_hl", byDefault: true);
        ui.SetBoard(User.Board, isFast: true);
    }

    protected override void OnDisable() => ClearGame(isExit: true);

    internal static void LogEvent(string action, string? label = null) => Statistic.LogEvent("Game", action, label);

    private static int Seconds(TypedJson milliseconds) => milliseconds.AsInt / 1000;

    /// <summary>
    /// Makes the next log-in return to this table. It is due as soon as a game can start without another word from
    /// the player, since the line that announces it may be lost with the connection.
    /// </summary>
    private void RememberGame() => Settings.Save("last_game_id", gameId);

    private void ClearGame(bool isExit)
    {
        Push.ClearLocals();
        StopRoutines();
        CancelInvoke();
        _stack.Clear();
        _turns.Clear();
        ClearSeats();
        ClearTurn();
        ClearCube();
        position = NoSeat;
        IsGameStart = _isKicked = _tableRestored = isNotShowDropper = false;
        _rejoinsAsked = 0;
        _gameData = null;
        _lastRolls = null;
        _balanceCache = 0;
        ui.Clear();
        if (isExit)
            return;

        StartRoutine(DoCommand());
        StartRoutine(RunTurns());
    }

    private void Vibrate()
    {
        if (_isVibro)
            Host.Current.Shell.Vibrate();
    }
}
