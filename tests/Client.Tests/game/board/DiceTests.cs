/*
 * Throws, plays, gives back and hides the two dice of a BoardRig, and also works the dice cup and
 * the doubling cube. The static values in Dices say what the turn has left, while Lying reads the
 * faces that can be seen, and several tests hold the two against each other. Throws and slides run
 * over frames, so a test steps or waits until the dice have come to the state it is about. The
 * values of Dices are static and thus shared, so each test starts from its own throw before it
 * reads them.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class DiceTests
{
    /// <summary>A story is a roll and its steps: p played, r refused, u undone, h listed by the server.</summary>
    [Theory]
    [InlineData("4444 p4", 4, 4, 3)]
    [InlineData("4444 p4 p8", 4, 0, 1)]
    [InlineData("35 p3", 5, 0, 1)]
    [InlineData("35 p3 u3", 5, 3, 2)]
    [InlineData("35 p8", 0, 0, 2)]
    [InlineData("35 p8 r8", 3, 5, 2)]
    [InlineData("35 p8 u35", 3, 5, 2)]
    [InlineData("35 p8 u5", 5, 0, 1)]
    [InlineData("12 p3 r3", 1, 2, 2)]
    [InlineData("35 p5 r5", 3, 5, 1)]
    [InlineData("35 p3 p5 r5", 5, 0, 0)]
    [InlineData("3333 p6 p6 r6", 3, 3, 2)]
    [InlineData("3333 p6 p6 u33", 3, 3, 2)]
    [InlineData("3333 p9 p3 r3", 3, 0, 1)]
    [InlineData("3333 p6 p3 h33 u3", 3, 3, 2)]
    public void TheTurnKeepsExactlyTheMovesThatAreLeft(string story, int first, int second, int count)
    {
        // In "3333 p9 p3 r3" the nine uses three of the four threes and the three uses the last;
        // the refusal then gives one back, which leaves (3, 0, 1).
        static List<int> Digits(string text) => [.. text.Select(digit => digit - '0')];
        var words = story.Split(' ');
        using var rig = new BoardRig().Turn(Digits(words[0]));
        var dices = rig.Board.Dices;

        foreach (var (verb, values) in words.Skip(1).Select(word => (word[0], Digits(word[1..]))))
        {
            // A refusal names the pips of the whole step, so r8 after p8 brings back both 3 and 5.
            // An undo lists the dice themselves, so u35 does the same but u5 brings back the five
            // alone.
            Action act = verb switch
            {
                'p' => () => dices.PlayDice(values[0], isOpponent: false),
                'r' => () => dices.Restore(values[0]),
                'u' => () => dices.PlayBack(values),
                _ => () => dices.Show(values, 0, isDrop: false),
            };
            act();
        }

        Assert.Equal((first, second, count), (Dices.Dice1, Dices.Dice2, Dices.Count));
        // A zero is an empty slot and has no die on the board. Both sides are sorted because a die
        // given back may take the other slot: "35 p3 u3" ends as 5 and 3.
        Assert.Equal(new[] { first, second }.Where(value => value > 0).Order(), Lying(dices).Order());
    }

    [Fact]
    public void AThrowLandsOnItsRollersSideAndThenUnlocksTheHints()
    {
        using var rig = new BoardRig();
        var (dices, unlocks) = (rig.Board.Dices, 0);
        EventManager.StartListening(Dices.UNLOCK_HL, (_, _) => unlocks++);

        // The roller is seat 1 and the rig sits at seat 0, so this is the opponent's throw and has
        // to end at negative X.
        dices.Show([6, 6, 6, 6], 1, isDrop: true);
        rig.App.Step(50);
        Assert.Equal(0, unlocks);
        rig.App.Until(() => unlocks == 2);

        Assert.Equal([6, 6], Lying(dices));
        // Two sixes show the same face, yet must not lie as exact copies of each other.
        Assert.NotEqual(dices.d1.Orientation, dices.d2.Orientation);
        Assert.Equal(-250, rig.Board.FromScreen(dices.d1.ScreenPosition).X, 0.1f);
        Assert.Equal(-100, rig.Board.FromScreen(dices.d2.ScreenPosition).X, 0.1f);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(4, 6)]
    [InlineData(3, 3)]
    public void DiceAtRestTurnTheirThrownFaceSquarelyUpAndGrow(int first, int second)
    {
        using var rig = new BoardRig();
        var dices = rig.Board.Dices;
        dices.Show(first == second ? [first, first, first, first] : [first, second], 1, isDrop: true);
        rig.App.Until(() => dices.d1.IsPlayed && dices.d2.IsPlayed);
        // A die that has been played still has to turn square and grow, and this half second
        // leaves time for it.
        rig.App.Wait(0.5f);

        foreach (var die in new[] { dices.d1, dices.d2 })
        {
            // Faces are numbered from 1 and the list from 0.
            var face = CubeFace.All[die.ShownFace - 1];
            var onScreen = Vector3.Transform(face.Normal, die.Orientation);
            var across = Vector3.Transform(face.Right, die.Orientation);
            Assert.Equal(-1, onScreen.Z, 0.001f);
            // The face's right edge is a unit vector, so its larger part is 1 only when it lies
            // along a screen axis; a die turned by 45 degrees would give about 0.71.
            Assert.Equal(1, Math.Max(Math.Abs(across.X), Math.Abs(across.Y)), 0.001f);
            Assert.True(die.Slant < 0.2f);
        }
        Assert.Equal([first, second], Lying(dices).Order());
        // The throws end 50 wide.
        Assert.All(new[] { dices.d1, dices.d2 }, die => Assert.InRange(die.Size.X, 70, 80));

        dices.Show([5, 1], 0, isDrop: true);
        rig.App.Step(2);
        Assert.Equal(1, dices.d1.Slant);
    }

    [Fact]
    public void TheOpeningThrowTakesARecordingThatExists()
    {
        using var rig = new BoardRig(seat: 1);
        var dices = rig.Board.Dices;
        // Draws until the first die has got 4 out of a range of 6, so that the opening throw meets
        // this draw in every run and not by luck.
        while (dices.d1.SetRandomRange(6) != 4)
            continue;

        dices.Rolls(1, 5, position: 1);
        rig.App.Until(() => dices.d1.IsPlayed && dices.d2.IsPlayed);

        Assert.Equal([1, 5], Lying(dices));
    }

    [Fact]
    public void AStepDuringTheSlideInStillTakesItsDieAway()
    {
        using var rig = new BoardRig();
        rig.Board.Dices.Show([2, 5], 1, isDrop: true);
        rig.App.Step(5);

        // Five frames into the throw the die is still moving, so its removal has to win over the
        // slide that is bringing it in.
        rig.Board.Dices.PlayDice(2, isOpponent: true);
        rig.App.Step(90);

        Assert.Equal([5], Lying(rig.Board.Dices));
        Assert.True(rig.Board.Contains(rig.Board.Dices.d2.ScreenPosition));
    }

    /// <summary>
    /// After the dice are taken off for a new game or turn, a late word of the turn before (a refused step, an undo, the
    /// opponent's step) and the board being hidden in the middle of their slide leave no die on the board.
    /// </summary>
    [Theory]
    [InlineData("r3", false)]
    [InlineData("u3", false)]
    [InlineData("p5", false)]
    [InlineData("", true)]
    [InlineData("r3", true)]
    public void DiceTakenOffStayOff(string lateWord, bool isBoardHidden)
    {
        using var rig = new BoardRig();
        var dices = rig.Board.Dices;
        dices.Show([3, 5], 0, isDrop: true);
        rig.App.Until(() => dices.d1.IsPlayed && dices.d2.IsPlayed);
        // Uses up the three, so that a late refusal or undo has a die to bring back.
        dices.PlayDice(3, isOpponent: false);

        dices.Hide(isForced: false);
        rig.App.Step(5);
        // The parts of the tuple are assigned from left to right, so the board goes off and on
        // again within one frame, while the dice are sliding out.
        if (isBoardHidden)
            (rig.Board.Active, rig.Board.Active) = (false, true);
        Action? late = lateWord switch
        {
            "r3" => () => dices.Restore(3),
            "u3" => () => dices.PlayBack([3]),
            "p5" => () => dices.PlayDice(5, isOpponent: true),
            _ => null,
        };
        late?.Invoke();
        rig.App.Step(30);

        Assert.Empty(Lying(dices));
        Assert.Equal((0, 0), (Dices.Dice1, Dices.Dice2));
        // Being out of view is not enough, since the dice themselves must also have left the
        // board's area.
        Assert.DoesNotContain(new[] { dices.d1, dices.d2 }, die => rig.Board.Contains(die.ScreenPosition));
    }

    [Fact]
    public void ADieKeepsClearOfATallStack()
    {
        using var rig = new BoardRig().Lay("2:15 12:-15");

        // Turn waits until both dice have stopped, so the ray is cast at the final spot. With a
        // six beside it, no value here makes a double.
        foreach (var value in new[] { 1, 2, 3, 4, 5 })
            Assert.Null(Physics.RaycastInto(rig.Turn([6, value]).Board.Dices.d2.ScreenPosition));
    }

    [Fact]
    public void TheCupRattlesWithinReachAndAsksForOneRollWhenItHasTipped()
    {
        using var rig = new BoardRig();
        var (cup, rolls) = (rig.Board.DiceDropper, 0);
        // The cup only sends its command; the listener stands in for the game and answers with
        // MoveOut, whose callback counts the rolls.
        EventManager.StartListening(DiceDropper.COMMAND, (_, _) => cup.MoveOut(() => rolls++));
        cup.Active = true;
        cup.Setup();
        rig.App.Step(150);
        var (start, die) = (cup.ScreenPosition, cup.Dice.Descendants().OfType<Cube>().First());
        var resting = die.LocalPosition;

        // The click far from the cup must do nothing, and the pull of 1000 must stop at the cup's
        // reach, which the range of Y checks.
        rig.Click(new Vector2(100, 100)).Hold(start, start + new Vector2(0, 1000));
        Assert.InRange(cup.ScreenPosition.Y, 600, 650);
        Assert.NotEqual(resting, die.LocalPosition);
        Assert.InRange(die.LocalPosition.Length(), 0, 60);

        Stage.Current.Touch.Release(start + new Vector2(0, 1000));
        rig.App.Step(10);
        // A click on the cup while it tips must not ask again: there is no roll yet after it, one
        // roll 8 frames later, and still one after 60 more.
        rig.Click(cup.ScreenPosition);
        Assert.Equal(0, rolls);
        rig.App.Step(8);
        Assert.Equal(1, rolls);
        rig.App.Step(60);
        Assert.Equal(1, rolls);
        Assert.True(cup.ScreenPosition.Y < 0);
    }

    [Fact]
    public void TheDoublingCubeTurnsToEachMultiplierAndKeepsItsSize()
    {
        using var rig = new BoardRig();
        var cube = new Dave();
        Stage.Current.Root.Add(cube);
        cube.Show(2, 1);
        rig.App.Step(5);

        foreach (var face in CubeFace.All)
        {
            // Face 1 stands for 2 and face 3 for 8. The odd faces go to seat 1, at X 50, and the
            // even ones to seat 0, at -50.
            cube.Show(1 << face.Number, face.Number % 2);
            rig.App.Step(35);
            // A quaternion and its negative are the same rotation, hence the absolute value.
            Assert.Equal(1, Math.Abs(Quaternion.Dot(face.Upright, cube.Orientation)), 0.0001f);
            Assert.Equal(new Vector2(face.Number % 2 == 1 ? 50 : -50, 260), cube.LocalPosition);
            Assert.Equal(4700, cube.ModelScale);
        }
    }

    /// <summary>
    /// The first die comes before the second, so callers that do not sort also check which die
    /// shows which face.
    /// </summary>
    private static int[] Lying(Dices dices) =>
        [.. new[] { dices.D1Area, dices.D2Area }.Where(area => area.IsInView).Select(area => area.Die.ShownFace)];
}
