using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Duvarlin.LocalServer;

/// <summary>One game server of the configuration. Halls share their accounts and keep their own tables.</summary>
internal sealed class Hall(World world, string name, Localized title) : IDisposable
{
    private static readonly TimeSpan AcceptRetry = TimeSpan.FromMilliseconds(100);

    private readonly CancellationTokenSource _closing = new();

    // A set that any thread may change, so that a connection that comes or goes costs the loop nothing.
    private readonly ConcurrentDictionary<Connection, byte> _connections = new();
    private Socket? _listener;

    /// <summary>The key in the configuration, by which "change_server" and invitations name the hall.</summary>
    public string Name => name;

    public Localized Title => title;

    public int Port { get; private set; }

    /// <summary>Everyone connected, logged in or not. Any thread may ask.</summary>
    public IEnumerable<Connection> Connections => _connections.Select(pair => pair.Key);

    public void Bind(int port)
    {
        _listener = Ports.Listen(world.Options.Listen, port);
        Port = Ports.Of(_listener);
    }

    public void Open() => Task.Run(AcceptAsync);

    public void Dispose()
    {
        _closing.Cancel();
        _listener?.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!_closing.IsCancellationRequested)
        {
            try
            {
                _ = ServeAsync(new Connection(world, this, await _listener!.AcceptAsync(_closing.Token)));
            }
            catch (SocketException)
            {
                // The caller hung up at once, or the process has no descriptor to spare just now.
                await Task.Delay(AcceptRetry);
            }
        }
    }

    private async Task ServeAsync(Connection connection)
    {
        if (!world.Admissions.TryAdmit(connection.Address))
        {
            connection.Close();
            return;
        }

        _connections[connection] = 0;
        await using (_closing.Token.Register(connection.Close))
            await connection.RunAsync();
        world.Admissions.Leave(connection.Address);

        // The end is on the loop's queue before the connection leaves the set, so that whoever finds it gone and the
        // loop at rest knows that its session has ended.
        world.Loop.Post(() => world.Sessions.End(connection));
        _connections.TryRemove(connection, out _);
    }
}
