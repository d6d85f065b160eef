using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

/// <summary>
/// Hand-checked cases. A side is written "place:count ..." along its own route (-1 is the bar; the rest are borne
/// off), and a hop "from/die".
/// </summary>
public class RulesTests
{
    private const int Long = (int)GameType.Long;
    private const int Short = (int)GameType.Short;

    [Theory]
    // The bar comes first, and a closed board leaves nothing.
    [InlineData(Short, "-1:1 11:5", "18:2", 6, 2, "-1/2")]
    [InlineData(Short, "-1:1 11:5", "18:2 19:2 20:2 21:2 22:2 23:2", 6, 2, "")]
    // Only 6 then 5 plays both dice: the 5 of the other checker would leave no 6.
    [InlineData(Short, "0:1 18:1", "18:2", 6, 5, "0/6 18/5")]
    [InlineData(Short, "0:1 12:1", "17:2 12:2 0:2", 6, 5, "0/5 12/6")]
    [InlineData(Short, "0:1 10:1", "17:2 12:2 2:2", 6, 5, "0/5 10/6")]
    [InlineData(Short, "0:1 10:1", "17:2 7:2 2:2", 6, 5, "0/5")]
    // Either die but not both: the larger. The smaller when it alone fits.
    [InlineData(Short, "0:1", "12:2", 5, 6, "0/6")]
    [InlineData(Short, "0:1", "17:2 12:2", 5, 6, "0/5")]
    // Bearing off: exact, from the rearmost with a larger die, and only with all at home.
    [InlineData(Short, "20:2 22:2", "23:1", 6, 2, "20/6 20/2 22/2")]
    [InlineData(Short, "17:1 23:2", "23:1", 1, 1, "17/1")]
    [InlineData(Short, "18:1 22:2", "0:2", 5, 5, "")]
    // The last checker leaves with whichever die takes it.
    [InlineData(Short, "23:1", "10:1", 6, 1, "23/6 23/1")]
    [InlineData(Short, "19:1", "10:1", 5, 2, "19/5 19/2")]
    // One checker closes a point of the long game.
    [InlineData(Long, "1:1", "16:1", 3, 2, "1/2")]
    // A sixth point in a row is allowed only with an opponent past the wall or borne off.
    [InlineData(Long, "1:1 3:2 4:2 5:2 6:2 7:2", "0:15", 1, 1, "3/1 4/1 5/1 6/1")]
    [InlineData(Long, "1:1 3:2 4:2 5:2 6:2 7:2", "0:14 22:1", 1, 1, "1/1 3/1 4/1 5/1 6/1 7/1")]
    [InlineData(Long, "1:1 3:2 4:2 5:2 6:2 7:2", "0:14", 1, 1, "1/1 3/1 4/1 5/1 6/1 7/1")]
    // The opponent's route runs on from the mover's 23 to his 0, and ends at the mover's 11.
    [InlineData(Long, "20:1 22:2 23:2 0:2 1:2 2:1", "0:15", 1, 1, "0/1 1/1 2/1 22/1")]
    [InlineData(Long, "8:1 10:2 11:2 12:2 13:2 14:2", "5:15", 1, 1, "8/1 10/1 11/1 12/1 13/1 14/1")]
    public void The_legal_first_hops(int type, string own, string other, int die1, int die2, string expected)
    {
        var turn = Turn.Begin(Parse(type, own, other), die1, die2);

        Assert.Equal(
            expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(),
            turn.LegalHops().Select(hop => $"{hop.From}/{hop.Die}").Order());
    }

    [Theory]
    [InlineData(6, 6, true, 2, 2)]
    [InlineData(4, 4, true, 2, 4)]
    [InlineData(3, 3, true, 2, 4)]
    [InlineData(5, 5, true, 1, 4)]
    [InlineData(6, 6, false, 1, 1)]
    [InlineData(6, 5, true, 1, 2)]
    public void Leaving_the_head(int die1, int die2, bool isFirstTurn, int checkers, int hops)
    {
        var plays = Turn.Begin(Position.Start(GameType.Long), die1, die2, isFirstTurn).Plays();

        Assert.All(plays, play => Assert.Equal(Side.Checkers - checkers, play.Key.Own[Side.Head]));
        Assert.All(plays, play => Assert.Equal(hops, play.Value.Length));
    }

    [Theory]
    [InlineData("0:2", "23:1", 3, 5, 0, 4, nameof(Foul.NoSuchDice))]
    [InlineData("0:2", "23:1", 2, 2, 0, 10, nameof(Foul.NoSuchDice))]
    [InlineData("0:2", "23:1", 2, 2, 0, -2, nameof(Foul.NoSuchDice))]
    [InlineData("0:2", "23:1", 3, 5, 40, 3, nameof(Foul.NoChecker))]
    [InlineData("-1:2 5:1", "5:1", 3, 5, -1, 8, nameof(Foul.MustEnterFirst))]
    [InlineData("0:2", "20:2 18:2", 3, 5, 0, 8, nameof(Foul.PointClosed))]
    [InlineData("0:2", "21:2", 2, 2, 0, 8, nameof(Foul.PointClosed))]
    [InlineData("0:1 21:1", "5:1", 3, 5, 21, 3, nameof(Foul.NotAllHome))]
    [InlineData("18:1 21:1", "10:1", 3, 5, 21, 5, nameof(Foul.NotRearmost))]
    [InlineData("0:1", "12:2", 5, 6, 0, 5, nameof(Foul.WastesDice))]
    [InlineData("16:1 21:1", "10:1", 3, 5, 16, 8, nameof(Foul.None))]
    public void Steps_are_judged(string own, string other, int die1, int die2, int from, int distance, string foul)
    {
        var turn = Turn.Begin(Parse(Short, own, other), die1, die2);

        Assert.Equal(foul, turn.TryStep(from, distance, out _).ToString());
    }

    [Fact]
    public void A_step_of_both_dice_hits_on_the_way_only_when_it_must()
    {
        Turn.Begin(Parse(Short, "0:2", "20:1"), 3, 5).TryStep(0, 8, out var free);
        Turn.Begin(Parse(Short, "0:2", "20:1 18:2"), 3, 5).TryStep(0, 8, out var forced);

        Assert.Equal<Hop>([new(0, 5), new(5, 3)], free);
        Assert.Equal<Hop>([new(0, 3, Hits: true), new(3, 5)], forced);
    }

    private static Position Parse(int type, string own, string other) => new((GameType)type, Parse(own), Parse(other));

    private static Side Parse(string side) =>
        Side.Of([.. side.Split(' ').Select(stack => stack.Split(':')).Select(s => (int.Parse(s[0]), int.Parse(s[1])))]);
}
