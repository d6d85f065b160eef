/*
 * Checks what happens to seats, games and matches when players drop out, come back, stay idle or
 * just watch. A hang-up is made by disposing the wire player, and a return by logging in with the
 * same token and sending rejoin. Deadlines pass by advancing the server's clock by the matching
 * Pace value, mostly with Pace.Grace added. The match tests open their table through the world,
 * and both players then arrive with tour_create.
 */
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public class PresenceTests : TableFixture
{
    [Fact]
    public void Rejoining_in_the_middle_of_a_turn_brings_back_position_dice_and_cube()
    {
        Begin(cube: true);
        Ann.Send("x2");
        Bob.Send("mult_confirm");
        Roll(Ann, 3, 5);
        Ann.Step(2, 3);
        Ann.Dispose();
        Assert.Equal(0, Bob.Expect("p_off").Int("id"));

        var ann = Server.LogIn(Ann.Token);
        // The refusal names the game and the seat, which is all that a client needs to rejoin.
        var refusal = ann.Send("quick_game").ExpectError("already_in_game");
        ann.Send("rejoin", new { id = refusal.Long("params.game"), p = refusal.Int("params.player") });

        var game = ann.Expect("game");
        // The doubled stakes make a bank of 2 × 100 × 2 = 400, and mp is the seat that doubled.
        // Slot 5 holds the checker that Ann moved there with the three, so just the five is left
        // to play.
        Assert.Equal((2, 0, 400, 1), (game.Int("mult"), game.Int("mp"), game.Int("bank"), game.Int("table.5")));
        Assert.Equal("""{"0":[5],"1":null}""", game["roll"]!.ToJsonString());
        Assert.Equal([5], ann.Expect("hl").Ints("roll"));
        Bob.Expect("p_on");
        // The step was made on the old connection and can still be undone on the new one.
        Assert.Equal([3], ann.Send("undo").Expect("t").Ints("d"));
    }

    [Fact]
    public void Rejoining_shows_a_standing_offer_and_gives_nobody_anothers_seat()
    {
        Begin(cube: true);
        Ann.Send("x2");
        Server.Advance(5);

        // The seat comes from the account, not from the message: Eve gets none by asking for seat
        // 1, and Bob, who asks for seat 0, is put back on seat 1.
        Server.Player("Eve").Send("rejoin", new { id = TableId, p = 1 }).ExpectError("game_not_found");
        var bob = Server.LogIn(Bob.Token).Send("rejoin", new { id = TableId, p = 0 });

        Assert.Equal(1, bob.Expect("game").Int("position"));
        // The answer time of 15 seconds keeps running during the absence; 5 have passed, so 10,000
        // ms are left.
        Assert.Equal(10_000, bob.Expect("mult_try").Int("t"));
    }

    [Fact]
    public void Rejoining_between_games_says_that_none_is_running()
    {
        TableId = Ann.Create();
        Bob.Join(TableId).Send("ready");

        var ann = Server.LogIn(Ann.Token).Send("rejoin", new { id = TableId, p = 0 });

        // EndsWith skips the lines of the login itself. The closing ready_on tells Ann that Bob is
        // already waiting.
        Assert.EndsWith("game p cp game_reset btn_ready_on game_ready ready_on", Commands(ann));
    }

    [Fact]
    public void Who_is_not_ready_in_time_loses_his_seat()
    {
        Bob.Join(Ann.Create()).Send("ready");
        Forget();

        Server.Advance(Pace.Ready + Pace.Grace);

        Assert.Equal(["ready_timeout"], Heard(Ann));
        // Bob's own Ready is taken back as well, so he has to press it again for the next
        // opponent.
        Assert.Equal(["""p{"id":0,"user":null}""", "btn_ready_off", """ready_off{"id":1}"""], Heard(Bob));
    }

    /// <summary>
    /// Bob wins in each case, but the seat is kept just for a player who is still connected and has
    /// not left.
    /// </summary>
    [Theory]
    [InlineData("idle", true)]
    [InlineData("hang up", false)]
    [InlineData("leave", false)]
    public void Who_does_not_move_loses(string how, bool keepsSeat)
    {
        Begin();
        if (how == "hang up")
            Ann.Dispose();
        if (how == "leave")
            Ann.Send("leave");

        Server.Advance(Pace.Move + Pace.Grace);

        Assert.Equal(1, Bob.Expect("win").Int("id"));
        Assert.Equal(keepsSeat, Server.TableOf(Bob.Id).IsFull);
    }

    [Fact]
    public void An_invited_player_who_finds_the_table_full_watches_from_seat_0()
    {
        Begin();
        Server.Player("Eve").Join(TableId).ExpectError("game_full");

        // Cid sends the same join as Eve; the invitation is what turns the refusal into a place to
        // watch from.
        var observer = InviteObserver();

        Assert.Equal(-1, observer.Inbox[0].Int("position"));
        Assert.Equal("game p p obs mode", Commands(observer));
        Assert.Equal(1, Bob.Expect("obs").Int("c"));
        Assert.Equal("Cid", Bob.Send("get_obs").Expect("obs_list").Text("obs.0.name"));

        // A surrender from an observer ends his watching and not the game: all that Bob hears is
        // the new count.
        observer.Send("surrender").Expect("kicked");
        Assert.Equal(["""obs{"c":0}"""], Heard(Bob));
    }

    [Fact]
    public void An_observer_who_has_hung_delays_nobody()
    {
        // The players must be set to play by themselves before they join, and TableId must be set
        // before InviteObserver uses it.
        var ann = Ann.PlayByHimself();
        Bob.PlayByHimself();
        Bob.Join(TableId = Ann.Create());
        InviteObserver().StopReading();

        Server.AdvanceUntil(() => ann.GamesFinished == 1);

        // A surrender would mean that a player had been held up until his time ran out, or had
        // given up.
        Ann.ExpectNo("surrender");
    }

    [Fact]
    public void A_match_is_played_to_its_wins_without_stakes()
    {
        var winners = OpenMatch(winsNeeded: 2);
        var game = Bob.Send("tour_create").Expect("game");
        Assert.Equal((1, 2, false), (game.Int("position"), game.Int("t_wins_count"), game.Bool("tour_running")));
        Assert.Null(game["bet"]);
        Ann.Send("tour_create");
        Assert.Equal("game p cp tour_game_start tour_score tour_start_timer", Commands(Ann));

        // The wins go to Bob, Ann and Bob, so the score ends at 1 to 2. The winner may be reported
        // after the last game alone, which is why the list has to be empty at the start of each
        // round.
        foreach (var loser in new[] { Ann, Bob, Ann })
        {
            Assert.Empty(winners);
            Server.Advance(Pace.MatchGameStart);
            loser.Send("surrender");
            Server.Advance(Pace.Result);
        }

        Assert.Equal([Bob.Id], winners);
        Assert.Equal(["""tour_score{"0":1,"1":2}""", "tour_game_stop"], Heard(Ann)[^2..]);
        // A match has no stakes, so neither a bet nor a payment may show up.
        Bob.ExpectNo("pay");
        Ann.Send("tour_create").ExpectError("game_not_found");
    }

    /// <summary>
    /// Three wins are needed and no game is played, so the whole match is lost at once and not just
    /// one game.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_match_is_lost_by_staying_away_or_by_leaving(bool comesAndLeaves)
    {
        var winners = OpenMatch(winsNeeded: 3);
        Bob.Send("tour_create");
        if (comesAndLeaves)
            Ann.Send("tour_create").Send("leave");

        Server.Advance(Pace.MatchArrival);

        Assert.Equal([Bob.Id], winners);
    }

    [Fact]
    public void No_game_starts_for_a_player_who_was_ready_and_has_hung_up()
    {
        Bob.Join(Ann.Create());
        Ann.Send("ready").Dispose();
        Assert.Equal(0, Bob.Expect("ready_off").Int("id"));

        // A pay line would mean that stakes had been taken for a game against an empty chair.
        Bob.Send("ready").ExpectNo("pay");
    }

    private List<long> OpenMatch(int winsNeeded)
    {
        // The caller gets the list while it is still empty; the service adds the winner's id when
        // the match is decided. Ann is named first and so has seat 0.
        var winners = new List<long>();
        Server.Run(world => world.Get<TableService>().OpenMatch(
            new MatchRules(world.Halls[0].Name, Ann.Id, Bob.Id, GameType.Short, IsFast: false, winsNeeded),
            winners.Add));
        return winners;
    }
}
