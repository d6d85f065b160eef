namespace Duvarlin.Client;

// Single moves. A checker that is sent on while it still flies lands first, so that its report is not lost.
public sealed partial class ChipController
{
    /// <summary>Replays a move between two board indexes. A back step reports nothing when it lands.</summary>
    /// <param name="isGetBackTop">For a move to the own bar: the top checker goes, not the one under it.</param>
    public void MoveFromTo(int indexFrom, int indexTo, bool isBackstep, bool isGetBackTop)
    {
        FinishLayout();
        Move(indexFrom, indexTo, isBackstep, isGetBackTop);
    }

    /// <summary>Moves a checker onto a point or a bar, unless it is checked and the move rule refuses it.</summary>
    public void MoveChipToPlaceholder(int chipIndex, int placeholderIndex, bool isChecking) =>
        Guard.Run("ChipController MoveChipToPlaceholder: ", () =>
        {
            if (GetChip(chipIndex) is not { } chip)
                return;
            var (source, target) = (board.Places[chip.placeholderIndex], board.Places[placeholderIndex]);
            chip.mover.Land();
            if (isCheckMoves && isChecking && !target.CanMoveHere(source.index, chip.color))
            {
                board.Places.HighlightOff();
                board.Game.HighlightMoves();
                return;
            }

            source.DeleteChip(chipIndex);
            target.AddChip(chipIndex);
            Restack(source);
            Restack(target);
            chip.MoveTo(target, isChecking);
        });

    public void MoveChipToOut(int chipIndex, int outIndex)
    {
        var move = $"chipIndex={chipIndex}, outIndex={outIndex}";
        if (board.Outs.GetPlaceholder(outIndex) is not { } tray)
        {
            Statistic.LogException($"ChipController MoveChipToOut outPlaceholder is NULL {move}");
            return;
        }
        Guard.Run($"ChipController MoveChipToOut {move} error: ", () =>
        {
            var chip = _chips[chipIndex];
            var source = board.Places[chip.placeholderIndex];
            chip.mover.Land();
            source.DeleteChip(chipIndex);
            tray.AddChip(chipIndex);
            Restack(source);
            chip.MoveOut(tray);
        });
    }

    /// <summary>Brings the last checker of a tray back onto a place.</summary>
    public void MoveChipFromOut(int outIndex, int indexTo) =>
        Guard.Run($"ChipController MoveChipFromOut chipIndex={indexTo}, outIndex={outIndex} error: ", () =>
        {
            var (tray, target) = (board.Outs[outIndex], board.Places[indexTo]);
            var chip = _chips[tray.GetLastChipIndex()];
            chip.mover.Land();
            tray.DeleteChip(chip.index);
            tray.Remove();
            target.AddChip(chip.index);
            Restack(target);
            chip.ReturnTo(target);
        });

    /// <summary>Takes a checker back out of the tray at that board index. Any other index moves nothing.</summary>
    public void MoveBackChip(int indexFrom, int indexTo)
    {
        if (TrayAt(indexFrom) is { } tray)
            MoveChipFromOut(tray, indexTo);
    }

    /// <summary>Shows a checker that has landed in a tray.</summary>
    public void AddChipToOut(int outIndex, int chipIndex) => Guard.Run(
        $"ChipController outIndex = {outIndex}, chipIndex = {chipIndex} AddChipToOut: ",
        () => board.Outs.AddChipTo(outIndex, chipIndex));

    private void Move(int from, int to, bool isBackstep, bool isGetBackTop) =>
        Guard.Run($"ChipController MoveFromTo indexFrom={from},indexTo={to}, err: ", () =>
        {
            if (TrayAt(from) is not null)
            {
                MoveBackChip(from, to);
                return;
            }

            var source = board.Places[from];
            var (top, under) = (source.GetLastChipIndex(), source.GetChipIndexBar());
            if (TrayAt(to) is { } filled)
                MoveChipToOut(top, filled);
            else if (BoardIndex.IsPoint(to))
                MoveChipToPlaceholder(isBackstep ? Pick(source, top, own: true) : top, to, !isBackstep);
            else if (to == BoardIndex.OwnBar)
                MoveChipToPlaceholder(Pick(source, isGetBackTop ? top : under, own: true), to, !isBackstep);
            else if (to == BoardIndex.OpponentBar)
                MoveChipToPlaceholder(Pick(source, under, own: false), to, isChecking: true);
        });

    private static int? TrayAt(int index) => index switch
    {
        BoardIndex.OwnTray => Out.Own,
        BoardIndex.OpponentTray => Out.Opponent,
        _ => null,
    };

    /// <summary>
    /// The expected checker, unless it is the other side's and the place has one of the right side. Around a hit a
    /// point holds both colours, and a second checker may have landed on it before the hit one leaves.
    /// </summary>
    private static int Pick(Placeholder place, int expected, bool own) =>
        IsOwn(expected) == own ? expected : place.GetChipIndexes().LastOrDefault(chip => IsOwn(chip) == own, expected);

    /// <summary>The two places of a column share its height, so a change to one moves the checkers of both.</summary>
    private void Restack(Placeholder place)
    {
        board.Places[BoardIndex.Mirror(place.index)].CorrectChips();
        place.CorrectChips();
    }
}
