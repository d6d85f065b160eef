namespace Duvarlin.LocalServer;

/// <summary>
/// Points for the first log-in of each day (UTC), multiplied by the days in a row. That count is the account's power.
/// </summary>
internal sealed class DailyBonus
{
    public const int PointsPerDay = 100;
    public const int HighestMultiplier = 30;

    private readonly World _world;

    public DailyBonus(World world)
    {
        _world = world;
        world.Db.Migrate("daily_bonus", """
            CREATE TABLE visits (account INTEGER PRIMARY KEY REFERENCES accounts, day INTEGER NOT NULL);
            """);

        // The first day counts, but its bonus is the starting balance.
        world.Accounts.Created += account => CountVisit(account, daysInRow: 1);
        world.Sessions.LoggedIn += (account, _) => Greet(account);
    }

    private int Today => DateOnly.FromDateTime(_world.Now.UtcDateTime).DayNumber;

    private void Greet(Account account)
    {
        var daysAway = Today - _world.Db.Number($"SELECT day FROM visits WHERE account = {account}");
        if (daysAway <= 0)
            return;

        CountVisit(account, daysAway == 1 ? account.Power + 1 : 1);
        var k = Math.Min(account.Power, HighestMultiplier);
        var points = Math.Min(k * PointsPerDay, Wallet.Room(account, Currency.Points));
        _world.Wallet.Credit(account, Currency.Points, points, "day_bonus");
        account.Send("day_bonus", new { k });
        Achievements.AwardSteps(account, account.Power, (7, "daily_7"));
    }

    private void CountVisit(Account account, int daysInRow)
    {
        _world.Db.Run($"INSERT OR REPLACE INTO visits VALUES ({account}, {Today})");
        account.Power = daysInRow;
    }
}
