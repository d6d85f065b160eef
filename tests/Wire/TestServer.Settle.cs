using System.Diagnostics;
using System.Net;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

internal sealed partial class TestServer
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly List<Func<Traffic?>> _peers = [];
    private readonly HashSet<(int Port, IPAddress? From)> _peerEnds = [];
    private readonly List<Traffic> _open = [];

    /// <summary>
    /// Lets a client take part in <see cref="Settle"/>. It reports null while it has no open connection.
    /// </summary>
    public void Join(Func<Traffic?> peer) => _peers.Add(peer);

    /// <summary>
    /// Returns when every byte sent to the service has been handled, every answer has reached its reader and every
    /// closed connection is known at both ends. A fault in the service fails the test here.
    /// </summary>
    public void Settle()
    {
        WaitUntil(IsSettled, "the wire to settle");
        ThrowFaults();
    }

    /// <summary>Stops waiting for a connection whose client no longer reads.</summary>
    public void Ignore(int localPort, IPAddress? from = null) => _peerEnds.Remove((localPort, from));

    /// <summary>Waits for something that another thread is about to do.</summary>
    public static void WaitUntil(Func<bool> condition, string what)
    {
        var start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
                throw new TimeoutException($"Gave up waiting for {what}.");
            Thread.Yield();
        }
    }

    // Causes are read before their effects: input handled, workers and loop at rest, then output delivered.
    private bool IsSettled()
    {
        _open.Clear();
        foreach (var peer in _peers)
        {
            if (peer() is not { } traffic)
                continue;
            _open.Add(traffic);
            _peerEnds.Add((traffic.LocalPort, traffic.From));
        }

        var connections = World.Halls.SelectMany(hall => hall.Connections)
            .Where(connection => _peerEnds.Contains(EndOf(connection)))
            .ToList();
        return connections.Count == _open.Count
            && connections.TrueForAll(connection => PeerOf(connection)?.Sent == connection.BytesHandled)
            && World.Workers.IsIdle
            && World.Loop.IsIdle
            && connections.TrueForAll(connection => PeerOf(connection)?.Received == connection.BytesQueued);
    }

    private Traffic? PeerOf(Connection connection) =>
        _open.FindIndex(traffic => (traffic.LocalPort, traffic.From).Equals(EndOf(connection))) is >= 0 and var i
            ? _open[i]
            : null;

    // A peer on the loopback's own address names none, as a client does.
    private static (int Port, IPAddress? From) EndOf(Connection connection)
    {
        var from = connection.RemoteAddress.IsIPv4MappedToIPv6
            ? connection.RemoteAddress.MapToIPv4()
            : connection.RemoteAddress;
        return (connection.RemotePort, from.Equals(IPAddress.Loopback) ? null : from);
    }
}
