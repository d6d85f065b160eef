/*
 * Follows the points from the stake through doubles to the payout, and checks that none appear or
 * vanish. Balances are set to values that just suffice or just fall short, games are cut short by
 * a surrender, a missing answer or a restart, and the exact amounts are compared. Stakes leave the
 * accounts when a game begins, so a balance set before Begin must still cover the bet, while one
 * set after it is what is left for doubling.
 */
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public class StakeTests : TableFixture
{
    /// <summary>
    /// Bob loses a mars if he still has all 15 checkers. In the third case 200 are due, but he has
    /// 130: 100 went in as his stake and the remaining 30 are all that can be added.
    /// </summary>
    [Theory]
    [InlineData(14, 5000, 100, nameof(Ending.Plain))]
    [InlineData(15, 5000, 200, nameof(Ending.Mars))]
    [InlineData(15, 130, 130, nameof(Ending.Mars))]
    public void The_winner_is_paid_and_a_mars_pays_double_as_far_as_the_losers_points_go(
        int checkersLeft, int bobsPoints, int winnings, string ending)
    {
        GameResult? result = null;
        Server.Run(world => { world.Get<TableService>().GameFinished += finished => result = finished; });
        Server.SetBalance(Bob.Id, Currency.Points, bobsPoints);
        Server.StartFrom(Side.Of((23, 1)), Side.Of((10, checkersLeft)));
        // Taken after SetBalance, which changes the total, and before Begin, which takes the
        // stakes.
        var (annsPoints, total) = (Ann.Points, Server.AllPoints());
        Begin();

        // Point 23 is slot 25 on the wire, one step from home, so the one bears off Ann's last
        // checker and ends the game.
        Roll(Ann, 6, 1);
        Ann.Step(25, 1);
        Assert.Equal(total, Server.AllPoints());
        Server.Advance(Pace.Mars);

        // The mars is paid on top of the bank, which is 200 in each case; the extra is 0, 100 or
        // 30. Ann's own stake was part of the bank, so her gain is 100 plus that extra.
        Assert.Equal(winnings - 100, Ann.TakeAll("mars").Sum(line => line.Int("value")));
        Assert.Equal(200, Ann.Expect("win").Int("value"));
        Assert.Equal((annsPoints + winnings, bobsPoints - winnings), (Ann.Points, Bob.Points));
        Assert.Equal((Ann.Id, winnings, ending), (result!.WinnerId, result.Winnings, result.Ending.ToString()));
    }

    /// <summary>Two players who take turns giving up at once would trade ratings and rewards for nothing.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_game_given_up_before_both_have_moved_pays_its_stake_and_counts_for_nothing_else(
        int turns, bool counts)
    {
        var finished = new List<GameResult>();
        Server.Run(world => { world.Get<TableService>().GameFinished += finished.Add; });
        Begin(bet: 1000);
        foreach (var mover in new[] { Ann, Bob }.Take(turns))
            mover.PlayTurn();
        // The player whose turn it is gives up: Ann after no turn or two, Bob after one. With one
        // turn played, Bob has not moved yet, so the game does not count.
        var loser = turns % 2 == 0 ? Ann : Bob;
        var winner = loser == Ann ? Bob : Ann;

        loser.Send("surrender");
        Server.Advance(Pace.Result);

        var win = winner.Expect("win");
        // The stake changes hands in each case; the rating, the win, the score, the event and the
        // collection item depend on counts.
        Assert.Equal(Accounts.StartingPoints + 1000, winner.Points);
        Assert.Equal(counts, win.Int("rating") > 0);
        Assert.Equal(counts ? 1 : 0, (int)winner.State["wins"]!);
        Assert.Equal(counts, (int)winner.State["score_s"]! > 0 && (int)winner.State["points_win"]! == 1000);
        Assert.Equal(counts, finished.Count == 1);
        Assert.Equal(counts, winner.TakeAll("give_coll_item").Count == 1);
    }

    [Fact]
    public void After_a_game_the_table_is_laid_out_again_and_a_player_who_cannot_pay_has_to_go()
    {
        // Two hundred points pay for two stakes of 100. After the first loss Bob can still play
        // on; after the second he has nothing and loses his seat.
        Server.SetBalance(Bob.Id, Currency.Points, 200);
        Begin();
        Bob.Send("surrender");
        Server.Advance(Pace.Result);
        Assert.Equal("surrender win game_reset table btn_ready_on game_ready", Commands(Bob));

        Ann.Send("ready");
        Bob.Send("ready").Send("surrender");
        Server.Advance(Pace.Result);

        Assert.Equal(100, Bob.ExpectError("not_enough_points").Int("params.need"));
        Assert.False(Server.TableOf(Ann.Id).IsFull);
    }

    [Fact]
    public void The_cube_goes_back_and_forth_up_to_64_and_declining_loses_the_stake_so_far()
    {
        Server.SetBalance(Ann.Id, Currency.Points, 10_000);
        Server.SetBalance(Bob.Id, Currency.Points, 10_000);
        // With all checkers on each side's point 0 the armies are far apart, so the small steps
        // below are never blocked and end no game.
        Server.StartFrom(Side.Of((0, 15)), Side.Of((0, 15)));
        Begin(cube: true);
        var (doubler, taker) = (Ann, Bob);
        // Six rounds, from 2 to 64, with the seats taking turns: Ann makes the cube 2, 8 and 32,
        // Bob 4, 16 and 64.
        for (var (mult, seat) = (2, 0); mult <= 64; (mult, seat) = (mult * 2, 1 - seat))
        {
            doubler.Send("x2").Expect("x2_ok");
            Assert.Equal(15_000, taker.Expect("mult_try").Int("t"));
            doubler.Send("roll").ExpectError("not_your_turn");
            taker.Send("mult_confirm");
            Assert.Equal($$"""mult{"k":{{mult}},"mp":{{seat}}}""", taker.Expect("mult").Raw);
            Assert.Equal(200 * mult, taker.Expect("pay").Int("bank"));
            // Whoever has doubled last must wait for the other to double.
            doubler.Send("x2").ExpectError("already_multed");

            Roll(doubler, 1, 2);
            // One step of three uses up both dice and so ends the turn, which lets the other
            // player double next.
            doubler.Step(2, 3);
            (doubler, taker) = (taker, doubler);
            Forget();
        }

        Ann.Send("x2").ExpectError("max_limit");
        Ann.Send("surrender");
        // The stake has grown to 100 × 64 = 6400, which is what Ann loses and Bob wins.
        Assert.Equal((3600, 16_400), (Ann.Points, Bob.Points));
    }

    [Fact]
    public void A_double_needs_the_points_of_both_and_an_unanswered_one_is_declined()
    {
        Begin(bet: 2500, cube: true);
        // Doubling costs each player another 2500 on top of the stake already paid, so 2499 is one
        // point short.
        Server.SetBalance(Bob.Id, Currency.Points, 2499);
        Ann.Send("x2").ExpectError("opponent_not_enough_points");
        Server.SetBalance(Ann.Id, Currency.Points, 2499);
        // Both are short now, and Ann hears of her own lack rather than of Bob's.
        Ann.Send("x2").ExpectError("not_enough_gc");

        Server.SetBalance(Ann.Id, Currency.Points, 2500);
        Server.SetBalance(Bob.Id, Currency.Points, 2500);
        Ann.Send("x2");
        Server.Advance(Pace.DoubleAnswer + Pace.Grace);

        // Ann takes the bank of 5000 and has 2500 + 5000. Bob loses no more than the stake he had
        // already paid, and no second stake is taken from either.
        Assert.Equal((7500, 2500), (Ann.Points, Bob.Points));
    }

    [Fact]
    public void A_service_killed_during_a_game_returns_the_stakes_once()
    {
        var before = Ann.Points;
        Begin(cube: true);
        Ann.Send("x2");
        Bob.Send("mult_confirm");
        Assert.Equal(before - 200, Ann.Points);

        // The second restart shows that stakes once returned are not returned again.
        Server.Restart();
        Server.Restart();

        var ann = Server.LogIn(Ann.Token);
        Assert.Equal(before, ann.Points);
        var lost = ann.Send("rejoin", new { id = TableId, p = 0 }).ExpectError("game_not_found");
        Assert.Equal("restart", lost.Text("params.lost"));

        // Nor did anyone else lose a game there, nor Ann one that never was.
        var cem = Server.Player("Cem");
        Assert.Null(cem.Send("rejoin", new { id = TableId, p = 0 }).ExpectError("game_not_found")["params.lost"]);
        Assert.Null(ann.Send("rejoin", new { id = TableId + 1, p = 0 }).ExpectError("game_not_found")["params.lost"]);
    }

    [Theory]
    [InlineData((int)GameType.Long)]
    [InlineData((int)GameType.Short)]
    public void Whole_games_on_the_wire_keep_the_boards_alike_and_the_points_adding_up(int type)
    {
        const int games = 6;
        // The seeds fix each player's choices, and both must be playing by themselves before the
        // join lets the first game begin.
        var ann = Ann.PlayByHimself(games, seed: 1);
        Bob.PlayByHimself(games, seed: 2);
        Bob.Join(Ann.Create((GameType)type));
        var total = Server.AllPoints();

        for (var game = 1; game <= games; game++)
        {
            Server.AdvanceUntil(() => ann.GamesFinished == game);
            // No house players hold points here and the bank is empty once a game is over, so the
            // two balances make up the total.
            Assert.Equal(total, Ann.Points + Bob.Points);
            Ann.ExpectNo("err");
            Bob.ExpectNo("surrender");
            Forget();
        }
    }
}
