namespace Duvarlin.LocalServer;

/// <summary>
/// The computer's players: their accounts, the open tables that they keep, and the seats that they take.
/// </summary>
internal sealed class House
{
    private const int Bankroll = 200_000_000;

    // Names go out as they are, to players of every language: the mark of a computer's player is a picture.
    private const string Mark = " " + LocalServer.Names.HouseMark;

    // What the mark was once, in stores made before.
    private const string EnglishMark = " " + LocalServer.Names.FormerHouseMark;

    private static readonly TimeSpan Reopening = TimeSpan.FromSeconds(3);

    private static readonly string[] Names =
    [
        "Aram", "Leyla", "Boris", "Nora", "Emin", "Anahit", "Oscar", "Vera", "Tigran", "Sevda", "Milo", "Irina",
        "Rauf", "Lusine", "Felix", "Daria", "Levon", "Aysel", "Hugo", "Olga", "Kamran", "Gayane", "Victor", "Mila",
        "Suren", "Nigar", "Pavel", "Clara", "Elchin", "Nairi", "Anton", "Zoya",
    ];

    // Most are within the stakes that a new player's list shows.
    private static readonly TableSettings[] OpenTables =
    [
        new(GameType.Long, 100, HasCube: false, IsFast: false),
        new(GameType.Short, 100, HasCube: false, IsFast: false),
        new(GameType.Short, 100, HasCube: true, IsFast: true),
        new(GameType.Long, 250, HasCube: false, IsFast: true),
        new(GameType.Short, 250, HasCube: true, IsFast: false),
        new(GameType.Long, 500, HasCube: true, IsFast: false),
        new(GameType.Short, 500, HasCube: false, IsFast: true),
        new(GameType.Long, 1000, HasCube: true, IsFast: true),
        new(GameType.Short, 1000, HasCube: true, IsFast: false),
        new(GameType.Long, 2500, HasCube: false, IsFast: false),
        new(GameType.Short, 10_000, HasCube: true, IsFast: true),
        new(GameType.Long, 50_000, HasCube: true, IsFast: false),
    ];

    private readonly World _world;
    private readonly TableService _tables;
    private List<Account> _players = [];
    private int _nextPlayer;

    public House(World world, TableService tables)
    {
        (_world, _tables) = (world, tables);
        if (!world.Options.HousePlayers)
            return;

        tables.TableOpened += table => _ = new HousePlay(world, this, table);

        // Only then does every feature hear of the new accounts.
        world.Started += Start;
    }

    /// <summary>Whether house players take seats: not when the service runs without them.</summary>
    public bool IsPlaying => _players.Count > 0;

    /// <summary>Empty when the service runs without house players.</summary>
    public IReadOnlyList<long> Ids => _players.ConvertAll(player => player.Id);

    public bool Contains(long id) => _players.Exists(player => player.Id == id);

    /// <summary>After a pause, seats a house player (any, unless one is named) if the seat is still free.</summary>
    public IDisposable SendTo(Table table, TimeSpan pause, Account? player = null) => _world.Loop.After(pause, () =>
    {
        if (_players.Count == 0 || table.Phase != Phase.Waiting || table.Seats.Any(seat => seat.Line is null))
            return;
        if ((player ?? NextWhoCanPay(table.Settings.Bet)) is { } guest)
            table.Sit(guest);
    });

    private void Start()
    {
        _players = _world.Accounts.House;
        foreach (var player in _players.Where(player => player.Name.EndsWith(EnglishMark, StringComparison.Ordinal)))
            player.Name = player.Name[..^EnglishMark.Length] + Mark;
        foreach (var name in Names.Skip(_players.Count))
        {
            var player = _world.Accounts.Create(name + Mark, house: true);
            _world.Get<Avatars>().Set(player, HousePortraits.Of(_players.Count));
            _players.Add(player);
        }

        foreach (var player in _players.Where(player => player.Points < Bankroll / 2))
            _world.Wallet.Credit(player, Currency.Points, Bankroll - player.Points, "house_bankroll");

        foreach (var hall in _world.Halls)
        {
            foreach (var settings in OpenTables)
                KeepOpen(hall, settings);
        }
    }

    private void KeepOpen(Hall hall, TableSettings settings)
    {
        if (NextWhoCanPay(settings.Bet) is not { } host)
            return;

        var table = _tables.Open(hall, settings);
        table.Sit(host);
        table.Changed += ReplaceOnceTaken;

        void ReplaceOnceTaken()
        {
            table.Changed -= ReplaceOnceTaken;
            _world.Loop.After(Reopening, () => KeepOpen(hall, settings));
        }
    }

    private Account? NextWhoCanPay(int bet)
    {
        for (var tries = 0; tries < _players.Count; tries++)
        {
            _nextPlayer = (_nextPlayer + 1) % _players.Count;
            if (_players[_nextPlayer].Points >= bet)
                return _players[_nextPlayer];
        }

        return null;
    }
}
