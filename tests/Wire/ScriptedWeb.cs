using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Duvarlin.Tests;

/// <summary>A web server that answers from a table, on the thread that pumps it. Any other path is not found.</summary>
internal sealed class ScriptedWeb : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, Func<byte[]?>> _pages = [];
    private readonly List<LineSocket> _reading = [];
    private readonly List<LineSocket> _held = [];

    public ScriptedWeb() => _listener.Start();

    public List<Request> Requests { get; } = [];

    /// <summary>The requests that are waiting for an answer that will never come.</summary>
    public int HeldCount => _held.Count;

    public string Url(string path) => $"http://{_listener.LocalEndpoint}{path}";

    /// <summary>Serves the body at the path and returns its address.</summary>
    public string Serve(string path, byte[] body) => Serve(path, () => body);

    public string Serve(string path, string body) => Serve(path, Encoding.UTF8.GetBytes(body));

    /// <summary>A page that gives no body is never answered.</summary>
    public string Serve(string path, Func<byte[]?> page)
    {
        _pages[path] = page;
        return Url(path);
    }

    public void Remove(string path) => _pages.Remove(path);

    public void Pump()
    {
        while (_listener.Pending())
            Accept(_listener.AcceptSocket());

        foreach (var socket in _reading.Concat(_held).ToList())
            socket.Pump();

        _reading.RemoveAll(socket => socket.IsClosed);
        _held.RemoveAll(socket => socket.IsClosed);
    }

    public void Dispose()
    {
        _listener.Dispose();
        _reading.ForEach(socket => socket.Dispose());
        _held.ForEach(socket => socket.Dispose());
    }

    private void Accept(Socket accepted)
    {
        List<string> head = [];
        LineSocket socket = null!;
        socket = new LineSocket(accepted, line =>
        {
            if (line == "\r")
                Answer(socket, new Request(head[0].Split(' ')[1], head[1..]));
            else
                head.Add(line.TrimEnd('\r'));
        });
        _reading.Add(socket);
    }

    private void Answer(LineSocket socket, Request request)
    {
        Requests.Add(request);
        _reading.Remove(socket);
        var (status, body) = _pages.TryGetValue(request.Path, out var page)
            ? ("200 OK", page())
            : ("404 Not Found", []);
        if (body is null)
        {
            _held.Add(socket);
            return;
        }

        var head = $"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        socket.Write([.. Encoding.ASCII.GetBytes(head), .. body]);
        socket.Dispose();
    }

    /// <summary>What was asked for, with its query, and the header lines.</summary>
    public sealed record Request(string Target, List<string> Headers)
    {
        public string Path => Target.Split('?')[0];
    }
}
