using System.Collections;

namespace Duvarlin.Client;

// Which checkers may move, and from when the player may touch them.
public sealed partial class GameController
{
    private const float HintDelay = 0.3f;

    private readonly Dictionary<int, List<int>> _avail = [];

    /// <summary>Replaced as a whole, since the connection's thread writes it too.</summary>
    private volatile List<int> _slots = [];

    /// <summary>Nothing glows until the dice have settled.</summary>
    private bool _isLockHightlight;
    private Routine? _waitForEndMoving;

    /// <summary>The wire slots whose checkers may move now.</summary>
    public IReadOnlyList<int> Slots => _slots;

    /// <summary>For each die, the wire slots from which it may be played.</summary>
    public IReadOnlyDictionary<int, List<int>> Available => _avail;

    public bool CheckInArray(int slot) => _slots.Contains(slot);

    public void ShowHighlightMoves()
    {
        if (_isLockHightlight)
            return;

        placeholderController.HighlightOff();
        foreach (var slot in _slots)
            placeholderController.Highlight(BoardIndex.FromSlot(slot));
    }

    public void HighlightMoves()
    {
        if (!_isCupOffered)
            HideCup();
        ShowHighlightMoves();
    }

    private void OnMovableCheckers(TypedJson line)
    {
        placeholderController.SwitchHighlightPlaceholders(true);
        _slots = line["slots"].AsIntList;
        _lastTurn = null;
        _isUndoAsked = false;
        if (line.Find("roll") is { } roll)
            ui.Dices.Show(roll.AsIntList, position, false);

        _avail.Clear();
        if (line.Find("avail") is { } avail)
        {
            foreach (var die in line["roll"].Children)
                _avail[die.AsInt] = avail[die.Value].AsIntList;
        }
        _isRolls = true;
        Invoke(CheckHightlightAfter, HintDelay);
    }

    private void CheckHightlightAfter() => Restart(ref _waitForEndMoving, WaitForEndMoving());

    // The opponent's last steps may still be on their way, and the player must not move on a board without them.
    private IEnumerator WaitForEndMoving()
    {
        yield return Until(() => IsBoardAtRest);
        if (!IsOwnMove || !_isRolls || _lastTurn != null)
            yield break;

        ShowHighlightMoves();
        placeholderController.AllowMove();
    }

    private void OnHLUnlock(string code, string? data)
    {
        _isLockHightlight = false;
        CheckHightlightAfter();
    }

    private void CheckTimerHighlightAndDices()
    {
        _isLockHightlight = false;
        CheckHightlightAfter();
        ui.Dices.CheckPositions();
    }

    private void StopInput()
    {
        placeholderController.SwitchHighlightPlaceholders(false);
        placeholderController.HighlightOff();
        placeholderController.DenideDrag();
        ui.board.Outs.HighlightOff();
        ui.Curves.RemoveCurves();
        HideCup();
    }
}
