namespace Duvarlin.Client;

// The client's move rule. The server decides what is legal; this only chooses the targets to offer.
public sealed partial class Placeholder
{
    /// <summary>After <see cref="CanMoveHere"/>: false when the server's list for the die rules the step out.</summary>
    public bool IsAvailable { get; private set; }

    /// <summary>Whether a checker of that colour can come here from that place with the dice of the turn.</summary>
    public bool CanMoveHere(int indexFrom, int chipColor)
    {
        IsAvailable = true;
        if (BoardIndex.IsStack(indexFrom))
            return true;

        var distance = BoardIndex.Distance(indexFrom, index);
        if (!BoardIndex.IsPoint(index) || distance < 1 || !IsOpen(chipColor))
            return false;

        var (first, second) = (Dices.Dice1, Dices.Dice2);
        if (first == 0 || second == 0)
            return distance == first + second;
        if (distance == first || distance == second)
        {
            IsAvailable = IsStepAvailable(indexFrom, distance);
            return true;
        }

        // No checker goes on while another still waits on the bar.
        if (indexFrom == BoardIndex.OwnBar && _board.Chips.GetKickCount(BoardIndex.OwnBar) > 1)
            return false;
        if (first == second)
            return CanHopHere(distance, first, chipColor);
        return distance == first + second && (IsOpenBefore(first, chipColor) || IsOpenBefore(second, chipColor));
    }

    /// <summary>Whether the server allows that die from that place. Without a list for the die it does.</summary>
    public bool IsStepAvailable(int indexFrom, int dice) =>
        !_board.Game.Available.TryGetValue(dice, out var slots)
        || slots.Contains(BoardIndex.ToSlot(indexFrom));

    /// <summary>Whether the checkers here let one of that colour land.</summary>
    internal bool IsOpen(int chipColor) => chipCount == 0 || _board.Chips.GetChipColor(GetLastChipIndex()) == chipColor
        || GameController.gameType switch
        {
            GameController.LongGame => false,
            GameController.ShortGame => chipCount < 2,
            _ => true,
        };

    /// <summary>Several moves of a double in one: there must be that many left, and every landing point open.</summary>
    private bool CanHopHere(int distance, int die, int chipColor)
    {
        if (distance % die != 0 || distance / die > Math.Max(Dices.Count, 2))
            return false;
        for (var pips = die; pips < distance; pips += die)
        {
            if (!IsOpenBefore(pips, chipColor))
                return false;
        }
        return true;
    }

    private bool IsOpenBefore(int pips, int chipColor) => _board.Places[index - pips].IsOpen(chipColor);
}
