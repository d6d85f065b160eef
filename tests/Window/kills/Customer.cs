using System.Net;
using System.Net.Sockets;
using Duvarlin.Desktop;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

/// <summary>A player on the wire of a real server process. He fails with an IOException when that is gone.</summary>
internal sealed class Customer : IDisposable
{
    private readonly TcpClient _socket = new() { NoDelay = true, ReceiveTimeout = 60_000 };
    private readonly StreamReader _reader;

    /// <summary>Logs in, or registers when there is no token.</summary>
    public Customer(string? token)
    {
        _socket.Connect(IPAddress.Loopback, ServiceHost.Port);
        _reader = new StreamReader(_socket.GetStream());
        var key = Send("c", new { p = Handshake.Protocol }).Await("sign").Text("key");
        Send("sign", new { hash = Handshake.Sign(key) }).Await("confirmed");
        Token = token ?? Send("register", new { name = "Customer" }).Await("set_token").Text("token");
        Id = Send("auth", new { Token }).Await("authorized").Long("id");
        Await("free");
    }

    public string Token { get; }

    public long Id { get; }

    public Customer Send(string command, object? payload = null)
    {
        _socket.GetStream().Write(WireLine.Encode(command, payload));
        return this;
    }

    /// <summary>Reads on to a line of one of these commands. Any other refusal is a failure.</summary>
    public WireLine Await(params string[] commands)
    {
        while (true)
        {
            var text = _reader.ReadLine();
            if (text is null || (text.Contains('{') && !text.EndsWith('}')))
                throw new IOException("The server is gone.");

            var line = new WireLine(text);
            if (commands.Contains(line.Command))
                return line;
            if (line.Command == "err")
                throw new InvalidOperationException($"Expected {commands[0]}, but got {line}");
        }
    }

    public void Dispose() => _socket.Dispose();
}
