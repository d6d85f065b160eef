using System.Collections;

namespace Duvarlin.Client;

// Laying out a whole position: the checkers gather on the two start stacks and are dealt one a frame.
public sealed partial class ChipController
{
    /// <summary>What remains of the lay-out, a frame to each step; null when none is under way.</summary>
    private IEnumerator? _deal;

    private Routine? _dealing;

    /// <summary>Lays out a table of 28 counts by wire slot, in place of any lay-out that is still running.</summary>
    public void RestoreTable(int position, TypedJson table)
    {
        if (!IsShown)
            return;
        var seat = Board.ViewSeat(position);
        RestoredCount = 0;
        BoardSounds.Shuffle();
        foreach (var chip in _chips)
        {
            var color = chip.IsOwn ? seat : 1 - seat;
            chip.Reset(color, SkinOf(color));
        }

        board.Places.DenideDrag();
        board.Curves.RemoveCurves();
        board.Places.ClearPlaceholders();
        board.Outs.ClearOuts();
        board.Places.Setup();
        board.Outs.Setup(seat);
        _deal = Deal(table);
        Restart(ref _dealing, DealFrameByFrame());
    }

    private IEnumerator DealFrameByFrame()
    {
        while (DealNext())
            yield return NextFrame;
    }

    /// <summary>Deals the rest at once: a move that arrives during a lay-out needs the whole position.</summary>
    private void FinishLayout()
    {
        while (DealNext())
            continue;
    }

    private bool DealNext()
    {
        if (_deal is null || _deal.MoveNext())
            return _deal is not null;
        _deal = null;
        board.Game.ShowHighlightMoves();
        board.Game.CheckRestored();
        return false;
    }

    private IEnumerator Deal(TypedJson table)
    {
        int[] gathered = [BoardIndex.OpponentBar, BoardIndex.OwnBar, BoardIndex.OwnStack, BoardIndex.OpponentStack];
        foreach (var place in gathered)
        {
            board.Places[place].CorrectChips();
            yield return NextFrame;
        }

        isCheckMoves = false;
        foreach (var frame in DealSide(table, BoardIndex.OwnStack, sign: 1, "ChipController Restore1: "))
            yield return frame;
        yield return NextFrame;
        foreach (var frame in DealSide(table, BoardIndex.OpponentStack, sign: -1, "ChipController Restore2: "))
            yield return frame;
    }

    private IEnumerable DealSide(TypedJson table, int stack, int sign, string report)
    {
        var slots = Math.Min(Guard.Get(report, () => table.Count), BoardIndex.SlotCount);
        for (var slot = 0; slot < slots; slot++)
        {
            var count = sign * Guard.Get(report, () => table[slot].AsInt);
            if (count <= 0)
                yield return NextFrame;
            for (var dealt = 0; dealt < Math.Min(count, SetSize); dealt++)
            {
                Move(stack, BoardIndex.FromSlot(slot), isBackstep: true, isGetBackTop: false);
                yield return NextFrame;
            }
        }
    }
}
