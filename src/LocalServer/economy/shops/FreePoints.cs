namespace Duvarlin.LocalServer;

/// <summary>The points that a player who has run low may take for nothing.</summary>
internal sealed class FreePoints
{
    public const int Count = 1000;
    public static readonly TimeSpan Delay = TimeSpan.FromMinutes(30);
}
