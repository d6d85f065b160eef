using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

/// <summary>
/// The network between one client and the local server, in a test's hands: it can change, lose, add and split the
/// server's lines, and cut the connection. The server's configuration names it in place of the halls.
/// </summary>
internal sealed class Relay : IDisposable
{
    private readonly List<(TcpListener Listener, int HallPort)> _halls = [];
    private readonly int[] _ports;
    private readonly Queue<byte[]> _pieces = [];
    private Crossing? _open;

    public Relay(TestServer server)
    {
        foreach (var port in server.Service.Ports)
            _halls.Add((new TcpListener(IPAddress.Loopback, 0), port));
        _halls.ForEach(hall => hall.Listener.Start());
        _ports = [.. _halls.Select(hall => PortOf(hall.Listener.LocalEndpoint))];
        server.Run(world => world.Get<Configuration>().Building += Divert);
    }

    /// <summary>What the client gets for a line of the server's; null loses it.</summary>
    public Func<string, string?> Rewrite { get; set; } = line => line;

    /// <summary>Whether a line of the client's reaches the server.</summary>
    public Func<string, bool> Forwards { get; set; } = _ => true;

    /// <summary>
    /// Adds a line, of which each piece is read before the next is written. Without a connection it is lost.
    /// </summary>
    public void Inject(string line, Func<byte[], IEnumerable<byte[]>> split)
    {
        if (_open is null)
            return;
        foreach (var piece in split(Encoding.UTF8.GetBytes(line + "\n")))
            _pieces.Enqueue(piece);
    }

    /// <summary>Closes both ends, and loses whatever is on its way.</summary>
    public void Cut()
    {
        _open?.Client.Dispose();
        _open?.Server.Dispose();
        _open = null;
        _pieces.Clear();
    }

    /// <summary>Whether connections are refused, as on a machine whose service has gone.</summary>
    public bool IsAway { get; private set; }

    /// <summary>Cuts the connection, and refuses new ones until <see cref="ComeBack"/>.</summary>
    public void GoAway()
    {
        Cut();
        _halls.ForEach(hall => hall.Listener.Stop());
        IsAway = true;
    }

    /// <summary>Listens again, on the same ports.</summary>
    public void ComeBack()
    {
        for (var i = 0; i < _halls.Count; i++)
        {
            _halls[i] = (new TcpListener(IPAddress.Loopback, _ports[i]), _halls[i].HallPort);
            _halls[i].Listener.Start();
        }

        IsAway = false;
    }

    /// <summary>Passes on what has arrived, and reports to the server as one of its peers.</summary>
    public Traffic? Pump(Func<Traffic?> client)
    {
        foreach (var (listener, hallPort) in _halls.Where(hall => !IsAway && hall.Listener.Pending()))
            Open(listener.AcceptSocket(), hallPort);
        if (_open is not { } open)
            return client() is null ? null : Traffic.Changing;

        open.Client.Pump();
        open.Server.Pump();
        if (open.Client.IsClosed || open.Server.IsClosed)
            Cut();
        if (_open is null || client() != new Traffic(open.ClientPort, open.Client.Sent, open.Client.Received))
            return Traffic.Changing;
        if (!_pieces.TryDequeue(out var piece))
            return new Traffic(open.OwnPort, open.Server.Received, open.Server.Sent);

        open.Client.Write(piece);
        return Traffic.Changing;
    }

    public void Dispose()
    {
        Cut();
        _halls.ForEach(hall => hall.Listener.Dispose());
    }

    private static int PortOf(EndPoint? address) => ((IPEndPoint)address!).Port;

    private void Divert(Dictionary<string, object> configuration)
    {
        var halls = JsonNode.Parse(Lines.Json(configuration["user"]))!.AsObject();
        foreach (var (_, hall) in halls)
            hall!["port"] = _ports[_halls.FindIndex(each => each.HallPort == (int)hall["port"]!)];
        configuration["user"] = halls;
    }

    private void Open(Socket accepted, int hallPort)
    {
        Cut();
        accepted.NoDelay = true;
        var onward = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        onward.Connect(IPAddress.Loopback, hallPort);
        var server = new LineSocket(onward, line =>
        {
            if (Rewrite(line) is { } rewritten)
                Inject(rewritten, whole => [whole]);
        });
        var client = new LineSocket(accepted, line =>
        {
            if (Forwards(line))
                server.Write(Encoding.UTF8.GetBytes(line + "\n"));
        });
        _open = new Crossing(client, PortOf(accepted.RemoteEndPoint), server, PortOf(onward.LocalEndPoint));
    }

    private sealed record Crossing(LineSocket Client, int ClientPort, LineSocket Server, int OwnPort);
}
