/*
 * Makes taps, drags and clicks on a board through BoardRig and checks which steps come of them. A
 * test lays a position, gives the dice and the places offered, makes its gestures in order, and
 * compares the recorded steps or the final position. Positions are written as place:count, with
 * the player's own checkers positive and the opponent's negative. A step is its source and the die
 * it uses, which can exceed the distance when a checker is borne off.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class BoardInputTests
{
    private const string Opening = "0:2 5:-5 7:-3 11:5 12:-5 16:3 18:5 23:-2";
    private const string Home = "0:-15 19:1 22:2 24:12";

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TapsAndDragsMakeStepsFromEitherSeat(int seat, bool isFast)
    {
        using var rig = new BoardRig(seat: seat);
        GameController.IsGameFast = isFast;
        rig.Lay(Opening).Turn([3, 5], 0, 11, 16, 18);

        // From 11 the dice 3 and 5 reach 14, 16 and, together, 19, each with its curve. The tap on
        // 13 matches none of these and makes no step. After the step to 14 it is not the player's
        // turn until Offer opens the next choice.
        rig.Tap(11);
        Assert.Equal<byte>([14, 16, 19], rig.Board.Places.activeStepList.Order());
        Assert.Equal(3, rig.Board.Curves.curves.Count);
        rig.Tap(13).Tap(14);
        Assert.False(rig.Board.Places.IsMyTurn);
        rig.Offer(11, 14, 16).Drag(16, 21);

        Assert.Equal([(11, 3), (16, 5)], rig.Steps);
        Assert.Equal("0:2 5:-5 7:-3 11:4 12:-5 14:1 16:2 18:5 21:1 23:-2", rig.Position);
        Assert.Equal(seat, rig.Board.Places[21].TopChip!.color);
        Assert.Empty(rig.Board.Curves.curves);
    }

    // Above a tall stack the dot lies past its top checker, over the point across the board; at an empty point of the
    // long game it lies on the board's frame.
    [Theory]
    [InlineData(GameController.ShortGame, "0:-15 13:5 18:10", 13, 18)]
    [InlineData(GameController.ShortGame, "0:-15 13:3 18:12", 13, 18)]
    [InlineData(GameController.LongGame, "0:15 12:-15", 0, 5)]
    public void APressOnAHintsEndIsAPressOnItsPlace(int type, string position, int source, int target)
    {
        using var rig = new BoardRig(type).Lay(position);
        // The distance is 5 in each case, so the first die fits the target and the 2 is a spare.
        rig.Turn([target - source, 2], source).Tap(source);

        rig.Click(rig.HintEnd(target)).Settle();

        Assert.Equal([(source, target - source)], rig.Steps);
    }

    // The system counts a mouse's double click, so nothing waits to see whether a second click comes.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClickOnAPointOrItsDotMovesTheCheckerInTheFrameOfThePress(bool onTheDot)
    {
        using var rig = new BoardRig().Lay(Opening).Turn([3, 5], 11);
        rig.App.Click(rig.At(11));
        var target = onTheDot ? rig.HintEnd(14) : rig.At(14);

        // The press is not released and only one frame passes, so the step must start from the
        // press itself. The place counts its new checker while the step is still in flight.
        Stage.Current.Touch.Press(target, clicks: 1);
        rig.App.Step();

        Assert.True(rig.Board.Chips.IsStepInFlight);
        Assert.Equal(1, rig.Board.Places[14].chipCount);
    }

    // A press on an offered checker picks it up whatever is selected, by touch or by mouse: the selected one, which
    // could go to that point, stays unless the press ends there without a drag.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void ADragFromACandidateMovesOnlyTheDraggedChecker(bool byMouse, bool drags)
    {
        using var rig = new BoardRig { IsMouse = byMouse }.Lay(Opening).Turn([3, 5], 11, 16).Tap(11);

        if (drags)
            rig.Drag(16, 21);
        else
            rig.Tap(16);

        // Point 16 is both an offered source and five pips from the selected 11. The drag plays 16
        // to 21 and leaves five checkers on 11; the mere tap plays 11 to 16 and leaves four.
        Assert.Equal(drags ? [(16, 5)] : [(11, 5)], rig.Steps);
        Assert.Equal(drags ? 5 : 4, rig.Board.Places[11].chipCount);
    }

    // The window hands each motion over as it comes, between steps; whatever their pace, every frame must show the
    // checker under the pointer.
    [Theory]
    [InlineData(5)]
    [InlineData(16)]
    [InlineData(40)]
    public void ADraggedCheckerIsUnderThePointerInEveryFrame(int millisecondsBetweenMotions)
    {
        const int Motions = 15;
        using var rig = new BoardRig { IsMouse = true }.Lay(Opening).Turn([3, 5], 16);
        var (from, to, chip) = (rig.At(16), rig.At(21), rig.Board.Places[16].TopChip!);
        var (pointer, motion) = (from, 0);
        List<float> misses = [];

        Stage.Current.Touch.Press(from, clicks: 1);
        Stage.Current.RunWaiting();
        for (var frame = 1; motion < Motions; frame++)
        {
            // A motion is handed over before the first frame that ends after its time. If a frame
            // took 20 ms, motions 5 ms apart would put three before the first frame, and motions
            // 40 ms apart none before the third.
            for (; motion < Motions && (motion + 1) * millisecondsBetweenMotions < frame * 1000f / Time.StepsPerSecond;
                 motion++)
            {
                Stage.Current.Touch.Move(pointer = Vector2.Lerp(from, to, (motion + 1f) / Motions));
                Stage.Current.RunWaiting();
            }
            rig.App.Step();
            // Measured after the frame, against the last motion handed over, and also in frames
            // that brought no new one.
            misses.Add(Vector2.Distance(chip.ScreenPosition, pointer));
        }
        Stage.Current.Touch.Release(to);
        Stage.Current.RunWaiting();
        rig.Settle();

        Assert.All(misses, miss => Assert.InRange(miss, 0, 0.5f));
        Assert.Equal([(16, 5)], rig.Steps);
    }

    [Fact]
    public void ASecondTapDropsTheSelectionAndLightsTheSourcesAgain()
    {
        using var rig = new BoardRig().Lay(Opening).Turn([3, 5], 0, 11);
        // A function, so that each call reads the glows as they are then. Selecting 11 puts out
        // the other source, and dropping it lights both.
        int?[] Glows() => [rig.Board.Places[0].TopChip!.Glow, rig.Board.Places[11].TopChip!.Glow];

        rig.Tap(11);
        Assert.Equal([null, Chip.SelectedGlow], Glows());
        rig.Tap(11);
        Assert.Equal([Chip.HintGlow, Chip.HintGlow], Glows());
        Assert.Empty(rig.Board.Curves.curves);
    }

    [Fact]
    public void WithoutHintsTheRuleStillDecidesWhereATapGoes()
    {
        using var rig = new BoardRig { IsStepsHightlighted = false }.Lay("9:-15 21:14 22:1").Turn([3, 1], 21, 22);

        // The own bar lies three pips past point 22 by its index.
        rig.Tap(22).Tap(BoardIndex.OwnBar).Tap(22).Tap(20).Tap(22);
        Assert.Empty(rig.Board.Curves.curves);
        rig.Tap(23);

        // Neither the bar nor point 20, which lies behind, may take the checker from 22. Only 23
        // does, with the die 1, and no curve is drawn on the way.
        Assert.Equal([(22, 1)], rig.Steps);
    }

    [Fact]
    public void ACheckerEntersFromTheBarAndHitsByATapOnTheBlot()
    {
        using var rig = new BoardRig().Lay("1:-1 5:-14 11:14 25:1").Turn([2, 6], BoardIndex.OwnBar);

        // The drag from 11 comes to nothing, as only the bar is offered. The die 2 enters on point
        // 1. The hit checker is sent to the opponent's bar by the separate move below, which is
        // why Steps holds one entry and the position shows both.
        rig.Drag(11, 13).Tap(BoardIndex.OwnBar).Tap(1);
        rig.Board.Chips.isCheckMoves = false;
        rig.Board.Chips.MoveFromTo(1, BoardIndex.OpponentBar, false, false);

        Assert.Equal([(BoardIndex.OwnBar, 2)], rig.Steps);
        Assert.Equal("-2:-1 1:1 5:-14 11:14", rig.Position);
    }

    [Fact]
    public void CheckersAreBorneOffByTapByDragAndByDoubleTap()
    {
        using var rig = new BoardRig().Lay(Home).Turn([6, 6, 6, 6], 19);

        // Each of the three checkers uses a 6, though 19 is only five pips from the tray at 24.
        // Holding and releasing are separate calls in the second, so that the tray's light can be
        // checked while the checker is still in the hand.
        rig.Tap(19).Tap(BoardIndex.OwnTray).Offer(22);
        rig.Hold(rig.At(22), rig.At(BoardIndex.OwnTray));
        Assert.True(rig.Board.Outs[Out.Own].IsLit);
        rig.Release(rig.At(BoardIndex.OwnTray)).Offer(22).DoubleTap(22);

        Assert.Equal([(19, 6), (22, 6), (22, 6)], rig.Steps);
        Assert.Equal("0:-15 24:15", rig.Position);
        Assert.Equal(15, rig.Board.Outs.Descendants().OfType<OutChip>().Count());
    }

    [Fact]
    public void ADoubleTapStepsOnlyWhenItCanMeanOneThing()
    {
        // With 3 and 5 both open, the checker on 11 has two targets, so the double tap does
        // nothing.
        using var rig = new BoardRig().Lay(Opening).Turn([3, 5], 11).DoubleTap(11);
        Assert.Empty(rig.Steps);

        // With the 5 left and two sources offered, a double tap on the empty point 8 is ambiguous,
        // while one on 16 is not. With a single die and a single source, even the tap on 8 moves
        // the checker from 11.
        rig.Drag(11, 14).Offer(11, 16).DoubleTap(8).DoubleTap(16);
        rig.Turn([4], 11).DoubleTap(8);

        Assert.Equal([(11, 3), (16, 5), (11, 4)], rig.Steps);
    }

    [Fact]
    public void NoGestureMovesACheckerThatWasNotOffered()
    {
        const string Race = "18:-15 20:14 22:1";
        // Turn names no source, so nothing is offered, though the dice would fit: 20 to 22 is two
        // pips, and so is 22 to the tray.
        using var rig = new BoardRig().Lay(Race).Turn([2, 6]);

        foreach (var source in new[] { 18, 22 })
            rig.Tap(source).Tap(BoardIndex.OwnTray).DoubleTap(source).Drag(source, BoardIndex.OwnTray);
        rig.Tap(20).Tap(22);

        Assert.Equal(Race, rig.Position);
    }

    [Fact]
    public void ADropThatTheServerWouldRefuseGlidesHome()
    {
        using var rig = new BoardRig().Lay(Opening).Turn([3, 5], 11, 16);
        var home = rig.At(11);
        // The die 3 is now listed for 16 only, so the drop from 11 on 14 is refused. The tray is
        // out of reach, and the third drag is denied while still held. After all three, the
        // checker must lie exactly where it was.
        rig.Avail[3] = [BoardIndex.ToSlot(16)];

        rig.Drag(11, 14).Drag(11, BoardIndex.OwnTray);
        rig.Hold(home, rig.At(16)).Board.Places.DenideDrag();
        rig.Release(rig.At(16));

        Assert.Equal((Opening, home), (rig.Position, rig.At(11)));
    }

    [Fact]
    public void ASlowClickOnATallStackIsNoMove()
    {
        using var rig = new BoardRig(GameController.LongGame).Lay("0:15 13:-15").Turn([6, 6, 6, 6], 0);

        // A press held and moved by one unit is still a click: it selects the stack, with 18
        // offered for three sixes, and plays nothing.
        rig.Hold(rig.At(0), rig.At(0) + Vector2.One).Release(rig.At(0));

        Assert.Contains((byte)18, rig.Board.Places.activeStepList);
        Assert.Empty(rig.Steps);
    }

    [Theory]
    [InlineData(9, 13)]
    [InlineData(6, 10)]
    public void ADropOnTheTipOfATallStackJoinsIt(int tall, int expected)
    {
        using var rig = new BoardRig().Lay($"0:-15 9:{15 - tall} 13:{tall}").Turn([1, 4], 9);
        // This spot is in line with 13 but in the other half, over point 10. Nine checkers on 13
        // reach it, so the drop joins them with the 4; six do not, so it lands on 10 with the 1.
        var pastTheMiddle = rig.Board.ToScreen(new Vector2(rig.Board.Places[13].LocalPosition.X, 50));

        rig.Hold(rig.At(9), pastTheMiddle).Release(pastTheMiddle);

        Assert.Equal([(9, expected - 9)], rig.Steps);
    }
}
