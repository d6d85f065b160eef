/*
 * Plays seeded random games straight on the table objects, without wire players, and checks that
 * no checker or point is lost. Each of several threads owns one server, one Random and one list of
 * results, so the services share nothing here. Within a service all tables are opened and made
 * ready first; then the clock jumps over forced pauses and each table is played on to its next
 * pause, until each has reported its result. Points are compared after each round and per player
 * at the end.
 */
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

/// <summary>Whole seeded games at real tables, from the opening position to the payment, with random play.</summary>
public class ManyGamesTests
{
    /// <summary>
    /// Four services with 500 tables each make the two thousand games. Twenty players share the
    /// 1000 seats of a service, so each sits at 50 tables at once.
    /// </summary>
    private const int Services = 4;
    private const int TablesEach = 500;
    private const int Players = 20;

    // On threads of their own: the services' loops and sockets need those of the pool.
    [Theory]
    [InlineData((int)GameType.Long)]
    [InlineData((int)GameType.Short)]
    public Task Checkers_and_points_add_up_throughout_two_thousand_whole_games(int type) =>
        Task.WhenAll(Enumerable.Range(0, Services).Select(seed =>
            Task.Factory.StartNew(() => PlayAllTables((GameType)type, seed), TaskCreationOptions.LongRunning)));

    private static void PlayAllTables(GameType type, int seed)
    {
        using var server = new TestServer(options => options with { Seed = seed });
        var (random, results) = (new Random(seed), new List<GameResult>());
        // ToList matters: a lazy sequence would create new accounts each time it was walked
        // through, and outside Run.
        var players = server.Run(world => Enumerable.Range(0, Players).Select(_ => NewPlayer(world)).ToList());
        // The players are created alike, so the balance of the first serves as the starting
        // balance of them all.
        var (total, before) = (server.AllPoints(), players[0].Points);
        var tables = server.Run(world =>
        {
            world.Get<TableService>().GameFinished += results.Add;
            return Enumerable.Range(0, TablesEach)
                .Select(i => Begin(world, type, players[i % Players], players[(i + 1) % Players]))
                .ToList();
        });

        while (results.Count < TablesEach)
        {
            // A turn without a legal move is passed on by the clock, not by a call, so time has to
            // jump before the tables can be played on.
            server.Jump(Pace.NoMove);
            server.Run(_ => tables.ForEach(table => PlayUntilAPause(table, random)));
            Assert.Equal(total, server.AllPoints());
        }

        // Nobody here gives up or declines a double, so a resigned game would mean that the
        // service had ended it.
        Assert.DoesNotContain(results, result => result.Ending == Ending.Resigned);
        Assert.Contains(results, result => result is { Ending: Ending.Mars, Mult: > 2 });
        // A mars doubles the cube's stake: a bet of 100 at a cube of 4 wins 800.
        Assert.All(results, game =>
            Assert.Equal(game.Bet * game.Mult * (game.Ending == Ending.Plain ? 1 : 2), game.Winnings));
        Assert.All(players, player => Assert.Equal(before + results.Sum(game => Gain(game, player)), player.Points));
    }

    private static int Gain(GameResult game, Account player) =>
        game.Winner == player ? game.Winnings : game.Loser == player ? -game.Winnings : 0;

    // A house account can sit at many tables; with the house switched off, nothing plays for it.
    private static Account NewPlayer(World world)
    {
        var player = world.Accounts.Create("Player", house: true);
        // Winnings are cut to what the loser has, which would upset the exact sums. The worst loss
        // is 100 × 64 × 2 = 12,800 a table, or 640,000 at 50 tables, and this credit covers it.
        world.Wallet.Credit(player, Currency.Points, 1_000_000, "test");
        return player;
    }

    private static Table Begin(World world, GameType type, Account first, Account second)
    {
        var settings = new TableSettings(type, Bet: 100, HasCube: true, IsFast: false);
        var table = world.Get<TableService>().Open(world.Halls[0], settings);
        table.Sit(first);
        table.Sit(second);
        foreach (var seat in table.Seats)
            table.Ready(seat);
        return table;
    }

    /// <summary>Plays until the game ends or a turn without a move has to be waited out.</summary>
    private static void PlayUntilAPause(Table table, Random random)
    {
        // A null Turn means that the dice are still to be thrown. The loop stops when the game is
        // over or when dice have been thrown and no hop is legal.
        while (table is { Phase: Phase.Playing, Game: { Turn: null } or { LegalHops.Count: > 0 } })
        {
            if (table.Game.LegalHops is { Count: > 0 } hops)
            {
                var hop = hops[random.Next(hops.Count)];
                table.Step(table.Mover, hop.From, hop.Die);
                // One side counts as positive and the other as negative, so a sum of zero means
                // equal numbers. Checkers on the bar or borne off must be on the board too, or the
                // absolute sum would shrink.
                var board = table.Board(0);
                Assert.True(board.Sum() == 0 && board.Sum(Math.Abs) == 2 * Side.Checkers);
            }
            else if (random.Next(40) == 0 && table.ObstacleToDoubling() is null)
            {
                table.OfferDouble(table.Mover);
                table.AcceptDouble(table.Opposite(table.Mover));
            }
            else
            {
                table.Roll(table.Mover);
            }
        }
    }
}
