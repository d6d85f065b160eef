/*
 * Checks the rules that the board works out by itself: where a checker may go, when it may be
 * borne off, how many pips each colour has left, and how a hint curve bends. The rule tests lay a
 * position on a BoardRig, set the dice without a throw and ask Places or Chips for the answer. The
 * curve test needs no board, since the control points follow from the two ends alone.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class MoveRuleTests
{
    private const int Long = GameController.LongGame;
    private const int Short = GameController.ShortGame;

    [Theory]
    [InlineData(Long, "2:15 5:-1 12:-14", 2, new[] { 3, 5 }, new[] { 7, 10 })]
    [InlineData(Long, "2:15 5:-1 7:-14", 2, new[] { 3, 5 }, new int[0])]
    [InlineData(Short, "2:15 5:-1 7:-14", 2, new[] { 3, 5 }, new[] { 5, 10 })]
    [InlineData(Short, "2:15 23:-15", 2, new[] { 6 }, new[] { 8 })]
    [InlineData(Short, "9:14 23:-15 25:1", 25, new[] { 2, 4 }, new[] { 1, 3, 5 })]
    [InlineData(Short, "9:13 23:-15 25:2", 25, new[] { 2, 4 }, new[] { 1, 3 })]
    [InlineData(Long, "0:15 13:-15", 0, new[] { 3, 3, 3, 3 }, new[] { 3, 6, 9, 12 })]
    [InlineData(Long, "0:15 13:-15", 0, new[] { 3, 3, 3 }, new[] { 3, 6, 9 })]
    [InlineData(Long, "0:15 13:-15", 0, new[] { 3, 3 }, new[] { 3, 6 })]
    [InlineData(Long, "0:15 3:-15", 0, new[] { 3, 3, 3, 3 }, new int[0])]
    [InlineData(Long, "0:15 9:-15", 0, new[] { 3, 3, 3, 3 }, new[] { 3, 6 })]
    public void CandidatesFollowTheDiceOverOpenPoints(int type, string position, int from, int[] dice, int[] expected)
    {
        using var rig = new BoardRig(type).Lay(position);
        rig.Board.Dices.Show([.. dice], 0, isDrop: false);

        // With 3 and 5 from point 2, a lone opponent on 5 blocks the long game, leaving 7 and,
        // through it, 10. In the short game he can be hit, so 5 opens and leads to 10 even if 7 is
        // held. A checker on the bar enters at the die less one, and a second one there rules out
        // the sum.
        rig.Board.Places.HighlightPossibleSteps(true, from);

        Assert.Equal(expected, rig.Board.Places.activeStepList.Select(index => (int)index).Order());
    }

    [Theory]
    [InlineData("19:1 20:14", 4, 6, true)]
    [InlineData("19:1 20:14", 5, 6, false)]
    [InlineData("20:15", 5, 6, true)]
    [InlineData("20:15", 1, 3, true)]
    [InlineData("20:15", 2, 1, false)]
    [InlineData("20:15", 3, 2, false)]
    [InlineData("17:1 20:14", 4, 6, false)]
    [InlineData("20:14 25:1", 4, 6, false)]
    public void BearingOffFromPoint20(string own, int first, int second, bool expected)
    {
        using var rig = new BoardRig().Lay("0:-15 " + own);
        rig.Board.Dices.Show([first, second], 0, isDrop: false);

        // Point 20 is 4 pips from the tray. A larger die works only with no checker further back,
        // so 5 and 6 fail with one on 19. The sum 1 and 3 fits exactly; 3 and 2 does not, as the
        // others stay behind on 20.
        Assert.Equal(expected, rig.Board.Chips.CanMoveOut(rig.Board.Places[20].GetLastChipIndex()));
    }

    [Theory]
    [InlineData(Long, 0, "-1:-13 0:15 11:-1 12:-1", 360, 25)]
    [InlineData(Short, 1, "-2:-1 3:-14 20:1 24:13 25:1", 81, 29)]
    [InlineData(Short, -1, "-2:-1 3:-14 20:1 24:13 25:1", 29, 81)]
    public void PipsAreCountedForEachColour(int type, int seat, string position, int white, int black)
    {
        using var rig = new BoardRig(type, seat).Lay(position);

        Assert.Equal(position, rig.Position);
        // The own 20 and 25 give 4 + 25 = 29, and the opponent's 14 on point 3 and one on his bar
        // give 14 * 4 + 25 = 81. An observer's own side counts as white, so the two swap.
        Assert.Equal((white, black), (rig.Board.Chips.CalcStepsToEnd(0), rig.Board.Chips.CalcStepsToEnd(1)));
    }

    [Theory]
    [InlineData(100, 200, 300, 50, 166.67f, 275)]
    [InlineData(100, 200, 300, -50, 166.67f, -25)]
    [InlineData(300, -200, 100, -50, 233.33f, -275)]
    public void AHintCurveBendsAtItsThirds(float x1, float y1, float x2, float y2, float firstX, float height)
    {
        var (first, second) = BezierLines.ControlPoints(new Vector2(x1, y1), new Vector2(x2, y2));

        Assert.Equal(firstX, first.X, 0.01f);
        // The second point mirrors the first: 100 + 300 - 166.67 = 233.33.
        Assert.Equal(x1 + x2 - firstX, second.X, 0.01f);
        Assert.Equal((height, height), (first.Y, second.Y));
    }
}
