using System.Collections;

namespace Duvarlin.Client;

// The player's steps on their way to the server, and the server's steps on their way to the board.
public sealed partial class GameController
{
    private const float ShortestReplayPause = 0.5f;
    private const float LongestReplayPause = 0.7f;

    private readonly Queue<Step> _turns = new();

    /// <summary>The step that was sent and not answered yet: the slot it left and its length.</summary>
    private (int Slot, int Pips)? _lastTurn;

    /// <summary>How many of the server's steps wait to be shown.</summary>
    public int TurnsCount => _turns.Count;

    /// <summary>An undo has been asked for, and the server's hints that end its answer have not come yet.</summary>
    private bool _isUndoAsked;

    /// <summary>
    /// The player has a step of his own turn to take back, and is not already taking one back: the Undo button is lit
    /// only then, so that a second press while the first is on its way asks for nothing.
    /// </summary>
    public bool CanTakeBack => IsOwnMove && _isRolls && !_isUndoAsked && ui.Dices.IsTurnBegun;

    /// <summary>The Undo button. A step that is still in the air counts as the last one, so it lands first.</summary>
    public void Undo()
    {
        if (!CanTakeBack)
            return;
        _isUndoAsked = true;
        StartRoutine(UndoAfterLanding());
    }

    /// <summary>A double tap beside the checkers: makes the step, when there is only one.</summary>
    public static void MakeStep() => EventManager.SendEvent(Placeholder.MAKE_STEP);

    public void SetCheckMoves(bool value) => chipController.isCheckMoves = value;

    private IEnumerator UndoAfterLanding()
    {
        yield return Until(() => !chipController.IsStepInFlight);
        Connector.SendCommand("undo");
    }

    private void OnMoveCommand(string code, string? data)
    {
        try
        {
            if (code == Chip.MOVE_END)
                SendStep(TypedJson.Parse(data));
        }
        catch (Exception failure)
        {
            Guard.Report("GameController OnMoveCommand: ", failure);
        }
    }

    private void SendStep(TypedJson move)
    {
        placeholderController.CorrectKickedChips();
        ui.Curves.RemoveCurves();
        var (slot, pips) = (move["s"].AsInt, move["d"].AsInt);
        if (!IsOwnMove || !_isRolls || move["c"].AsInt != position || !CheckInArray(slot))
            return;

        _lastTurn = (slot, pips);
        _lastTable = null;
        placeholderController.DenideDrag();
        placeholderController.HighlightPossibleSteps(false, -1);
        ui.Dices.PlayDice(pips, false);
        Connector.SendCommand("t", move.Without("c"));
        EventManager.SendEvent(PlaceholderController.UNLOCK_DOUBLE);
        ShowStepsAndPenalty();
    }

    /// <summary>Takes back the step that the server has refused.</summary>
    private void RestoreStep() => Guard.Run($"GameController RestoreStep, lastturn={_lastTurn}, err: ", () =>
    {
        if (_lastTurn is not var (slot, pips))
        {
            // It crossed the answer to an undo or to another step, so only the server knows what stands where.
            if (IsOwnMove)
                Rejoin($"{gameId}", $"{position}");
            return;
        }

        _lastTurn = null;
        var from = BoardIndex.FromSlot(slot);
        if (from == BoardIndex.OwnBar)
            chipController.MoveFromTo(pips - 1, BoardIndex.OwnBar, true, true);
        else if (from + pips < BoardIndex.OwnTray)
            chipController.MoveFromTo(from + pips, from, true, false);
        else
            chipController.MoveChipFromOut(1, from);
        ui.Dices.Restore(pips);
        ShowStepsAndPenalty();
        CheckHightlightAfter();
    });

    // A step of the player's own seat is one that he has undone, or his checker being hit.
    private void OnStep(TypedJson line)
    {
        Navigator.HideNotify(true);
        var isOwn = line["p"].AsInt == position;
        var (from, to) = (BoardIndex.FromSlot(line["from"].AsInt), BoardIndex.FromSlot(line["to"].AsInt));
        _turns.Enqueue(new Step(from, to, isOwn));
        _lastTable = null;
        placeholderController.DenideDrag();
        if (line.Find("d")?.AsIntList is not { } dice)
            return;

        if (isOwn)
            ui.Dices.PlayBack(dice);
        else
            dice.ForEach(die => ui.Dices.PlayDice(die, true));
    }

    // Both seats' steps keep their order: a hit checker must leave while it still lies right under the hitter.
    private IEnumerator RunTurns()
    {
        while (true)
        {
            if (!IsLaidOut || !_turns.TryDequeue(out var step))
            {
                yield return NextFrame;
                continue;
            }

            chipController.isCheckMoves = false;
            chipController.MoveFromTo(step.From, step.To, step.IsOwn, false);
            ShowStepsAndPenalty();
            if (!step.IsOwn)
                yield return Wait(Paced(Chance.Range(ShortestReplayPause, LongestReplayPause)));
        }
    }

    private readonly record struct Step(int From, int To, bool IsOwn);
}
