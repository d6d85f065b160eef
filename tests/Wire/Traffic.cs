using System.Net;

namespace Duvarlin.Tests;

/// <summary>
/// The counters of a client's open connection. Count a byte as received only when it has been acted on, and read
/// <paramref name="Received"/> before <paramref name="Sent"/>, so that an answer on its way is never missed.
/// </summary>
/// <param name="From">
/// The local address where it is not the loopback's own: connections from two addresses may have one port.
/// </param>
internal readonly record struct Traffic(int LocalPort, long Received, long Sent, IPAddress? From = null)
{
    /// <summary>Matches no peer's counters: the connection is being made or closed.</summary>
    public static readonly Traffic Changing = new(LocalPort: 0, Received: -1, Sent: -1);
}
