using System.Collections.Immutable;

namespace Duvarlin.LocalServer;

/// <summary>
/// A turn in progress, from the mover's view: the position, the dice still to play, and how many checkers may still
/// leave the head of a long game. This file says where one die may go; Turn.Plays.cs looks at the turn as a whole.
/// </summary>
internal readonly partial record struct Turn(Position Position, ImmutableArray<int> Dice, int HeadMoves)
{
    private const int ForbiddenWall = 6;

    public static Turn Begin(Position position, int die1, int die2, bool isFirstTurn = false)
    {
        var isDouble = die1 == die2;

        // With these doubles the first checker runs into the opponent's head before all four moves are made.
        var headMoves = isFirstTurn && isDouble && die1 is 3 or 4 or 6 ? 2 : 1;
        return new Turn(position, isDouble ? [die1, die1, die1, die1] : [die1, die2], headMoves);
    }

    public Turn After(Hop hop) =>
        new(Position.After(hop), Dice.Remove(hop.Die), hop.From == Side.Head ? HeadMoves - 1 : HeadMoves);

    private Hop HopFrom(int from, int die) =>
        new(from, die, Hits: from + die < Side.Tray && Position.OpponentsOn(from + die) > 0);

    /// <summary>Judges one die on its own, whatever becomes of the others.</summary>
    private Foul Judge(int from, int die)
    {
        var own = Position.Own;
        if (from is < Side.Bar or >= Side.Tray || own[from] == 0)
            return Foul.NoChecker;
        if (from != Side.Bar && own[Side.Bar] > 0)
            return Foul.MustEnterFirst;

        var to = from + die;
        if (to >= Side.Tray && !own.IsHome)
            return Foul.NotAllHome;
        if (to >= Side.Tray)
            return to == Side.Tray || from == own.Rearmost ? Foul.None : Foul.NotRearmost;
        if (Position.IsClosed(to))
            return Foul.PointClosed;

        if (Position.Type == GameType.Short)
            return Foul.None;
        if (from == Side.Head && HeadMoves <= 0)
            return Foul.HeadAlreadyLeft;
        return ShutsOpponentIn(own.Move(from, to)) ? Foul.ShutsOpponentIn : Foul.None;
    }

    private bool ShutsOpponentIn(Side own)
    {
        var wall = 0;
        for (var point = Position.Other.Foremost + 1; point < Side.Points; point++)
        {
            wall = own[Position.Across(point)] > 0 ? wall + 1 : 0;
            if (wall == ForbiddenWall)
                return true;
        }

        return false;
    }

    private IEnumerable<Hop> PossibleHops()
    {
        for (var i = 0; i < Dice.Length; i++)
        {
            if (i > 0 && Dice[i] == Dice[0])
                yield break;

            for (var from = Position.Own.Rearmost; from < Side.Tray; from++)
            {
                if (Judge(from, Dice[i]) == Foul.None)
                    yield return HopFrom(from, Dice[i]);
            }
        }
    }
}
