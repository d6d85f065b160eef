using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

/// <summary>What tests do at the local server's tables, and how they arrange them.</summary>
internal static class TableSteps
{
    private const int MostSecondsOfPlay = 3600;

    /// <summary>Opens a table and returns its id. The answer stays in the inbox.</summary>
    public static long Create(
        this WirePlayer player,
        GameType type = GameType.Short,
        int bet = 100,
        bool cube = false,
        bool fast = false,
        string? password = null) =>
        player.Send("create", new { type, password, bet, cube, fast }).Inbox.FindLast(line => line.Command == "game")
            ?.Long("id") ?? throw new InvalidOperationException($"No table among:\n{string.Join('\n', player.Inbox)}");

    /// <summary>Puts a finished game on a player's record, as quick play and tournaments ask of him.</summary>
    public static void HasPlayed(this TestServer server, long userId) =>
        server.Run(world => world.Db.Run($"INSERT OR IGNORE INTO tallies VALUES ({userId}, 'games', 1)"));

    /// <inheritdoc cref="HasPlayed(TestServer, long)"/>
    public static WirePlayer HasPlayed(this WirePlayer player, TestServer server)
    {
        server.HasPlayed(player.Id);
        return player;
    }

    public static WirePlayer Join(this WirePlayer player, long id, string? password = null) =>
        player.Send("join", new { id, password });

    /// <summary>A step from a slot of the player's own view.</summary>
    public static WirePlayer Step(this WirePlayer player, int slot, int distance) =>
        player.Send("t", new { s = slot, d = distance });

    /// <summary>Rolls and takes the first step offered until the turn is over.</summary>
    public static WirePlayer PlayTurn(this WirePlayer player)
    {
        player.Send("roll");
        while (player.TakeAll("hl") is [.., var offer] && offer.Array("slots").Count > 0)
        {
            var die = offer.Ints("roll").First(die => offer.Ints($"avail.{die}").Length > 0);
            player.Step(offer.Ints($"avail.{die}")[0], die);
        }

        return player;
    }

    public static AutoPlayer PlayByHimself(this WirePlayer player, int games = 1, int seed = 1) =>
        new(player, seed) { Games = games };

    /// <inheritdoc cref="DiceSource.Script"/>
    public static void ScriptDice(this TestServer server, params int[] dice) =>
        server.Run(world => world.Get<TableService>().Dice.Script(dice));

    /// <summary>
    /// Tables opened from now on start with these checkers: <c>Side.Of((23, 1))</c> is one die from winning.
    /// </summary>
    public static void StartFrom(this TestServer server, Side seat0, Side seat1) =>
        server.Run(world => { world.Get<TableService>().StartPosition = type => new Position(type, seat0, seat1); });

    /// <summary>The live table of a player, to be read while the server is settled.</summary>
    public static Table TableOf(this TestServer server, long userId) =>
        server.Run(world => world.Get<TableService>().TableOf(world.Accounts.Get(userId)))
        ?? throw new InvalidOperationException($"User {userId} is at no table.");

    /// <summary>The 28 slots as a seat sees them.</summary>
    public static int[] Board(this Table table, int seat) => Slots.Of(table.Game.SeenBy(seat));

    /// <summary>The points in all accounts and all pots.</summary>
    public static long AllPoints(this TestServer server) => server.Run(world =>
        world.Db.Number($"SELECT SUM(points) FROM accounts") + world.Get<TableService>().Pots.Total);

    /// <summary>Moves the clock a second at a time.</summary>
    public static void AdvanceUntil(this TestServer server, Func<bool> condition)
    {
        for (var second = 0; !condition(); second++)
        {
            if (second == MostSecondsOfPlay)
                throw new TimeoutException("The condition did not come true in an hour of play.");
            server.Advance(1);
        }
    }
}
