using System.Net;
using System.Net.Sockets;

namespace Duvarlin.Tests;

// There is no reading thread: the server's Settle pumps the socket, on the test's own thread.
internal sealed partial class WirePlayer : IDisposable
{
    private readonly TestServer _server;
    private readonly LineSocket _socket;
    private readonly int _localPort;
    private readonly IPAddress? _from;
    private bool _isDeaf;

    /// <param name="from">The local address to connect from: 127.0.0.2 stands for another machine.</param>
    public WirePlayer(TestServer server, int port, IPAddress? from = null)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        if (from is not null)
            socket.Bind(new IPEndPoint(from, 0));
        socket.Connect(IPAddress.Loopback, port);
        (_server, _from) = (server, IPAddress.Loopback.Equals(from) ? null : from);
        _socket = new LineSocket(socket, line => Receive(new WireLine(line)));
        _localPort = ((IPEndPoint)socket.LocalEndPoint!).Port;
    }

    public bool IsClosed => _socket.IsClosed;

    /// <summary>Sends without settling, so that several lines or players can race.</summary>
    public void Write(string command, object? payload = null) => Write(WireLine.Encode(command, payload));

    public void Write(byte[] bytes) => _socket.Write(bytes);

    /// <summary>Becomes a client that has hung: connected, but reading nothing.</summary>
    public void StopReading()
    {
        _isDeaf = true;
        _server.Ignore(_localPort, _from);
    }

    /// <summary>Reads what has arrived and reports the connection's counters.</summary>
    public Traffic? Pump()
    {
        if (!_isDeaf)
            _socket.Pump();

        return IsClosed || _isDeaf ? null : new Traffic(_localPort, _socket.Received, _socket.Sent, _from);
    }

    /// <summary>Hangs up without waiting for the server to notice.</summary>
    public void Close() => _socket.Dispose();

    /// <summary>Hangs up and waits until the server has noticed.</summary>
    public void Dispose()
    {
        Close();
        _server.Settle();
    }
}
