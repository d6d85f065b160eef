namespace Duvarlin.LocalServer;

/// <summary>The value is the place.</summary>
internal enum Medal
{
    Gold = 1,
    Silver,
    Bronze,
}

internal static class Medals
{
    /// <summary>The medal's name on the wire and in achievement ids.</summary>
    public static string Word(this Medal medal) => medal.ToString().ToLowerInvariant();
}
