namespace Duvarlin.Client;

// Whose move it is, and the dice of that move.
public sealed partial class GameController
{
    private const float DiceCheckDelay = 2;

    /// <summary>The mode that the server named last; the connection's thread writes it too.</summary>
    private volatile Mode _mode = Mode.Unknown;

    /// <summary>The mode that was last acted upon.</summary>
    private Mode _currentMode = Mode.Unknown;

    /// <summary>Dice have been rolled in this game.</summary>
    private bool _wasRoll;

    /// <summary>The dice of the current turn are known.</summary>
    private bool _isRolls;

    /// <summary>The player had already rolled when the game was resumed.</summary>
    private bool _isDicesOnBoard;
    private bool _isCupOffered;

    /// <summary>The connection was lost, and the server has not described the table again yet.</summary>
    private bool _isCutOff;

    private enum Mode
    {
        Unknown = -1,
        OpponentsMove = 0,
        OwnMove = 1,
    }

    /// <summary>The server rolls for the player, so no cup is offered.</summary>
    public bool isNotShowDropper { get; private set; }

    private bool IsOwnMove => IsGameStart && !_isCutOff && _mode == Mode.OwnMove && _currentMode == Mode.OwnMove;

    private bool IsYetToRoll => IsOwnMove && !_isRolls && !_isDicesOnBoard;

    /// <summary>Chooses between the cup and automatic rolls.</summary>
    public void SetThrow(bool withCup)
    {
        isNotShowDropper = !withCup;
        Connector.SendCommand(withCup ? "throw_on" : "throw_off");
        HideCup();
        OfferCup();
    }

    /// <summary>A trial throw, to look at the dice. Nothing is sent.</summary>
    public void Roll() => ui.Dices.Show([5, 5], 0, isDrop: true);

    private void ClearTurn()
    {
        _mode = _currentMode = Mode.Unknown;
        _wasRoll = _isRolls = _isDicesOnBoard = _isLockHightlight = _isCutOff = _isUndoAsked = false;
        (_lastTable, _lastPenalty) = (null, null);
        _lastTurn = null;
        _resumedRoll = null;
        _slots = [];
        _avail.Clear();
        HideCup();
    }

    // A roll or a step that reached the new connection ahead of the rejoin would only be refused.
    private void OnDisconnect()
    {
        _isCutOff = true;
        _slots = [];
        StopInput();
        ui.SwitchDoubleButton(false);
        ui.ChangeBackImage();
    }

    /// <summary>Records a seated player's mode. Any thread.</summary>
    private void ProcessMode(TypedJson modes) => Guard.Run("ProcessMode Error: ", () =>
    {
        if (!IsSeated || modes.Count == 0)
            return;

        var key = Key(position);
        _mode = modes.Has(key) || modes.Count == Seats.Length ? (Mode)modes[key].AsInt : Mode.OpponentsMove;
    });

    private void SetPlayersMode(TypedJson modes) => Guard.Run("SetPlayersMode Error: ", () =>
    {
        if (modes.Count == 0)
            return;

        ProcessMode(modes);
        ShowStepsAndPenalty();
        var mover = SeatOnMove(modes);
        foreach (var seat in Seats)
            ui.Seats[seat].Avatar.SwitchTimer(seat == mover ? _timeout : 0);
        if (IsSeated && _currentMode == _mode)
            return;

        placeholderController.CorrectKickedChips();
        Restart(ref _boardCheck, CheckBoard());
        if (IsSeated)
            BeginTurn();
    });

    private int SeatOnMove(TypedJson modes)
    {
        if (IsSeated)
            return _mode == Mode.OwnMove ? position : 1 - position;

        var isFirst = modes.Has("0") ? modes["0"].AsInt == 1 : modes.Has("1") && modes["1"].AsInt != 1;
        return isFirst ? 0 : 1;
    }

    private void BeginTurn()
    {
        _currentMode = _mode;
        _isRolls = _isUndoAsked = false;
        _lastTurn = null;
        if (_wasRoll)
            ui.Dices.Hide(isNotShowDropper);
        if (_currentMode != Mode.OwnMove)
        {
            _slots = [];
            _isDicesOnBoard = chipController.isCheckMoves = false;
            StopInput();
        }
        OfferCup();
        ui.SwitchDoubleButton(IsYetToRoll && IsDoubleGame && _isCanMult);
    }

    private void OfferCup()
    {
        if (isNotShowDropper || _isCupOffered || !IsYetToRoll)
            return;

        _isCupOffered = true;
        ui.SwitchDiceDropper(true);
        ui.DiceDropper.Setup();
    }

    private void HideCup()
    {
        _isCupOffered = false;
        ui.DiceDropper.Hide();
    }

    private void OnDropper()
    {
        _isCupOffered = false;
        ui.SwitchDoubleButton(false);
        ui.SwitchDiceDropper(true);
        ui.DiceDropper.MoveOut(() => Connector.SendCommand("roll"));
    }

    private void OnRoll(TypedJson line)
    {
        Navigator.HideNotify(true);
        _isLockHightlight = _wasRoll = _isRolls = true;
        CancelInvoke(HideDicesDelay);
        ui.SwitchDoubleButton(false);
        if (_isCupOffered)
            HideCup();

        var seat = line["p"].AsInt;
        ui.SetDices(SkinOf(seat, "dice"), null);
        ui.Dices.Show(line["r"].AsIntList, seat, true);
        Invoke(ui.Dices.CheckPositions, DiceCheckDelay);
    }
}
