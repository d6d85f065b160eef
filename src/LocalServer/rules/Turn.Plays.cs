using System.Collections.Immutable;

namespace Duvarlin.LocalServer;

internal readonly partial record struct Turn
{
    /// <summary>The hops that begin a play of as many dice as possible, or of the larger when only one fits.</summary>
    public List<Hop> LegalHops()
    {
        var legal = new List<Hop>();
        var most = 0;
        foreach (var hop in PossibleHops())
        {
            var played = 1 + After(hop).PlayableDice();
            if (played > most)
            {
                most = played;
                legal.Clear();
            }

            if (played == most)
                legal.Add(hop);
        }

        if (most == 1)
        {
            var larger = legal.Max(hop => hop.Die);
            legal.RemoveAll(hop => hop.Die < larger);
        }

        return legal;
    }

    /// <summary>
    /// Splits one checker's step over one or several dice into hops. Where both orders of two dice are legal, the one
    /// that hits less on the way is taken: a player who wants that hit plays the dice one at a time.
    /// </summary>
    public Foul TryStep(int from, int distance, out ImmutableArray<Hop> hops)
    {
        hops = [];
        var foul = Foul.NoSuchDice;
        foreach (var dice in WaysToMake(distance))
        {
            foul = TryRoute(from, dice, out var route);
            if (foul == Foul.None && (hops.IsEmpty || HitsIn(route) < HitsIn(hops)))
                hops = route;
        }

        return hops.IsEmpty ? foul : Foul.None;

        static int HitsIn(ImmutableArray<Hop> route) => route.Count(hop => hop.Hits);
    }

    /// <summary>Every position in which the turn can end, each with one play that leads there.</summary>
    public Dictionary<Position, ImmutableArray<Hop>> Plays()
    {
        var plays = new Dictionary<Position, ImmutableArray<Hop>>();
        var seen = new HashSet<(Position, int)>();
        Search(this, []);
        return plays;

        void Search(Turn turn, ImmutableArray<Hop> play)
        {
            if (!seen.Add((turn.Position, turn.Dice.Sum())))
                return;

            var hops = turn.LegalHops();
            if (hops.Count == 0)
                plays.TryAdd(turn.Position, play);
            foreach (var hop in hops)
                Search(turn.After(hop), play.Add(hop));
        }
    }

    private int PlayableDice()
    {
        // Whichever die takes the last checker off, nothing is wasted.
        if (Position.Own.IsOff)
            return Dice.Length;

        var most = 0;
        foreach (var hop in PossibleHops())
        {
            most = Math.Max(most, 1 + After(hop).PlayableDice());
            if (most == Dice.Length)
                break;
        }

        return most;
    }

    private int[][] WaysToMake(int distance)
    {
        if (Dice.Contains(distance))
            return [[distance]];
        if (Dice is [var first, var second] && first + second == distance)
            return [[first, second], [second, first]];
        if (Dice is [var die, _, _, ..] && distance > 0 && distance % die == 0 && distance / die <= Dice.Length)
            return [[.. Dice.Take(distance / die)]];
        return [];
    }

    private Foul TryRoute(int from, int[] dice, out ImmutableArray<Hop> route)
    {
        route = [];
        var turn = this;
        foreach (var die in dice)
        {
            var foul = turn.Judge(from, die);
            if (foul != Foul.None)
                return foul;

            var hop = turn.HopFrom(from, die);
            if (!turn.LegalHops().Contains(hop))
                return Foul.WastesDice;

            route = route.Add(hop);
            turn = turn.After(hop);
            from = hop.To;
        }

        return Foul.None;
    }
}
