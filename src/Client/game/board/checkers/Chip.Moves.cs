using System.Globalization;

namespace Duvarlin.Client;

// Flights and their reports. The controller has already put the checker into its new list.
public sealed partial class Chip
{
    private const float ShortFlightSeconds = 0.3f;
    private const float LongFlightSeconds = 0.4f;
    private const int LongMovePips = 6;

    private bool _isStep;

    /// <summary>The checker is flying a step of the local player that has not been reported yet.</summary>
    public bool IsStepInFlight => _isStep && mover.IsMoving;

    /// <summary>Goes forward in an arc and reports the step when checking; goes backward in a silent glide.</summary>
    public void MoveTo(Placeholder target, bool isChecking)
    {
        var source = placeholderIndex;
        var die = BoardIndex.Distance(source, target.index);
        var span = Math.Abs(source - target.index);
        if (span >= LongMovePips)
            BoardSounds.LongMove();
        else
            BoardSounds.ShortMove();

        placeholderIndex = target.index;
        mover.duration = span > LongMovePips ? LongFlightSeconds : ShortFlightSeconds;
        mover.isFlipArc = target.index < BoardIndex.Points / 2;
        TakeOff(isStep: IsOwn && isChecking && die >= 0);
        if (die < 0)
            return;

        mover.MoveParabolic(target.GetLastPosition(), () =>
        {
            TouchDown();
            if (isChecking)
                Report(source, die);
            else if (IsOwn && _board.Places.IsMyTurn)
                _board.Game.ShowHighlightMoves();
        });
    }

    /// <summary>Flies into a tray, which then shows it on edge. Every bear-off is reported.</summary>
    public void MoveOut(Out tray)
    {
        var source = placeholderIndex;
        var die = _board.Chips.CheckForTurn(source >= BoardIndex.FirstHomePoint ? BoardIndex.OwnTray - source : 0);
        BoardSounds.ShortMove();

        outIndex = tray.index;
        mover.duration = Math.Abs(source - tray.index) > LongMovePips ? LongFlightSeconds : ShortFlightSeconds;
        mover.isFlipArc = false;
        TakeOff(isStep: IsOwn);
        mover.MoveParabolic(tray.GetLastPosition(), () =>
        {
            TouchDown();
            _board.Chips.AddChipToOut(tray.index, index);
            Active = false;
            Report(source, die);
        });
    }

    /// <summary>Comes back out of a tray, without a sound or a report.</summary>
    public void ReturnTo(Placeholder target)
    {
        (placeholderIndex, outIndex) = (target.index, -1);
        Active = true;
        TakeOff(isStep: false);
        mover.MoveParabolic(target.GetLastPosition());
    }

    /// <summary>
    /// Only the player's own step stops his input. A move that the server orders may still be playing when his turn
    /// has begun, and nothing would give the input back to him.
    /// </summary>
    private void TakeOff(bool isStep)
    {
        _isStep = isStep;
        Drag(false);
        Highlight(false, HintGlow);
        SetToFront();
        if (IsOwn)
            _board.Places.ClearSelection();
        if (!isStep)
            return;
        _board.Places.DenideDrag();
        _board.Places.HighlightOff();
    }

    private void TouchDown()
    {
        _board.Chips.RestoredCount++;
        BoardSounds.Knock();
        _board.Outs.HighlightOff();
        if (outIndex < 0)
            Place.CorrectChips();
    }

    private void Report(int source, int die)
    {
        var slot = BoardIndex.ToSlot(source);
        var step = string.Create(CultureInfo.InvariantCulture, $$"""{"s":{{slot}},"d":{{die}},"c":{{color}}}""");
        EventManager.SendEvent(COMMAND, MOVE_END, step);
    }
}
