namespace Duvarlin.LocalServer;

/// <summary>
/// Every table of both halls, and who is at which. A human is at one table at most; the house is at many.
/// </summary>
internal sealed class TableService
{
    private readonly World _world;
    private readonly Dictionary<long, Table> _tables = [];
    private readonly Dictionary<Account, Table> _whereabouts = [];
    private long _lastId;

    public TableService(World world)
    {
        _world = world;
        Dice = new DiceSource(world.Options.Seed);
        Pots = new Pots(world);
        Dismissals = new Dismissals(world);
        House = new House(world, this);

        // Ids outlive the service in stored games and invitations, so a later run must not use them again.
        _lastId = world.Now.ToUnixTimeMilliseconds();
        world.Sessions.Disconnected += (account, _) => TableOf(account)?.Disconnect(account);
    }

    /// <summary>
    /// Raised once the winner has his points, score and win, in a turn of its own that cannot undo them.
    /// </summary>
    public event Action<GameResult>? GameFinished;

    public event Action<Table>? TableOpened;

    public DiceSource Dice { get; }

    public Pots Pots { get; }

    public Dismissals Dismissals { get; }

    public House House { get; }

    /// <summary>
    /// How the checkers stand, seen from seat 0, when a table opens and before each of its later games.
    /// </summary>
    public Func<GameType, Position> StartPosition { get; set; } = Position.Start;

    public IReadOnlyCollection<Table> All => _tables.Values;

    public Table? Find(long id) => _tables.GetValueOrDefault(id);

    /// <summary>The table at which a human sits or watches.</summary>
    public Table? TableOf(Account account) => _whereabouts.GetValueOrDefault(account);

    public Table Open(Hall hall, TableSettings settings)
    {
        var table = new Table(_world, this, ++_lastId, hall, settings);
        _tables.Add(table.Id, table);
        table.Changed += () =>
        {
            if (table.Phase == Phase.Closed)
                _tables.Remove(table.Id);
        };
        TableOpened?.Invoke(table);
        return table;
    }

    /// <summary>
    /// Reserves a table for a tournament match. House players sit down at once and humans with "tour_create"; one who
    /// does not come in time, or leaves, loses. <paramref name="decided"/> is called once, with the winner's id.
    /// </summary>
    public Table OpenMatch(MatchRules rules, Action<long> decided)
    {
        Account[] players = [_world.Accounts.Get(rules.FirstId), _world.Accounts.Get(rules.SecondId)];
        var hall = _world.Halls.Single(hall => hall.Name == rules.ServerName);
        var table = Open(hall, new TableSettings(rules.Type, Bet: 0, HasCube: false, rules.IsFast));
        table.Reserve(new TourMatch(rules, _world.Now, decided));
        foreach (var player in players.Where(player => player.IsHouse))
            table.Sit(player);
        return table;
    }

    public void Enter(Account account, Table table)
    {
        if (!account.IsHouse)
            _whereabouts[account] = table;
    }

    public void Exit(Account account) => _whereabouts.Remove(account);

    public void Report(GameResult result) => _world.Loop.Post(() => GameFinished?.Invoke(result));
}
