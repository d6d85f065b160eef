/*
 * Plays single turns over the wire and compares the exact lines that reach Ann, Bob and observers.
 * Positions and dice are scripted first, because Begin deals the position and Roll uses the dice
 * at once. Each seat sees the board from its own side: slot n for Ann is slot 27 - n for Bob, with
 * his bar at 27 in his opponent's numbering reversed to 0. Heard and Commands empty the inbox they
 * read, so each check sees just what came since the last one.
 */
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public class PlayTests : TableFixture
{
    [Fact]
    public void From_sitting_down_to_the_first_turn()
    {
        TableId = Ann.Create(GameType.Long, bet: 250);
        Assert.Equal("game p cp", Commands(Ann));

        Bob.Join(TableId);
        // The inbox has to be read by index before Commands empties it. A player's own checkers
        // are positive and the opponent's negative.
        var game = Bob.Inbox[0];
        Assert.Equal((1, 15, -15), (game.Int("position"), game.Int("table.2"), game.Int("table.14")));
        Assert.Equal(("Ann", "Bob"), (Bob.Inbox[1].Text("user.name"), Bob.Inbox[2].Text("user.name")));
        Assert.Equal("game p cp btn_ready_on game_ready", Commands(Bob));
        Assert.Equal("p btn_ready_on game_ready", Commands(Ann));

        // The threes are a tie and are thrown again; 2 against 5 then gives Bob the first turn.
        // The rolls line shows the deciding pair alone.
        Server.ScriptDice(3, 3, 2, 5);
        Ann.Send("ready");
        Bob.Send("ready");
        Assert.Equal(
            [
                """ready_on{"id":0}""", """ready_on{"id":1}""", "btn_ready_off", "game_start",
                """pay{"c":{"0":250,"1":250},"bank":500}""", """rolls{"0":2,"1":5}""",
            ],
            Heard(Ann));

        Server.Advance(Pace.OpeningDice);
        Assert.Equal(["""mode{"0":0,"1":1}"""], Heard(Ann));
    }

    [Fact]
    public void A_step_of_both_dice_that_hits_on_the_way_reaches_each_in_his_own_view()
    {
        // Side.Of counts points from 0 and the wire from 2, each from the owner's side. Bob's
        // point 20 is Ann's slot 5, where a single checker can be hit; his point 18 is her slot 7,
        // where two checkers block the five.
        Server.StartFrom(Side.Of((0, 2)), Side.Of((20, 1), (18, 2)));
        Begin();
        var observer = InviteObserver();
        Roll(Ann, 3, 5);
        Assert.Equal("""hl{"slots":[2],"roll":[3,5],"avail":{"3":[2],"5":[]}}""", Ann.Expect("hl").Raw);
        Bob.ExpectNo("hl");
        Forget();

        // Eight is 3 + 5: the checker goes from 2 to 5, hits, and goes on to 10. Ann is not told
        // of her own hops, just of Bob's checker going to the bar.
        Ann.Step(2, 8);

        Assert.Equal("""t{"p":1,"from":5,"to":0}""", Ann.Inbox[0].Raw);
        Assert.Equal("t gs mode", Commands(Ann));
        Assert.Equal(
            [
                """t{"p":0,"from":25,"to":22,"d":[3]}""", """t{"p":1,"from":22,"to":27}""",
                """t{"p":0,"from":22,"to":17,"d":[5]}""",
            ],
            Heard(Bob)[..3]);
        // Observers see the board as seat 0 does, but get the mover's hops as well: 5, the bar at
        // 0, then 10.
        Assert.Equal([5, 0, 10], observer.TakeAll("t").Select(line => line.Int("to")));
    }

    [Fact]
    public void Undo_brings_back_the_checker_the_die_and_the_checker_that_was_hit()
    {
        Server.StartFrom(Side.Of((0, 2)), Side.Of((20, 1), (10, 2)));
        Begin();
        var before = Server.TableOf(Ann.Id).Board(0);
        Roll(Ann, 3, 5);
        Ann.Step(2, 3);
        Forget();

        // One step was made, so the second undo finds nothing to take back and must add no line.
        Ann.Send("undo").Send("undo");

        // The mover's checker goes back before the hit one returns to slot 5, and both dice are
        // playable again.
        Assert.Equal(
            [
                """t{"p":0,"from":5,"to":2,"d":[3]}""", """t{"p":1,"from":0,"to":5}""",
                """hl{"slots":[2],"roll":[3,5],"avail":{"3":[2],"5":[2]}}""",
            ],
            Heard(Ann));
        Assert.Equal(["""t{"p":0,"from":22,"to":25,"d":[3]}""", """t{"p":1,"from":27,"to":22}"""], Heard(Bob));
        Assert.Equal(before, Server.TableOf(Ann.Id).Board(0));
    }

    /// <summary>
    /// Four is neither a rolled die nor the sum of both, so the dice are at fault. In the other
    /// cases the distance is a rolled die but the move from that slot is not possible; int.MinValue
    /// shows that an absurd slot is refused in the same way.
    /// </summary>
    [Theory]
    [InlineData(2, 4, "dice_impossible")]
    [InlineData(2, 5, "turn_impossible")]
    [InlineData(1, 3, "turn_impossible")]
    [InlineData(int.MinValue, 3, "turn_impossible")]
    public void An_illegal_step_gets_its_error_and_changes_nothing(int slot, int distance, string code)
    {
        Begin();
        Roll(Ann, 3, 5);
        var before = Server.TableOf(Ann.Id).Board(0);
        Forget();

        Ann.Step(slot, distance);

        Ann.ExpectError(code);
        Assert.Empty(Heard(Bob));
        Assert.Equal(before, Server.TableOf(Ann.Id).Board(0));
    }

    [Fact]
    public void Only_the_mover_acts_and_only_in_order()
    {
        Begin(cube: true);
        // The opponent, an observer and somebody who is not at the table at all get the same
        // answer.
        foreach (var other in new[] { Bob, InviteObserver(), Server.Player("Dan") })
        {
            foreach (var command in new[] { "roll", "t", "undo", "x2", "mult_confirm" })
                other.Send(command, new { s = 2, d = 1 }).ExpectError("not_your_turn");
        }

        Ann.Step(2, 1).ExpectError("roll_required");
        Ann.Send("mult_confirm").ExpectError("not_your_turn");
        Ann.Send("roll").Send("roll").ExpectError("already_roll");
        Ann.Send("x2").ExpectError("already_roll");
    }

    [Fact]
    public void The_server_rolls_after_throw_off_and_passes_a_turn_without_a_move()
    {
        // From the bar a 6 enters on point 5 and a 5 on point 4, which are Bob's points 18 and 19.
        // He holds both with two checkers, so Ann cannot move.
        Server.StartFrom(Side.Of((Side.Bar, 1)), Side.Of((18, 2), (19, 2)));
        Begin();
        Server.ScriptDice(6, 5);

        Ann.Send("throw_off");
        Server.Advance(Pace.AutoRoll);
        Assert.Equal(
            ["""roll{"p":0,"r":[6,5]}""", """hl{"slots":[],"roll":[6,5],"avail":{"6":[],"5":[]}}"""], Heard(Ann));

        Server.Advance(Pace.NoMove);
        Assert.Equal("gs mode", Commands(Ann));
    }

    [Fact]
    public void A_smile_reaches_everybody_in_the_senders_set()
    {
        Begin();

        // The second id is refused, so Ann hears one smile, not two.
        Bob.Send("smile", new { id = 7 }).Send("smile", new { id = 25 }).ExpectError("bad_request");

        Assert.Equal([$$"""smile{"p":1,"id":7,"a":"{{Bob.State["smile"]}}"}"""], Heard(Ann));
    }
}
