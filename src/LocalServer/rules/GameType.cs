namespace Duvarlin.LocalServer;

/// <summary>The two games, numbered as on the wire.</summary>
internal enum GameType
{
    /// <summary>Both run the same way round, nothing is hit, and one checker closes a point.</summary>
    Long = 1,

    /// <summary>Standard backgammon.</summary>
    Short = 2,
}
