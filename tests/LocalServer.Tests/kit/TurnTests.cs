/*
 * Checks what the rest of the server builds on: a turn that is undone as a whole, transactions
 * within transactions, timers and migrations. Code handed to Run works directly on the world.
 * Restart then shows what was really stored, as opposed to what was only held in memory.
 */
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public sealed class TurnTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void ARefusalTakesBackBalancesRowsAndLines()
    {
        var ann = _server.Player();
        var (points, coins) = (ann.Points, ann.Coins);
        // The credit and the reply come before the debit that must fail, so that there is
        // something to take back.
        _server.Run(world => world.Router.On("overspend", request =>
        {
            world.Wallet.Credit(request.Account, Currency.Points, 700, "test");
            request.Reply("done");
            world.Wallet.Debit(request.Account, Currency.Coins, coins + 1, "test");
        }));
        ann.TakeAll();

        // The need is the whole amount asked for, not the one coin that is missing.
        Assert.Equal(coins + 1, ann.Send("overspend").ExpectError("no_coins").Int("params.need"));

        Assert.Empty(ann.Inbox);
        Assert.Equal(points, _server.Run(world => world.Accounts.Get(ann.Id).Points));
        _server.Restart();
        Assert.Equal(points, _server.LogIn(ann.Token).Points);
    }

    [Fact]
    public void AFailedInnerTransactionLeavesTheOuterOneStanding()
    {
        var ann = _server.Player();

        _server.Run(world =>
        {
            var account = world.Accounts.Get(ann.Id);
            account.Wins = 1;
            // The credit is refused, which ends the inner transaction by an exception. It is
            // caught inside the outer one, which therefore goes on and keeps Wins at 1, not 2.
            Assert.Throws<Refusal>(() => world.Db.Transaction(() =>
            {
                account.Wins = 2;
                world.Wallet.Credit(account, Currency.Coins, int.MaxValue, "test");
            }));
        });

        Assert.Equal(1, (int)ann.State["wins"]!);
        _server.Restart();
        Assert.Equal(1, (int)_server.LogIn(ann.Token).State["wins"]!);
    }

    [Fact]
    public void TimersRunInOrderEachAtItsOwnTime()
    {
        var log = new List<(string, double)>();
        _server.Run(world =>
        {
            // The clock is read when the timer runs, so a timer run late, at the end of the
            // advance, would show up as 9.
            Action Note(string name) => () => log.Add((name, (world.Now - TestServer.Epoch).TotalSeconds));
            world.Loop.After(TimeSpan.FromSeconds(3), Note("first"));
            world.Loop.After(TimeSpan.FromSeconds(1), () => world.Loop.After(TimeSpan.FromSeconds(2), Note("chained")));
            world.Loop.After(TimeSpan.FromSeconds(2), Note("cancelled")).Dispose();
            world.Loop.Every(TimeSpan.FromSeconds(4), Note("repeated"));
        });

        _server.Advance(9);

        // "chained" is set at 1 for 2 seconds later, so it is due at 3 together with "first",
        // which was set earlier and goes first. The next "repeated" would come at 12, past the 9
        // seconds.
        Assert.Equal([("first", 3), ("chained", 3), ("repeated", 4), ("repeated", 8)], log);
    }

    [Fact]
    public void MigrationsRunOnceAndDataOfANewerVersionIsLeftAlone()
    {
        const string First = "CREATE TABLE samples (a); INSERT INTO samples VALUES (1)";
        _server.Run(world => world.Db.Migrate("samples", First));
        _server.Restart();

        // Running the first step again would fail, as the table exists. Only the second runs and
        // gives the single row a 7, hence the sum.
        _server.Run(world => world.Db.Migrate("samples", First, "ALTER TABLE samples ADD b DEFAULT 7"));

        Assert.Equal(7, _server.Run(world => world.Db.Number($"SELECT sum(b) FROM samples")));
        // Two steps are on record and only one is offered, so the data is newer than the code.
        Assert.Throws<InvalidDataException>(() => _server.Run(world => world.Db.Migrate("samples", First)));
    }
}
