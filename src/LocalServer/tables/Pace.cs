namespace Duvarlin.LocalServer;

/// <summary>The table's time limits, and the pauses that leave the client time for its animations.</summary>
internal static class Pace
{
    public static readonly TimeSpan Ready = TimeSpan.FromSeconds(30);
    public static readonly TimeSpan Move = TimeSpan.FromSeconds(60);
    public static readonly TimeSpan FastMove = TimeSpan.FromSeconds(30);
    public static readonly TimeSpan DoubleAnswer = TimeSpan.FromSeconds(15);

    /// <summary>Added to each limit, since the client's timer starts a little after the server's.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(2);

    /// <summary>How long the seat of a lone player is kept for him after he lost the connection.</summary>
    public static readonly TimeSpan Absence = TimeSpan.FromSeconds(30);

    public static readonly TimeSpan OpeningDice = TimeSpan.FromSeconds(4);
    public static readonly TimeSpan AutoRoll = TimeSpan.FromSeconds(0.6);

    /// <summary>A player for whom the server rolls needs a moment in which to double.</summary>
    public static readonly TimeSpan AutoRollWithCube = TimeSpan.FromSeconds(2.5);

    public static readonly TimeSpan NoMove = TimeSpan.FromSeconds(2.5);
    public static readonly TimeSpan Mars = TimeSpan.FromSeconds(2);
    public static readonly TimeSpan Result = TimeSpan.FromSeconds(5);
    public static readonly TimeSpan MatchArrival = TimeSpan.FromMinutes(3);
    public static readonly TimeSpan MatchGameStart = TimeSpan.FromSeconds(5);
    public static readonly TimeSpan AfterMatch = TimeSpan.FromMinutes(2);
}
