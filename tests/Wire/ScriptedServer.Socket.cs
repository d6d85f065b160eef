/*
 * Accepts the client's connections on a loopback port and pumps them on the caller's thread. The
 * test calls IsLevelWith repeatedly: it serves the web side, accepts, reads, drops closed
 * connections and compares byte counts with the client's. Lines read on the way go to Receive,
 * whose answers are therefore counted before the comparison.
 */
using System.Net;
using System.Net.Sockets;

namespace Duvarlin.Tests;

internal sealed partial class ScriptedServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<(int ClientPort, LineSocket Socket)> _open = [];

    public ScriptedServer()
    {
        // The system picks the port when the listener starts, so Port is read after that, and
        // Config, which contains it, is built last.
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        Config = DefaultConfig();
        Web.Serve(ConfigPath, () => LocalServer.Lines.Json(Config));
    }

    public int Port { get; }

    /// <summary>How many connections the client has made so far.</summary>
    public int Connections { get; private set; }

    public bool IsConnected => _open.Count > 0;

    /// <summary>
    /// The newest connection, as Accept appends to the list.
    /// </summary>
    private LineSocket Peer =>
        IsConnected ? _open[^1].Socket : throw new InvalidOperationException("The client is not connected.");

    /// <summary>Reads what has arrived, and tells whether both ends now have seen all of each other's doings.</summary>
    public bool IsLevelWith(Func<Traffic?> client)
    {
        Web.Pump();
        while (_listener.Pending())
            Accept(_listener.AcceptSocket());

        _open.ForEach(connection => connection.Socket.Pump());
        _open.RemoveAll(connection => connection.Socket.IsClosed);
        // What one end sent the other must have received. If 300 bytes were sent and the client
        // has read 200, they are not level. Two open connections never count as level.
        return _open switch
        {
            [] => client() is null,
            [var (port, socket)] => client() == new Traffic(port, Received: socket.Sent, Sent: socket.Received),
            _ => false,
        };
    }

    public void Dispose()
    {
        _listener.Dispose();
        _open.ForEach(connection => connection.Socket.Dispose());
        Web.Dispose();
    }

    private void Accept(Socket accepted)
    {
        accepted.NoDelay = true;
        Connections++;
        // Declared first because the callback refers to the variable itself. It runs only from
        // Pump, when the socket has long been assigned.
        LineSocket socket = null!;
        socket = new LineSocket(accepted, line => Receive(socket, new WireLine(line)));
        _open.Add((((IPEndPoint)accepted.RemoteEndPoint!).Port, socket));
    }
}
