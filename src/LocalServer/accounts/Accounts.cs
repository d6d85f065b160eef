namespace Duvarlin.LocalServer;

/// <summary>
/// Creates and finds accounts. Features may read the accounts table, and write it through <see cref="Account"/>.
/// An account is loaded while anything holds it, a session, a table or a quota, and is the same object for as long;
/// it is held here only weakly, so one that nothing holds is read again when it is wanted, and memory follows the
/// players who are about.
/// </summary>
internal sealed class Accounts
{
    public const int StartingPoints = 5000;
    public const int StartingCoins = 50;
    private const int LeastToSweep = 1024;

    private readonly World _world;
    private readonly SweptDictionary<long, WeakReference<Account>> _loaded =
        new(LeastToSweep, kept => !kept.TryGetTarget(out _));

    public Accounts(World world)
    {
        _world = world;
        world.Db.Migrate("accounts", """
            CREATE TABLE accounts (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                house INTEGER NOT NULL,
                created INTEGER NOT NULL,
                name TEXT NOT NULL,
                avatar INTEGER NOT NULL DEFAULT 0,
                coins INTEGER NOT NULL DEFAULT 0 CHECK (coins >= 0),
                points INTEGER NOT NULL DEFAULT 0 CHECK (points >= 0),
                score INTEGER NOT NULL DEFAULT 0,
                score_s INTEGER NOT NULL DEFAULT 0,
                wins INTEGER NOT NULL DEFAULT 0,
                wins_s INTEGER NOT NULL DEFAULT 0,
                points_win INTEGER NOT NULL DEFAULT 0,
                points_win_s INTEGER NOT NULL DEFAULT 0,
                pw INTEGER NOT NULL DEFAULT 0,
                t_bronze INTEGER NOT NULL DEFAULT 0,
                t_silver INTEGER NOT NULL DEFAULT 0,
                t_gold INTEGER NOT NULL DEFAULT 0,
                frame TEXT NOT NULL DEFAULT 'frame_classic',
                smile TEXT NOT NULL DEFAULT 'smile_default',
                board TEXT NOT NULL DEFAULT 'board_default',
                chip TEXT NOT NULL DEFAULT 'chip_default',
                dice TEXT NOT NULL DEFAULT 'dice_default',
                achieve TEXT NOT NULL DEFAULT 'no_achieve',
                assets TEXT NOT NULL DEFAULT '',
                assel TEXT NOT NULL DEFAULT '',
                ach TEXT NOT NULL DEFAULT '',
                achsel TEXT NOT NULL DEFAULT '',
                achc INTEGER NOT NULL DEFAULT 0,
                dtp INTEGER NOT NULL DEFAULT 0,
                dtfp INTEGER NOT NULL DEFAULT 0);
            """);
    }

    /// <summary>Raised for a new account, the house's too, once it has its starting balances.</summary>
    public event Action<Account>? Created;

    /// <summary>Raised in the transaction that changes a column of an account, with the value before.</summary>
    public event Action<Account, string, object>? Changed;

    public List<Account> House => Select($"SELECT id FROM accounts WHERE house ORDER BY id");

    public Account Create(string name, bool house = false)
    {
        var id =
            _world.Db.Insert($"INSERT INTO accounts (house, created, name) VALUES ({house}, {_world.Now}, {name})");
        _world.Db.OnRollback(() => _loaded.Remove(id));
        var account = Get(id);
        _world.Wallet.Credit(account, Currency.Points, StartingPoints, "welcome");
        _world.Wallet.Credit(account, Currency.Coins, StartingCoins, "welcome");
        Created?.Invoke(account);
        return account;
    }

    public Account? Find(long id)
    {
        if (_loaded.TryGetValue(id, out var kept) && kept.TryGetTarget(out var account))
            return account;

        var columns = _world.Db.First($"SELECT * FROM accounts WHERE id = {id}", row => row.ToDictionary());
        if (columns is null)
            return null;

        account = new Account(_world, columns);
        _loaded.Set(id, new WeakReference<Account>(account));
        return account;
    }

    /// <summary>How many accounts are in memory now.</summary>
    public int Loaded => _loaded.Values.Count(kept => kept.TryGetTarget(out _));

    /// <summary>Refuses with "no_such_user": "user_not_found" would send the client back to the sign-in.</summary>
    public Account Get(long id) => Find(id) ?? throw new Refusal("no_such_user");

    /// <summary>For <see cref="Account"/> alone, once it has stored the change.</summary>
    public void Report(Account account, string column, object before) => Changed?.Invoke(account, column, before);

    /// <summary>The accounts named by a query's column "id", in its order.</summary>
    public List<Account> Select(FormattableString sql) => _world.Db.Query(sql, row => row.Long("id")).ConvertAll(Get);
}
