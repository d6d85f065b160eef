using System.Collections.Concurrent;
using System.Net;
using Duvarlin.LocalServer;
using Microsoft.Extensions.Time.Testing;

namespace Duvarlin.Tests;

/// <summary>The real local service in a temporary folder, on free ports and a clock that only the test moves.</summary>
internal sealed partial class TestServer : IDisposable
{
    public static readonly DateTimeOffset Epoch = new(2030, 3, 4, 12, 0, 0, TimeSpan.Zero);

    private readonly ConcurrentQueue<Exception> _faults = [];
    private readonly List<WirePlayer> _players = [];
    private readonly LocalServiceOptions _options;

    // Tests wait on pool threads for sockets that are served by pool threads.
    static TestServer() => ThreadPool.SetMinThreads(8 * Environment.ProcessorCount, 8 * Environment.ProcessorCount);

    /// <summary>
    /// The house players stay away unless asked for: <c>new(o => o with { HousePlayers = true })</c>.
    /// </summary>
    public TestServer(Func<LocalServiceOptions, LocalServiceOptions>? configure = null)
    {
        var options = new LocalServiceOptions
        {
            DataDirectory = Directory.CreateTempSubdirectory("duvarlin-service-").FullName,
            Port = 0,
            HttpPort = 0,
            Time = Clock,
            Seed = 1,
            HousePlayers = false,

            // Stories register many players in a minute of their clock, all from this address.
            MostRegistrationsPerMinute = 10_000,
            MostConnectionsPerAddress = 10_000,
            MostConnectionsOpenedAtOnce = 10_000,
            OnFault = _faults.Enqueue,
        };
        _options = configure?.Invoke(options) ?? options;
        Service = LocalService.Start(_options);
    }

    public FakeTimeProvider Clock { get; } = new(Epoch);

    public LocalService Service { get; private set; }

    public HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false });

    public string DataDirectory => _options.DataDirectory;

    public DateTimeOffset Now => Clock.GetUtcNow();

    private World World => Service.World;

    /// <summary>Opens a connection that has said nothing yet, from another address when one is named.</summary>
    public WirePlayer Connect(int hall = 0, IPAddress? from = null)
    {
        var player = new WirePlayer(this, Service.Ports[hall], from);
        _players.Add(player);
        Join(player.Pump);
        return player;
    }

    /// <summary>
    /// Registers a player and logs him in. The log-in burst is in his <see cref="WirePlayer.Burst"/>.
    /// </summary>
    public WirePlayer Player(string name = "Ann", int hall = 0, IPAddress? from = null) =>
        Connect(hall, from).Greet().Register(name);

    /// <summary>
    /// Drops the lines that no player has taken yet, which a long run would otherwise keep to its end.
    /// </summary>
    public void ForgetLines() => _players.ForEach(player => player.Inbox.Clear());

    /// <summary>Logs a known player in on a new connection.</summary>
    public WirePlayer LogIn(string token, int hall = 0) => Connect(hall).Greet().LogIn(token);

    /// <summary>Keeps the service's workers from starting jobs until disposed; the wire settles without them.</summary>
    public IDisposable HoldWorkers() => World.Workers.Hold();

    /// <summary>Looks at or arranges the service's state, on its loop.</summary>
    public T Run<T>(Func<World, T> work)
    {
        Settle();
        var result = World.Loop.InvokeAsync(() => work(World)).GetAwaiter().GetResult();
        Settle();
        return result;
    }

    public void Run(Action<World> work) => Run(world =>
    {
        work(world);
        return true;
    });

    public void SetBalance(long id, Currency currency, int balance) => Run(world =>
    {
        var account = world.Accounts.Get(id);
        world.Wallet.Debit(account, currency, Wallet.Balance(account, currency), "test");
        world.Wallet.Credit(account, currency, balance, "test");
    });

    /// <summary>The address of a path on the web side.</summary>
    public string Url(string path) => World.Web.Url(path);

    /// <summary>Moves the clock, stopping at each timer on the way. Costs nothing while none is due.</summary>
    public void Advance(TimeSpan span)
    {
        Settle();
        var end = Now + span;
        while (World.Loop.NextDue is var due && due <= end)
        {
            Clock.SetUtcNow(due > Now ? due : Now);
            WaitUntil(() => World.Loop.IsIdle, "the timers to finish");
        }

        Clock.SetUtcNow(end);
        Settle();
    }

    public void Advance(double seconds) => Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// Moves the clock in one leap, as after a sleep: each overdue timer runs once. For hours and days.
    /// </summary>
    public void Jump(TimeSpan span)
    {
        Settle();
        Clock.Advance(span);
        Settle();
    }

    /// <summary>Stops the service without warning its features, and starts it on the same data and new ports.</summary>
    public void Restart(TimeSpan downtime = default)
    {
        Settle();
        Service.Dispose();
        Clock.Advance(downtime);
        Service = LocalService.Start(_options);
        Settle();
    }

    public void Dispose()
    {
        Service.Dispose();
        _players.ForEach(player => player.Close());
        Http.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
        ThrowFaults();
    }

    private void ThrowFaults()
    {
        if (_faults.TryDequeue(out var fault))
            throw new InvalidOperationException($"The service failed: {fault}");
    }
}
