namespace Duvarlin.LocalServer;

/// <summary>What every feature is built on. All of it belongs to the <see cref="Loop"/>'s thread.</summary>
internal sealed class World : IDisposable
{
    private readonly Dictionary<Type, object> _features = [];

    public World(LocalServiceOptions options)
    {
        Options = options;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Db = new Database(options.DataDirectory);
        Loop = new EventLoop(options.Time, Db, options.OnFault);
        Router = new Router(this);
        Workers = new Workers(this, Math.Clamp(Environment.ProcessorCount / 4, 1, 4));
        UnfinishedLines = new LineBudget(options.MostUnfinishedBytes, options.MostUnfinishedBytes,
            LineBudget.Yielding.HeaviestAddress);
        QueuedLines = new LineBudget(options.MostQueuedBytes, options.MostQueuedBytes / 4, LineBudget.Yielding.LongestShare);
        Admissions = new Admissions(options.MostConnections, options.MostConnectionsPerAddress,
            options.MostConnectionsOpenedAtOnce, options.MostConnectionsOpenedPerSecond, options.Time);
        Web = new WebServer(options, Loop);
        Halls =
        [
            new Hall(this, "amber", new Localized("Amber Hall", "Янтарный зал")),
            new Hall(this, "jade", new Localized("Jade Hall", "Нефритовый зал")),
        ];
        Accounts = new Accounts(this);
        Wallet = new Wallet(this);
        Push = new PushOutbox(this);
    }

    /// <summary>Raised once every feature is installed, before the first connection.</summary>
    public event Action? Started;

    public LocalServiceOptions Options { get; }
    public Random Random { get; }
    public Database Db { get; }
    public EventLoop Loop { get; }
    public Router Router { get; }
    public Workers Workers { get; }
    /// <summary>What lines that have not ended hold. One address may hold all, and gives way to others.</summary>
    public LineBudget UnfinishedLines { get; }

    /// <summary>What has been queued for all readers and not yet taken by their sockets.</summary>
    public LineBudget QueuedLines { get; }

    public Admissions Admissions { get; }
    public SharedLines SharedLines { get; } = new();
    public WebServer Web { get; }
    public IReadOnlyList<Hall> Halls { get; }
    public Sessions Sessions { get; } = new();
    public Accounts Accounts { get; }
    public Wallet Wallet { get; }
    public PushOutbox Push { get; }

    public DateTimeOffset Now => Options.Time.GetUtcNow();

    /// <summary>Keeps a feature for <see cref="Get{T}"/>.</summary>
    public T Add<T>(T feature) where T : class
    {
        _features.Add(typeof(T), feature);
        return feature;
    }

    public T Get<T>() where T : class => (T)_features[typeof(T)];

    public void Start(Action<World> installFeatures)
    {
        // The ports come first: a second service that cannot have them must not touch the first one's games.
        for (var i = 0; i < Halls.Count; i++)
            Halls[i].Bind(Options.Port == 0 ? 0 : Options.Port + i);
        Web.Bind();

        var installed = Loop.InvokeAsync(() =>
        {
            installFeatures(this);
            Started?.Invoke();
        });
        Web.Start(installed);
        installed.GetAwaiter().GetResult();

        foreach (var hall in Halls)
            hall.Open();
    }

    public void Dispose()
    {
        Workers.Dispose();
        Loop.Dispose();
        foreach (var hall in Halls)
            hall.Dispose();
        Web.Dispose();
        Db.Dispose();
    }
}
