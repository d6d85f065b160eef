/*
 * Plays whole games with seeded dice and fails at the first hop that loses, adds or overlaps
 * checkers. Play keeps one position, flipped after each turn so that the side to move is Own, and
 * sends random hops and those of Strategy alike through Checked.
 */
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public class SelfPlayTests
{
    [Theory]
    [InlineData((int)GameType.Long)]
    [InlineData((int)GameType.Short)]
    public void Thousands_of_random_games_end_with_every_checker_accounted_for(int type) =>
        Parallel.For(0, 2000, seed => Play((GameType)type, seed, houseSeat: -1));

    [Theory]
    [InlineData((int)GameType.Long)]
    [InlineData((int)GameType.Short)]
    public void The_house_beats_random_play_in_nine_games_of_ten(int type)
    {
        const int games = 400;

        // The seed's parity is also the house seat, so the house moves first in 200 of the 400
        // games, and it must win at least 360.
        var won = ParallelEnumerable.Range(0, games).Count(seed => Play((GameType)type, seed, seed % 2) == seed % 2);

        Assert.InRange(won, games * 9 / 10, games);
    }

    /// <summary>Plays one game and returns the winning seat.</summary>
    private static int Play(GameType type, int seed, int houseSeat)
    {
        var random = new Random(seed);
        var position = Position.Start(type);
        for (var count = 0; ; count++)
        {
            var turn = Turn.Begin(position, random.Next(1, 7), random.Next(1, 7), isFirstTurn: count < 2);
            // A houseSeat of -1 equals neither 0 nor 1, so both seats then play at random.
            if (count % 2 == houseSeat)
                turn = Strategy.BestPlay(turn).Aggregate(turn, Checked);
            while (turn.LegalHops() is { Count: > 0 } hops)
                turn = Checked(turn, hops[random.Next(hops.Count)]);

            if (turn.Position.Own.IsOff)
                return count % 2;
            position = turn.Position.Flipped;
        }
    }

    private static Turn Checked(Turn turn, Hop hop)
    {
        var after = turn.After(hop);
        var (own, other, shared) = (0, 0, 0);
        for (var place = Side.Bar; place <= Side.Tray; place++)
        {
            own += after.Position.Own[place];
            other += after.Position.Other[place];
            // The product is above 0 only where both sides stand, so a sum of 0 rules out a shared
            // point.
            if (place is > Side.Bar and < Side.Tray)
                shared += after.Position.Own[place] * after.Position.OpponentsOn(place);
        }

        Assert.True((own, other, shared) == (Side.Checkers, Side.Checkers, 0));
        return after;
    }
}
