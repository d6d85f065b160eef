namespace Duvarlin.LocalServer;

/// <summary>The terms of a tournament match. The first player has seat 0.</summary>
internal sealed record MatchRules(
    string ServerName, long FirstId, long SecondId, GameType Type, bool IsFast, int WinsNeeded)
{
    /// <summary>How long the players have to come to the table.</summary>
    public TimeSpan Arrival { get; init; } = Pace.MatchArrival;
}

/// <summary>The score of a tournament match.</summary>
internal sealed class TourMatch(MatchRules rules, DateTimeOffset opened, Action<long> decided)
{
    private readonly long[] _players = [rules.FirstId, rules.SecondId];
    private readonly int[] _wins = new int[2];

    public MatchRules Rules => rules;

    public DateTimeOffset LastArrival => opened + rules.Arrival;

    /// <summary>Both players have come. From then on, leaving loses the match.</summary>
    public bool HasBegun { get; set; }

    public int? SeatOf(Account account) => Array.IndexOf(_players, account.Id) is >= 0 and var seat ? seat : null;

    public int Wins(int seat) => _wins[seat];

    public void CountWin(int seat) => _wins[seat]++;

    public void Decide(int seat) => decided(_players[seat]);
}
