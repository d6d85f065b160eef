/*
 * Orders checker moves on a BoardRig, with no server behind it, and compares the places, trays and
 * reported steps with what the moves should leave. Positions are index:count pairs in which the
 * opponent's counts are negative. Flights take frames, so a test either settles the board before
 * it reads it or reads it at once on purpose. Several tests give a second order while the first is
 * still in the air, and there the number of frames stepped between the calls matters.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class CheckerTests
{
    private const string Start = "0:15 12:-15";

    [Fact]
    public void ANewLayOutStopsTheOneThatIsRunning()
    {
        const string Second = "-2:-2 -1:-3 4:5 9:-10 24:8 25:2";
        using var rig = new BoardRig();
        rig.Board.Chips.RestoreTable(0, BoardRig.Table(Start));
        rig.App.Step(12);

        rig.Lay(Second);

        Assert.Equal((Second, 30), (rig.Position, rig.Board.Chips.RestoredCount));
        // The own tray at 24 holds 8 and the opponent's at -1 holds 3, which makes 11; the
        // checkers on the bars, 25 and -2, have no tray piece.
        Assert.Equal(11, rig.Board.Outs.Descendants().OfType<OutChip>().Count());
    }

    [Fact]
    public void AMoveThatArrivesDuringALayOutIsNotLost()
    {
        using var rig = new BoardRig(GameController.LongGame);
        rig.Board.Chips.RestoreTable(0, BoardRig.Table(Start));

        rig.Board.Chips.MoveFromTo(12, 15, false, false);

        Assert.Equal("0:15 12:-14 15:-1", rig.Settle().Position);
        // The 30 checkers of the lay-out and the one that moved during it.
        Assert.Equal(31, rig.Board.Chips.RestoredCount);
    }

    [Fact]
    public void ACheckerSentOnInMidFlightReportsBothSteps()
    {
        // Both 18 and 20 are offered because the rig records a step only if its source is among
        // the offered slots.
        using var rig = new BoardRig().Lay("0:-15 18:1 24:14").Turn([2, 4], 18, 20);
        var chips = rig.Board.Chips;

        chips.MoveFromTo(18, 20, false, false);
        rig.App.Step(5);
        chips.MoveFromTo(20, BoardIndex.OwnTray, false, false);
        rig.App.Step(5);
        chips.MoveChipFromOut(Out.Own, 20);
        rig.Settle();

        Assert.Equal([(18, 2), (20, 4)], rig.Steps);
        Assert.Equal("0:-15 20:1 24:14", rig.Position);
        Assert.Equal(14, rig.Board.Outs.Descendants().OfType<OutChip>().Count());
        Assert.Equal(rig.Board.Places[20].GetLastPosition(), rig.Board.Places[20].TopChip!.LocalPosition);
        Assert.True(rig.Board.Places[20].TopChip!.IsShown);
    }

    [Fact]
    public void TheHitCheckerGoesToTheBarFromUnderTwoHitters()
    {
        using var rig = new BoardRig().Lay("3:1 6:-15 20:14");

        rig.Board.Chips.MoveFromTo(6, 3, false, false);
        rig.Board.Chips.MoveFromTo(6, 3, false, false);
        rig.Board.Chips.MoveFromTo(3, BoardIndex.OwnBar, true, false);

        // No frame has been stepped since the moves, so the places must change hands when a move
        // is ordered, not when it lands. The third move must also pick the own checker from below
        // the two that hit it.
        Assert.True(rig.Board.Places[BoardIndex.OwnBar].TopChip!.IsOwn);
        Assert.Equal("3:-2 6:-13 20:14 25:1", rig.Position);
    }

    [Fact]
    public void TheOpponentsLateStepLeavesThePlayerHisTurn()
    {
        using var rig = new BoardRig(GameController.LongGame).Lay(Start).Turn([1, 2], 0);

        rig.Board.Chips.MoveFromTo(12, 15, false, false);
        rig.Settle().Drag(0, 2);

        Assert.Equal([(0, 2)], rig.Steps);
    }

    [Theory]
    [InlineData("3:6 9:9 12:-15", 5 * 53f)]
    [InlineData("3:6 9:9 12:-8 20:-7", 5 * 53f * 5 / 6)]
    [InlineData("3:15 12:-15", 14 * 53f * 12 / 15)]
    public void AStackIsSqueezedWhenItsColumnIsFull(string position, float span)
    {
        // The spans fit a column with room for 12 checkers 53 apart, shared with the opposite
        // point. Seven on point 20 leave room for 5, so six on point 3 shrink to 5/6 of the normal
        // gap; 15 alone shrink to 12/15.
        using var rig = new BoardRig().Lay(position);

        var stack = rig.Board.Places[3].GetChipIndexes().Select(chip => rig.Board.Chips[chip].LocalPosition).ToList();

        Assert.Equal(new Vector2(177, 358), stack[0]);
        Assert.Equal(span, stack[0].Y - stack[^1].Y, 0.01f);
    }

    [Fact]
    public void AnObserverSeesEachSeatInItsOwnSkin()
    {
        using var rig = new BoardRig(seat: -1);
        rig.Players["0"] = TypedJson.Parse("""{"chip": {"id": "chip_wood"}}""");
        rig.Players["1"] = TypedJson.Parse("""{"chip": {"id": "chip_gem"}}""");
        Sprite? Face(int point) => rig.Board.Places[point].TopChip!.Children.OfType<SkinImage>().Single().Sprite;

        rig.Lay(Start);
        Assert.Same(ImagesCache.GetSpriteAsset("chip_wood", "chip_white", true), Face(0));
        Assert.Same(ImagesCache.GetSpriteAsset("chip_gem", "chip_black", true), Face(12));

        // For an observer the new type replaces the black set only, and the white one keeps the
        // skin of seat 0.
        rig.Board.Chips.ApplyChipType("chip_metal");
        rig.App.Step(65);
        Assert.Same(ImagesCache.GetSpriteAsset("chip_wood", "chip_white", true), Face(0));
        Assert.Same(ImagesCache.GetSpriteAsset("chip_metal", "chip_black", true), Face(12));
    }
}
