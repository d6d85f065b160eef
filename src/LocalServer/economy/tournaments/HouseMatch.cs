namespace Duvarlin.LocalServer;

/// <summary>
/// Plays a match between two house players out at once, without a table, so that nobody waits for it.
/// </summary>
internal static class HouseMatch
{
    public static bool FirstWins(TourFormat format, Random random)
    {
        var wins = new int[2];
        while (wins.Max() < format.WinsNeeded)
            wins[PlayGame(format.Type, random)]++;
        return wins[0] > wins[1];
    }

    /// <summary>Returns the winning seat.</summary>
    private static int PlayGame(GameType type, Random random)
    {
        var position = Position.Start(type);
        var opener = random.Next(2);
        for (var count = 0; ; count++)
        {
            var turn = Turn.Begin(position, random.Next(1, 7), random.Next(1, 7), isFirstTurn: count < 2);
            position = Strategy.BestPlay(turn).Aggregate(position, (before, hop) => before.After(hop));
            if (position.Own.IsOff)
                return (opener + count) % 2;
            position = position.Flipped;
        }
    }
}
