using System.Collections.Immutable;

namespace Duvarlin.LocalServer;

/// <summary>
/// One game between the seats 0 and 1: checkers, dice, cube and whose move it is. It knows no clock or wire.
/// </summary>
internal sealed class Game(Position start)
{
    public const int HighestMult = 64;

    private readonly Stack<(Turn Before, ImmutableArray<Hop> Hops)> _steps = [];
    private Position _beforeRoll = start;
    private int _turnsPlayed;
    private int _turnsEnded;

    public int Mover { get; private set; }

    /// <summary>The mover's turn, once he has rolled.</summary>
    public Turn? Turn { get; private set; }

    /// <summary>What the mover may play next; empty before his roll and when he has finished.</summary>
    public List<Hop> LegalHops { get; private set; } = [];

    /// <summary>The cube's value.</summary>
    public int Mult { get; private set; } = 1;

    public int? LastDoubler { get; private set; }

    /// <summary>Whether each side has finished a turn: only then is the game one for ratings and rewards.</summary>
    public bool IsPlayedByBoth => _turnsEnded >= 2;

    public Position SeenBy(int seat)
    {
        var position = Turn?.Position ?? _beforeRoll;
        return seat == Mover ? position : position.Flipped;
    }

    public void GiveMoveTo(int seat)
    {
        if (Turn is not null)
            _turnsEnded++;
        _beforeRoll = SeenBy(seat);
        Mover = seat;
        _steps.Clear();
        SetTurn(null);
    }

    public void Roll(int die1, int die2) =>
        SetTurn(LocalServer.Turn.Begin(_beforeRoll, die1, die2, isFirstTurn: _turnsPlayed++ < 2));

    /// <summary>Plays a step of the rolled turn, unless it is a foul.</summary>
    public Foul TryStep(int from, int distance, out ImmutableArray<Hop> hops)
    {
        var before = Turn!.Value;
        var foul = before.TryStep(from, distance, out hops);
        if (foul == Foul.None)
        {
            _steps.Push((before, hops));
            SetTurn(hops.Aggregate(before, (turn, hop) => turn.After(hop)));
        }

        return foul;
    }

    /// <summary>Takes back the last step of this turn and returns its hops; none when there is no such step.</summary>
    public ImmutableArray<Hop> Undo()
    {
        if (!_steps.TryPop(out var step))
            return [];

        SetTurn(step.Before);
        return step.Hops;
    }

    public void Double()
    {
        Mult *= 2;
        LastDoubler = Mover;
    }

    private void SetTurn(Turn? turn)
    {
        Turn = turn;
        LegalHops = turn?.LegalHops() ?? [];
    }
}
