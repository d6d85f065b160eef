using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

// There is no reading thread: the server's Settle pumps the socket, on the test's own thread.
internal sealed partial class WirePlayer : IDisposable
{
    private readonly TestServer _server;
    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly byte[] _chunk = new byte[64 * 1024];
    private readonly List<byte> _unfinished = [];
    private readonly int _localPort;
    private long _sent;
    private long _received;
    private bool _isDeaf;

    public WirePlayer(TestServer server, int port)
    {
        _server = server;
        _socket.NoDelay = true;
        _socket.Connect(IPAddress.Loopback, port);
        _localPort = ((IPEndPoint)_socket.LocalEndPoint!).Port;
    }

    public bool IsClosed { get; private set; }

    /// <summary>Sends without settling, so that several lines or players can race.</summary>
    public void Write(string command, object? payload = null) =>
        Write(payload is string json ? Encoding.UTF8.GetBytes($"{command}{json}\n") : Lines.Encode(command, payload));

    public void Write(byte[] bytes)
    {
        try
        {
            _sent += _socket.Send(bytes);
        }
        catch (SocketException)
        {
            Close();
        }
    }

    /// <summary>Becomes a client that has hung: connected, but reading nothing.</summary>
    public void StopReading()
    {
        _isDeaf = true;
        _server.Ignore(_localPort);
    }

    /// <summary>Reads what has arrived and reports the connection's counters.</summary>
    public Traffic? Pump()
    {
        while (!IsClosed && !_isDeaf && _socket.Poll(0, SelectMode.SelectRead))
        {
            var count = _socket.Receive(_chunk, SocketFlags.None, out _);
            if (count == 0)
                Close();
            _received += count;
            Split(_chunk.AsSpan(0, count));
        }

        return IsClosed || _isDeaf ? null : new Traffic(_localPort, _received, _sent);
    }

    /// <summary>Hangs up without waiting for the server to notice.</summary>
    public void Close()
    {
        IsClosed = true;
        _socket.Dispose();
    }

    /// <summary>Hangs up and waits until the server has noticed.</summary>
    public void Dispose()
    {
        Close();
        _server.Settle();
    }

    private void Split(ReadOnlySpan<byte> bytes)
    {
        while (bytes.IndexOf((byte)'\n') is >= 0 and var end)
        {
            _unfinished.AddRange(bytes[..end]);
            Receive(new WireLine(Encoding.UTF8.GetString(CollectionsMarshal.AsSpan(_unfinished))));
            _unfinished.Clear();
            bytes = bytes[(end + 1)..];
        }

        _unfinished.AddRange(bytes);
    }
}
