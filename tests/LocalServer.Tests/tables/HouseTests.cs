/*
 * Runs a service with its house players switched on and checks how they keep tables open, sit
 * down, double and play among themselves. xUnit builds the class anew for each test case, so each
 * one gets a fresh server and a fresh Ann, and Dispose ends that server. A test acts through Ann's
 * wire commands or reaches into the world with Run, then moves the server's clock and looks at the
 * lines or tables that result. House players act after a delay, so a check made before the clock
 * has moved would still find the seat empty.
 */
using System.Net;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public sealed class HouseTests : IDisposable
{
    private readonly TestServer _server = new(options => options with { HousePlayers = true });
    private readonly WirePlayer _ann;

    public HouseTests() => _ann = _server.Player("Ann");

    public void Dispose() => _server.Dispose();

    private WirePlayer Veteran(string name) => _server.Player(name).HasPlayed(_server);

    [Fact]
    public void The_house_keeps_a_dozen_tables_open_under_plain_names()
    {
        var games = _ann.Send("lookup_start", new { full = new[] { false } }).Expect("gl").Array("g");
        Assert.Equal(12, games.Count);
        Assert.All(games, game => Assert.EndsWith(" 🤖", (string)game!["name"]!));

        // Ann takes a seat at one of the twelve and goes again. A minute later the count has to be
        // twelve once more, whatever became of the table she left.
        _ann.Join((long)games[0]!["id"]!).Send("leave");
        _server.Advance(60);

        Assert.Equal(12, _ann.Send("lookup_start").Expect("gl").Array("g").Count);
    }

    [Fact]
    public void Quick_play_is_answered_within_three_seconds_and_played_to_the_end()
    {
        var ann = _ann.PlayByHimself();
        var total = _server.AllPoints();

        _ann.Send("quick_game");
        _server.Advance(3);
        _ann.Expect("game_ready");
        _server.AdvanceUntil(() => ann.GamesFinished == 1);

        // Without a surrender line the game ended by play, not by someone giving up.
        _ann.ExpectNo("surrender");
        Assert.Equal(total, _server.AllPoints());
    }

    /// <summary>A stranger's new accounts keep tables open at the lowest stake and never press Ready.</summary>
    [Fact]
    public void Quick_play_seats_two_humans_together_only_when_both_have_shown_that_they_play()
    {
        // The squatter and Ann have no games behind them, while HasPlayed gives the other three a
        // history. So Ann may get neither the squatter's table nor Bob's, and Bob and Cid have to
        // meet.
        var squatter = _server.Player("Squatter", from: IPAddress.Parse("127.0.0.2")).Create();
        var (bob, cid, dan) = (Veteran("Bob"), Veteran("Cid"), Veteran("Dan"));
        _ann.Send("quick_game");
        bob.Send("quick_game");
        cid.Send("quick_game");

        var (anns, bobs, cids) = (_server.TableOf(_ann.Id), _server.TableOf(bob.Id), _server.TableOf(cid.Id));
        Assert.DoesNotContain(squatter, new[] { anns.Id, bobs.Id });
        Assert.Same(bobs, cids);
        Assert.NotSame(anns, bobs);
        _server.Advance(HousePlay.WaitForHumans);
        Assert.True(anns.IsFull);

        // Cid holds Bob up once, and is then met by nobody for a while.
        bob.Send("ready");
        _server.Advance(Pace.Ready + Pace.Grace);
        cid.Expect("ready_timeout");
        bob.Send("leave");
        cid.Send("quick_game");
        dan.Send("quick_game");
        // Dan is a veteran as well, so it is Cid's missed Ready that keeps the two apart.
        Assert.NotSame(_server.TableOf(cid.Id), _server.TableOf(dan.Id));
    }

    [Theory]
    [InlineData("quick_game")]
    [InlineData("create")]
    public void The_house_sits_down_at_a_quick_game_and_at_a_created_public_table_within_two_seconds(string command)
    {
        if (command == "create")
            _ann.Create();
        else
            _ann.Send(command);

        _server.Advance(2);

        Assert.True(_server.TableOf(_ann.Id).IsFull);
    }

    /// <summary>
    /// A null password makes the table public, where the house comes unasked. The two cases with a
    /// password differ in the invitation alone.
    /// </summary>
    [Theory]
    [InlineData(null, false, true)]
    [InlineData("1234", false, false)]
    [InlineData("1234", true, true)]
    public void The_house_takes_a_free_seat_of_a_private_table_only_when_invited(string? code, bool invite, bool comes)
    {
        _ann.Create(password: code);
        if (invite)
            _ann.Send("invite_to_game", new { user_id = _server.Run(world => world.Get<TableService>().House.Ids[0]) });

        _server.Advance(HousePlay.WaitForHumans);

        Assert.Equal(comes, _server.TableOf(_ann.Id).IsFull);
    }

    [Theory]
    [InlineData(10, 0, "surrender")]
    [InlineData(10, 10, "mult")]
    [InlineData(0, 10, "mult_try")]
    public void The_house_answers_and_offers_doubles_by_the_race(int annsPoint, int housePoint, string expected)
    {
        // A higher point is nearer home. With 10 and 0, Ann's fifteen checkers stand on point 13
        // and the house's on 3, so the house is far behind and gives up when doubled; at 13 each
        // it accepts.
        _server.StartFrom(Side.Of((annsPoint + 3, 15)), Side.Of((housePoint + 3, 15)));
        // The first die is Ann's and the higher one begins: 2 and 1 give her the first turn, 1 and
        // 2 give it to the house, which must move first to offer a double of its own.
        _server.ScriptDice(expected == "mult_try" ? [1, 2] : [2, 1]);
        _ann.Create(cube: true);
        _server.Advance(HousePlay.WaitForHumans);
        _ann.Send("ready");
        _server.AdvanceUntil(() => _ann.TakeAll("mode").Count > 0);

        // In the mult_try case it is not Ann's turn, so her own x2 leads to nothing and the
        // expected line is the offer of the house.
        _ann.Send("x2");
        _server.Advance(3);

        _ann.Expect(expected);
    }

    [Theory]
    [InlineData((int)GameType.Long)]
    [InlineData((int)GameType.Short)]
    public void The_points_add_up_throughout_two_thousand_games(int type)
    {
        var results = new List<GameResult>();
        var total = _server.AllPoints();
        _server.Run(world =>
        {
            var (tables, players) = (world.Get<TableService>(), world.Accounts.House);
            tables.GameFinished += results.Add;

            // Endgames keep it quick: an even race for the cube, and a lost one for the mars.
            var (near, far) = (Side.Of((16, 3)), Side.Of((0, 1), (22, 14)));
            tables.StartPosition = game => new Position(game, near, world.Random.Next(2) == 0 ? near : far);
            for (var i = 0; i < 100; i++)
            {
                // Three tables in four get a cube: i = 0, 4, 8 and so on go without.
                var settings = new TableSettings((GameType)type, 1000, HasCube: i % 4 > 0, IsFast: true);
                var table = tables.Open(world.Halls[0], settings);
                table.Sit(players[i % players.Count]);
                table.Sit(players[(i + 1) % players.Count]);
            }
        });

        // The tables go on from game to game by themselves, so a hundred of them need about twenty
        // games each. The total is compared while games are running, which means it has to include
        // the stakes in the banks.
        while (results.Count < 2000)
        {
            _server.Jump(Pace.Result);
            Assert.Equal(total, _server.AllPoints());
        }

        // These two make sure that the run really met a mars and a cube turned more than once;
        // otherwise the sums above would prove little.
        Assert.Contains(results, result => result.Ending == Ending.Mars);
        Assert.Contains(results, result => result.Mult > 2);
    }

    [Fact]
    public void Two_house_players_play_a_match_by_themselves()
    {
        // Zero stands for "not decided yet" until the match hands the winner's id to the callback.
        long winner = 0;
        _server.Run(world =>
        {
            var tables = world.Get<TableService>();
            var (first, second) = (tables.House.Ids[0], tables.House.Ids[1]);
            var rules = new MatchRules(world.Halls[0].Name, first, second, GameType.Short, IsFast: true, WinsNeeded: 1);
            tables.OpenMatch(rules, id => winner = id);
        });

        _server.AdvanceUntil(() => winner != 0);
    }
}
