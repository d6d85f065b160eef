namespace Duvarlin.LocalServer;

/// <summary>
/// The points that lie on the tables. Each payment is stored with its payer in the transaction that takes it from
/// him, so a service that was killed during a game can give it back, and tell him so when he asks for that game.
/// </summary>
internal sealed class Pots
{
    /// <summary>How long a player is told that a game was lost with a restart; then it is one that is over.</summary>
    private static readonly TimeSpan LostGamesKept = TimeSpan.FromDays(30);

    private readonly World _world;

    public Pots(World world)
    {
        _world = world;
        world.Db.Migrate("pots", """
            CREATE TABLE pots (
                game INTEGER NOT NULL,
                account INTEGER NOT NULL REFERENCES accounts,
                amount INTEGER NOT NULL);
            CREATE INDEX pots_by_game ON pots (game);
            """, """
            CREATE TABLE lost_games (
                game INTEGER NOT NULL,
                account INTEGER NOT NULL REFERENCES accounts,
                lost INTEGER NOT NULL,
                PRIMARY KEY (game, account));
            """);
        var now = world.Now.ToUnixTimeSeconds();
        world.Db.Run($"DELETE FROM lost_games WHERE lost < {now - (long)LostGamesKept.TotalSeconds}");
        world.Db.Run($"INSERT OR IGNORE INTO lost_games SELECT DISTINCT game, account, {now} FROM pots");
        foreach (var table in world.Db.Query($"SELECT DISTINCT game FROM pots", row => row.Long("game")))
            Return(table);
    }

    public long Total => _world.Db.Number($"SELECT SUM(amount) FROM pots");

    /// <summary>Whether the player had a stake on that table when the service last stopped, and got it back.</summary>
    public bool WasLost(long table, Account player) =>
        _world.Db.Any($"SELECT 1 FROM lost_games WHERE game = {table} AND account = {player}");

    public void PayIn(long table, Account payer, int amount)
    {
        _world.Wallet.Debit(payer, Currency.Points, amount, "stake");
        _world.Db.Run($"INSERT INTO pots VALUES ({table}, {payer}, {amount})");
    }

    /// <summary>Empties a pot. What the winner's balance cannot hold stays with the loser.</summary>
    public void PayOut(long table, Account winner, Account loser)
    {
        var pot = _world.Db.Number($"SELECT SUM(amount) FROM pots WHERE game = {table}");
        Give(loser, Give(winner, pot, "win"), "stake_returned");
        _world.Db.Run($"DELETE FROM pots WHERE game = {table}");
    }

    private void Return(long table)
    {
        var payments = _world.Db.Query(
            $"SELECT account, amount FROM pots WHERE game = {table}",
            row => (Payer: row.Long("account"), Amount: row.Long("amount")));
        foreach (var (payer, amount) in payments)
            Give(_world.Accounts.Get(payer), amount, "stake_returned");
        _world.Db.Run($"DELETE FROM pots WHERE game = {table}");
    }

    /// <summary>Returns what did not fit.</summary>
    private long Give(Account account, long amount, string reason)
    {
        var given = Math.Min(amount, Wallet.Room(account, Currency.Points));
        _world.Wallet.Credit(account, Currency.Points, given, reason);
        return amount - given;
    }
}
