namespace Duvarlin.Client;

// Bearing off and pip counts.
public sealed partial class ChipController
{
    private const int PipsFromBar = 25;

    /// <summary>Whether the dice bear that checker off. Three or four moves of a double do not count.</summary>
    public bool CanMoveOut(int chipIndex)
    {
        if (GetChip(chipIndex) is not { } chip || Array.Exists(_chips, static other => other.IsOwn && IsAway(other)))
            return false;

        var pips = BoardIndex.OwnTray - chip.placeholderIndex;
        var (first, second) = (Dices.Dice1, Dices.Dice2);
        return pips == first || pips == second || pips == first + second
            || (Math.Max(first, second) > pips && NoChipsOnBack(chipIndex));
    }

    /// <summary>Whether no checker of the near side stands further from the tray in the home board.</summary>
    public bool NoChipsOnBack(int chipIndex)
    {
        if (GetChip(chipIndex) is not { } chip)
            return false;
        for (var point = BoardIndex.FirstHomePoint; point < Math.Min(chip.placeholderIndex, BoardIndex.Points); point++)
        {
            if (board.Places[point].TopChip?.color == board.Seat)
                return false;
        }
        return true;
    }

    /// <summary>The die that bearing off over that distance uses.</summary>
    public int CheckForTurn(int dice) => board.Dices.CheckForTurn(dice);

    /// <summary>The pips that a colour still has to go.</summary>
    public int CalcStepsToEnd(int position) => Math.Max(0, _chips
        .Where(chip => chip.color == position && chip.outIndex < 0)
        .Sum(chip => CalcChipStep(chip.placeholderIndex, position)));

    /// <summary>The pips of one checker. In the long game the opponent runs from point 12 round to point 11.</summary>
    public int CalcChipStep(int placeholderIndex, int position)
    {
        const int Half = BoardIndex.Points / 2;
        if (placeholderIndex is BoardIndex.OwnBar or BoardIndex.OpponentBar)
            return PipsFromBar;
        if (position == board.Seat)
            return BoardIndex.Points - placeholderIndex;
        return GameController.gameType == GameController.LongGame
            ? BoardIndex.Points - (placeholderIndex + Half) % BoardIndex.Points
            : placeholderIndex + 1;
    }

    private static bool IsAway(Chip chip) =>
        chip is { outIndex: < 0, placeholderIndex: < BoardIndex.FirstHomePoint or > BoardIndex.LastPoint };
}
