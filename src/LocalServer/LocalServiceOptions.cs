using System.Net;

namespace Duvarlin.LocalServer;

/// <summary>
/// Where a <see cref="LocalService"/> keeps its data and listens, and its sources of time and chance.
/// </summary>
public sealed record LocalServiceOptions
{
    public const int DefaultPort = 17410;
    public const int DefaultHttpPort = 17480;

    public required string DataDirectory { get; init; }

    /// <summary>The first hall's port; the second hall takes the next. With 0 each takes any free port.</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>The web side's port, or 0 for any free one.</summary>
    public int HttpPort { get; init; } = DefaultHttpPort;

    public IPAddress Listen { get; init; } = IPAddress.Loopback;

    /// <summary>Whether a new player has to read a captcha.</summary>
    public bool Captcha { get; init; }

    /// <summary>Whether the computer's players open tables and fill tournaments.</summary>
    public bool HousePlayers { get; init; } = true;

    /// <summary>
    /// What all connections together may hold of lines that have not ended. When it is taken, the address that holds
    /// most gives way to one that would hold less, its longest line first; else the one that needs more is closed.
    /// </summary>
    public long MostUnfinishedBytes { get; init; } = 64 * 1024 * 1024;

    /// <summary>How many accounts may be registered from one address in a minute.</summary>
    public int MostRegistrationsPerMinute { get; init; } = 10;

    /// <summary>
    /// What may wait to be sent to all readers together, and a quarter of it to those of one address. When that is
    /// taken, the reader furthest behind is dropped.
    /// </summary>
    public long MostQueuedBytes { get; init; } = 256 * 1024 * 1024;

    /// <summary>
    /// How many connections the service holds, and how many of them one address: room for a household's windows, or an
    /// address's tests. A connection beyond either is closed as soon as it is taken.
    /// </summary>
    public int MostConnections { get; init; } = 8192;

    public int MostConnectionsPerAddress { get; init; } = 256;

    /// <summary>
    /// How many connections one address may open at once, and then how many in each second: enough for a household's
    /// windows to come back together after a restart. One opened faster is closed as soon as it is taken.
    /// </summary>
    public int MostConnectionsOpenedAtOnce { get; init; } = 64;

    public int MostConnectionsOpenedPerSecond { get; init; } = 32;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Makes dice and other draws repeatable. Tokens and keys never depend on it.</summary>
    public int? Seed { get; init; }

    /// <summary>
    /// Told of a fault in the service itself. The work that failed is undone and the service goes on.
    /// </summary>
    public Action<Exception> OnFault { get; init; } = Console.Error.WriteLine;
}
