namespace Duvarlin.LocalServer;

/// <summary>What is played at a table. A code makes it private; a tournament table has no stake.</summary>
internal sealed record TableSettings(GameType Type, int Bet, bool HasCube, bool IsFast, string? Code = null)
{
    public bool IsPrivate => Code is not null;

    public TimeSpan MoveTime => IsFast ? Pace.FastMove : Pace.Move;
}
