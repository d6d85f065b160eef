namespace Duvarlin.LocalServer;

internal enum Currency
{
    Coins,
    Points,
}

/// <summary>The one way to change a balance. Each change is written to the ledger with its reason.</summary>
internal sealed class Wallet
{
    private readonly World _world;

    public Wallet(World world)
    {
        _world = world;
        world.Db.Migrate("wallet", """
            CREATE TABLE ledger (
                id INTEGER PRIMARY KEY,
                account INTEGER NOT NULL REFERENCES accounts,
                currency INTEGER NOT NULL,
                amount INTEGER NOT NULL,
                reason TEXT NOT NULL,
                time INTEGER NOT NULL);
            """);
    }

    public static int Balance(Account account, Currency currency) =>
        currency == Currency.Coins ? account.Coins : account.Points;

    /// <summary>How much more a balance can take: the client holds it in 32 bits.</summary>
    public static int Room(Account account, Currency currency) => int.MaxValue - Balance(account, currency);

    /// <summary>Refuses with "no_coins" or "not_enough_points" {"need"} unless the amount is there.</summary>
    public static void Require(Account account, Currency currency, long amount)
    {
        if (amount > Balance(account, currency))
            throw new Refusal(currency == Currency.Coins ? "no_coins" : "not_enough_points", new { need = amount });
    }

    /// <summary>Refuses with "balance_overflow" when there is no <see cref="Room"/>.</summary>
    public void Credit(Account account, Currency currency, long amount, string reason)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        if (amount > Room(account, currency))
            throw new Refusal("balance_overflow");
        Change(account, currency, (int)amount, reason);
    }

    /// <summary>Refuses as <see cref="Require"/> does.</summary>
    public void Debit(Account account, Currency currency, long amount, string reason)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Require(account, currency, amount);
        Change(account, currency, (int)-amount, reason);
    }

    private void Change(Account account, Currency currency, int amount, string reason)
    {
        if (amount == 0)
            return;

        account.StoreBalance(currency, Balance(account, currency) + amount);
        _world.Db.Run($"""
            INSERT INTO ledger (account, currency, amount, reason, time)
            VALUES ({account}, {currency}, {amount}, {reason}, {_world.Now})
            """);
    }
}
