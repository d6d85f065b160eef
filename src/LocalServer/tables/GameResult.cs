namespace Duvarlin.LocalServer;

internal enum Ending
{
    Plain,

    /// <summary>The loser has borne off nothing.</summary>
    Mars,

    /// <summary>
    /// A mars in which the loser has not even left the first quarter of his route. It pays as a mars.
    /// </summary>
    Backgammon,

    /// <summary>The loser gave up, declined a double, left or ran out of time.</summary>
    Resigned,
}

/// <summary>A finished and paid game.</summary>
/// <param name="Mult">The cube's value; 1 when nobody doubled.</param>
/// <param name="Winnings">The points that the loser lost.</param>
/// <param name="Rating">The score that the winner gained.</param>
internal sealed record GameResult(
    Account Winner,
    Account Loser,
    GameType Type,
    int Bet,
    bool IsFast,
    int Mult,
    Ending Ending,
    int Winnings,
    int Rating,
    bool IsTournament)
{
    public long WinnerId => Winner.Id;

    public long LoserId => Loser.Id;

    public bool WinnerIsHouse => Winner.IsHouse;

    public bool LoserIsHouse => Loser.IsHouse;
}
