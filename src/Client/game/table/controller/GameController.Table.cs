namespace Duvarlin.Client;

// Setting a table up, or resuming the game that runs at it.
public sealed partial class GameController
{
    private const int NoBet = -1;

    /// <summary>The move time in seconds.</summary>
    private volatile int _timeout;
    private int _bet;

    /// <summary>This game's position came with "game", so a "table" has nothing to add.</summary>
    private bool _tableRestored;

    /// <summary>Whether the table plays with the doubling cube.</summary>
    public bool IsDoubleGame { get; private set; }

    private void OnGameSetUp(TypedJson game)
    {
        EndDoubleOffer();
        LogEvent("Create game");
        ClearTurn();
        ClearSeats();
        SetGameInfo(game);
        SetPlayerPos(game["position"].AsInt);
        SetThrow(Settings.LoadBool("settings_throw", byDefault: true));
        SetTournament(game);
        SetCube(game.Find("mult")?.AsInt ?? 1, game.Find("mp")?.AsInt ?? NoSeat);
        LayOut(game["table"]);
        _tableRestored = true;

        // An invitation leads here straight from another table.
        SetRunning(_isRejoinGame);
        ui.SwitchControllButtons(_isRejoinGame, isCube: false);
        ui.ReadyButton.Active = false;
        ui.SetObserversCount(0);
        ui.Dices.Hide(true);
        ui.WinScore.Hide();
        if (_isRejoinGame)
            Resume();

        _lastPenalty = BySeat(game.Find("penalty"));
        RestoreRoll(game.Find("roll"));
        SetBalance(User.Points);
        ui.UpdateBank(game["bank"].AsInt);
        foreach (var seat in Seats)
            Vacate(seat);
        placeholderController.CorrectKickedChips();
    }

    private void SetGameInfo(TypedJson game)
    {
        gameId = game["id"].AsLong;
        _timeout = Seconds(game["timeout"]);
        _bet = game.Find("bet")?.AsInt ?? NoBet;
        gameType = game["type"].AsInt;
        IsDoubleGame = game["cube"].AsBool;
        IsGameFast = game["fast"].AsBool;
        CheckPremiumGame();
    }

    private void Resume()
    {
        _rejoinsAsked--;
        RememberGame();
        CheckRestored();
    }

    private void RestoreRoll(TypedJson? rolls)
    {
        if (RolledDice(rolls) is not var (seat, dice))
            return;

        _isDicesOnBoard = seat == position && dice.Count > 0;
        _resumedRoll = new Command("roll", new TypedJson { ["p"] = seat, ["r"] = dice }.ToString());
    }

    /// <summary>The seat that has dice in a "roll" member, and those dice.</summary>
    private static (int Seat, TypedJson Dice)? RolledDice(TypedJson? rolls)
    {
        foreach (var seat in Seats)
        {
            if (rolls?.Find(Key(seat)) is { } dice)
                return (seat, dice);
        }
        return null;
    }

    private void OnTable(TypedJson line)
    {
        if (!_tableRestored)
            LayOut(line["s"]);
    }

    private void LayOut(TypedJson table)
    {
        // Steps that still wait belong to the position that is being replaced.
        _turns.Clear();
        chipController.RestoreTable(position, table);
        StopInput();
    }

    private void SetRunning(bool isRunning)
    {
        IsGameStart = isRunning;
        ui.ChangeBackImage();
    }
}
