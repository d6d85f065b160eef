/*
 * Plays short situations at one backgammon table, with Ann using the client by mouse and Bob
 * answering through a local server. A test usually fixes the checkers with StartFrom, calls Begin
 * with Ann's two dice, lets her throw and move, then compares what the client shows with the
 * server's game. StartFrom has to come before Begin, and ScriptDice before the roll it feeds.
 * Client state is reached through static members, so the tests wait with Until or WaitForStep for
 * replies and animations before they read it. Gestures name slots, which lie two above the points
 * given to Side.Of: point 22 is slot 24.
 */
using Duvarlin.Client;
using Duvarlin.LocalServer;
using SkiaSharp;
using static Duvarlin.Tests.TableView;

namespace Duvarlin.Tests;

/// <summary>Single situations of a game, by mouse against the local server.</summary>
public sealed class PlayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own table, and
    /// Dispose closes it before the next begins.
    /// </summary>
    private readonly LiveTable _live = new();

    private App App => _live.App;

    private TablePlayer Ann => _live.Ann;

    public void Dispose() => _live.Dispose();

    [Fact]
    public void DoubleTapsBearOffAndThePotFliesToTheWinner()
    {
        // Taken before Begin, because the stake leaves the balance when the game starts. Each side
        // pays 100, so the bank shows 200 and Ann has 100 less; after the win she gets the 200 and
        // ends 100 above this value.
        var points = User.Points;
        // Ann has two checkers on the board, so 13 of her 15 are already out. Bob's 14 mean that
        // one of his is out too.
        _live.Server.StartFrom(Side.Of((22, 1), (23, 1)), Side.Of((10, 14)));
        _live.Begin(6, 5);
        Ann.Throw();
        Assert.Equal((200, Utils.FormatNumber(points - 100)), (Ui.Bank.Value, Ui.BalanceText.Text));

        Ann.DoubleTap(24);
        App.Tap("UndoButton");
        App.Wait(1);
        // The double tap took the count from 13 to 14, and the undo has to bring it back to 13
        // before both checkers are borne off for good.
        Assert.Equal(13, Pieces.Outs[Out.Own].chipCount);
        Ann.DoubleTap(24);
        Ann.DoubleTap(25);

        App.Until(() => App.Texts(Ui.WinScore) is ["200"]);
        Assert.Equal((0, points + 100), (Ui.Bank.Value, User.Points));
        App.Until(() => Ui.Rating.IsShown);
        Assert.Equal("* +10", Ui.RatingText.Text);
    }

    [Fact]
    public void AMouseDoubleClickMovesAtOnceHoweverQuick()
    {
        _live.Server.StartFrom(Side.Of((22, 1), (23, 1)), Side.Of((10, 14)));
        _live.Begin(6, 5);
        Ann.Throw();

        Ann.DoubleClick(24);
        // Two of 15 checkers start on the board, so 14 out means that exactly one was borne off.
        // The server comparison then shows that the move was also accepted there.
        App.Until(() => Pieces.Outs[Out.Own].chipCount == 14);
        _live.AssertBoardIsTheServers();
    }

    [Fact]
    public void AHitCheckerGoesToTheBarComesBackOnUndoAndTheOwnOneEnters()
    {
        // The sides count from opposite ends, so Bob's point 20 is Ann's 23 - 20 = 3. Her 3 from
        // point 0 therefore lands on his single checker.
        _live.Server.StartFrom(Side.Of((0, 2), (18, 13)), Side.Of((20, 1), (18, 14)));
        _live.Begin(3, 1);
        Ann.Throw();

        Ann.Drag(2, 3);
        Ann.WaitForStep();
        Assert.Equal(1, Pieces.Chips.GetKickCount(BoardIndex.OpponentBar));
        App.Tap("UndoButton");
        App.Wait(1);
        Assert.Equal(0, Pieces.Chips.GetKickCount(BoardIndex.OpponentBar));
        _live.AssertBoardIsTheServers();

        // Bob enters on Ann's blot and covers it at once.
        Ann.Drag(2, 3);
        // Leaves a single checker on Ann's point 19, which is Bob's point 4, the one he enters on
        // with a 5.
        Ann.TapThrough(20, 1);
        App.Until(() => _live.Table.Game.Mover == 1);
        // The first pair, 5 and 1, is for Bob's roll and the second, 2 and 4, for Ann's next
        // throw, so this must be set before Bob rolls.
        _live.Server.ScriptDice(5, 1, 2, 4);
        _live.Bob.Send("roll").Step(27, 5).Step(20, 1);
        Ann.Throw();
        Ann.WaitForStep();
        // With a checker on the bar nothing else may move, so slot 27, the bar, is the only one on
        // offer.
        Assert.Equal([27], Controller.Slots);
        Ann.Drag(27, 2);
        Ann.WaitForStep();
        _live.AssertBoardIsTheServers();
    }

    // The arrow is lit only while a step of the player's own turn can be taken back; pressed unlit, it asks nothing.
    [Fact]
    public void TheUndoArrowIsLitOnlyWhileAStepOfTheOwnTurnIsLeftToTakeBack()
    {
        _live.Begin(6, 5);
        Ann.Throw();
        Ann.WaitForStep();
        Assert.False(Ui.UndoButton.Interactable);

        Ann.Drag(2, 6);
        Ann.WaitForStep();
        Assert.True(Ui.UndoButton.Interactable);
        App.Tap("UndoButton");
        // Waits until the undo has landed: the board is still and the dice no longer count the
        // turn as begun. Reading the arrow earlier could catch it in between.
        App.Until(() => IsAtRest && !Ui.Dices.IsTurnBegun);
        Ann.WaitForStep();
        Assert.False(Ui.UndoButton.Interactable);

        Ann.Drag(2, 6);
        // The 6 goes from slot 2 to 8 and the 5 from there to 13. With both dice used the turn
        // passes to Bob without further confirmation, which is what puts the arrow out.
        Ann.Drag(8, 5);
        App.Until(() => _live.Table.Game.Mover == 1 && IsAtRest);
        Assert.False(Ui.UndoButton.Interactable);
        App.Tap("UndoButton");
        App.Wait(1);
        Assert.False(Navigator.Instance.Dialog.Active);
        _live.AssertBoardIsTheServers();
    }

    // Pressed again before the answer to the first press, the arrow would take back a second step.
    [Fact]
    public void TheUndoArrowGoesOutInTheFrameOfItsPressUntilTheAnswerComes()
    {
        _live.Begin(4, 4);
        Ann.Throw();
        foreach (var _ in new[] { 1, 2 })
        {
            Ann.WaitForStep();
            // Any legal step will do here, so the first one offered is taken; only the number of
            // steps matters.
            var (slot, pips) = OfferedSteps[0];
            Ann.Drag(slot, pips);
        }
        Ann.WaitForStep();

        App.Tap("UndoButton");
        Assert.False(Ui.UndoButton.Interactable);
        App.Tap("UndoButton");
        Ann.WaitForStep();
        App.Until(() => IsAtRest);

        Assert.True(Ui.UndoButton.Interactable);
        // A double 4 gives four dice. Two steps leave 2 and one undo makes 3; had the second press
        // counted too, there would be 4.
        Assert.Equal(3, Dices.Count);
        _live.AssertBoardIsTheServers();
    }

    // Playing the 1 from point 10 would leave no 6, though both dice can be played.
    [Fact]
    public void ARefusedStepIsTakenBackWithItsDie()
    {
        // Bob holds Ann's points 6, 7 and 17. After 10 to 11 with the 1, a 6 would need point 17
        // or point 6, both blocked. Playing 10 to 16 first and then 0 to 1 uses both dice, so the
        // rules demand that order.
        _live.Server.StartFrom(Side.Of((0, 1), (10, 1), (23, 13)), Side.Of((17, 2), (16, 2), (6, 11)));
        _live.Begin(6, 1);
        Ann.Throw();

        Ann.TapThrough(12, 1);
        App.Until(() => App.Shows(User.Translate["turn_impossible"]));
        App.Answer(0);

        Ann.WaitForStep();
        _live.AssertBoardIsTheServers();
        // The sum 6 + 1 shows that the die of the refused step was given back along with the
        // checker.
        Assert.Equal(7, Dices.Dice1 + Dices.Dice2);
        Ann.Drag(12, 6);
        Ann.Drag(2, 1);
        App.Until(() => _live.Table.Game.Mover == 1);
    }

    [Fact]
    public void ADoubleIsTakenAndARedoubleDropped()
    {
        var points = User.Points;
        _live.Begin(6, 5, cube: true);

        App.Tap("DoubleButton");
        App.Until(() => App.Shows(User.Translate["waiting_answer"]));
        // Bob's acceptance raises each side's stake from 100 to 200, so the bank goes from 200 to
        // 400. The cube is then Bob's, which hides Ann's button and lets him redouble later.
        _live.Bob.Send("mult_confirm");
        App.Until(() => Ui.Bank.Value == 400);
        Assert.Equal((true, false), (Ui.DaveCube.IsShown, Ui.DoubleButton.IsShown));

        Ann.Throw();
        // One drag over 11 pips plays the 6 and the 5 together and so ends the turn.
        Ann.Drag(2, 11);
        App.Until(() => _live.Table.Game.Mover == 1);
        _live.Bob.Send("x2");
        App.Until(() => App.Shows(User.Translate["mult_try"]));
        // Answer 0 declines. Ann loses the stake as it stood before the redouble, 200 points, not
        // 400.
        App.Answer(0);

        App.Until(() => App.IsShown("Flag"));
        App.Until(() => Ui.ReadyButton.IsShown);
        Assert.Equal((points - 200, false), (User.Points, Ui.DaveCube.IsShown));
    }

    // The board stays in sight behind the wait for the answer, darkened as behind any dialog, not washed out.
    [Fact]
    public void TheWaitForTheAnswerToADoubleDimsTheBoard()
    {
        _live.Begin(6, 5, cube: true);
        App.Until(() => Ui.DoubleButton.IsShown);
        var before = Brightness(App.Render());

        App.Tap("DoubleButton");
        App.Until(() => App.Shows(User.Translate["waiting_answer"]));
        App.Wait(0.5f);

        // A ratio to the earlier picture keeps the check independent of the artwork. At a
        // brightness of 120 before, anything from 60 to 96 passes, while a picture washed out to
        // something lighter would go above 1.
        Assert.InRange(Brightness(App.Render()) / before, 0.5f, 0.8f);
    }

    [Fact]
    public void TheLastSecondsOfTheOwnMoveAreCountedDownAloudOnTheOwnPicture()
    {
        _live.Begin(6, 5);
        var (own, other) = (Ui.Seats[Controller.position].Avatar, Ui.Seats[1 - Controller.position].Avatar);

        App.Until(() => own.IsCountingDown, seconds: 120);
        Assert.True(App.Shows(User.Translate["hurry_up"]));
        // Ticks may have sounded before this point, so only the difference counts. Two seconds
        // hold 2 ticks, or 3 when one falls on the edge.
        var ticks = App.Audio.Played.Count(name => name == "time_tick");
        App.Wait(2);
        Assert.InRange(App.Audio.Played.Count(name => name == "time_tick") - ticks, 2, 3);
        Assert.False(other.IsCountingDown);

        Ann.Throw();
        Ann.Drag(2, 11);
        App.Until(() => !own.IsCountingDown, seconds: 3);
    }

    [Fact]
    public void ATakenCubeRestsWhereTheLayoutPutsIt()
    {
        _live.Begin(6, 5, cube: true);
        App.Tap("DoubleButton");
        App.Until(() => App.Shows(User.Translate["waiting_answer"]));
        _live.Bob.Send("mult_confirm");
        App.Until(() => Ui.Bank.Value == 400);
        // Gives the cube time to come to rest, since a position read in flight could not match the
        // one after the layout.
        App.Wait(1);

        var rest = Ui.DaveCube.LocalPosition;
        // Turning there and back lays the table out anew, so the cube's place after its flight is
        // compared with the one the layout gives it.
        App.Turn(isSideways: true);
        App.Turn(isSideways: false);
        Assert.Equal(rest, Ui.DaveCube.LocalPosition);
    }

    [Fact]
    public void OnlyAConfirmedExitResignsAndTheCupIgnoresPressesMeantForTheDialog()
    {
        _live.Begin(6, 5);
        App.Until(() => CanThrow);

        App.Press(Key.Back);
        Assert.False(Navigator.Instance.Dialog.Active);
        App.Tap("ExitButton");
        // The cup lies behind the open dialog. If the press reached it the dice would be thrown,
        // and CanThrow would be false below.
        App.Tap(Ui.DiceDropper.ScreenPosition);
        App.Answer(0);
        App.Wait(1);
        Assert.True(CanThrow);

        App.Tap("ExitButton");
        App.Answer(1);
        App.Until(() => Controller.IsWaitForNewGame);
        // Back did nothing during the game, but once the game has been resigned it leads out to
        // the list of open games.
        App.Press(Key.Back);
        App.Until(() => Navigator.currentScreen == OpensMenu.SCREEN_ID);
    }

    [Fact]
    public void SwitchingBetweenCupAndAutomaticRollsNeverLeavesThePlayerWithoutDice()
    {
        _live.Begin(6, 5);
        App.Until(() => CanThrow);

        // Two presses switch to automatic rolls and back again before a roll was made, so the cup
        // must still be waiting for Ann.
        App.Tap("AutoButton");
        App.Tap("AutoButton");
        App.Wait(3);
        Assert.True(CanThrow);

        App.Tap("AutoButton");
        // No throw is made here: a step can be offered only because the dice were rolled
        // automatically.
        Ann.WaitForStep();
        Assert.Equal("False", Settings.Load("settings_throw"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterARestartInMidTurnTheRestOfTheTurnIsPlayedAndUndone(bool remembersTheGame)
    {
        _live.Begin(4, 4);
        Ann.Throw();
        // Eight pips use two of the four 4s, so two dice are left when the game is resumed.
        Ann.Drag(2, 8);
        if (!remembersTheGame)
            GameController.ClearLastGameInfo();

        App.Restart();
        App.Until(() => User.IsFullLoad);
        if (!remembersTheGame)
            GameController.Request(GameController.QUICK);
        App.Until(() => Controller.IsGameStart && CanStep);

        Assert.Equal((2, false), (Dices.Count, CanThrow));
        App.Tap("UndoButton");
        App.Wait(1);
        // A single undo after the restart gives back both steps of the drag, 2 + 2 = 4 dice. Two
        // more drags of eight pips then use all four and end the turn.
        Assert.Equal(4, Dices.Count);
        _live.AssertBoardIsTheServers();
        Ann.Drag(13, 8);
        Ann.Drag(13, 8);
        App.Until(() => _live.Table.Game.Mover == 1);
    }

    [Fact]
    public void ADoubleOfferIsAskedAgainAfterTheConnectionWasCut()
    {
        _live.Begin(6, 5, cube: true);
        Ann.Throw();
        Ann.Drag(2, 11);
        App.Until(() => _live.Table.Game.Mover == 1);
        _live.Bob.Send("x2");
        App.Until(() => Navigator.Instance.Dialog.Active);

        Connector.Stop();
        Connector.Reconnect();
        App.Wait(3);
        // Answers the question put again after the reconnection. Answer 1 accepts, which doubles
        // the bank from 200 to 400.
        App.Answer(1);

        App.Until(() => Controller.mult == 2 && Ui.Bank.Value == 400);
    }

    [Fact]
    public void AnInvitedPlayerWhoFindsTheTableFullWatchesAndMayLeave()
    {
        var (bob, cid) = (_live.Bob, _live.Server.Player("Cid"));
        bob.Send("friend_request", new { id = User.UID });
        App.Step();
        Connector.SendCommand("friend_accept", JsonText.Id(bob.Id));
        App.Step();
        Action? bobsStep = null;
        // Bob's steps are held back here and released one at a time by the loop, so the board can
        // be compared with the server between them.
        bob.PlayByHimself().Think = step => bobsStep = step;
        cid.PlayByHimself();
        var id = bob.Create();
        bob.Send("invite_to_game", new { user_id = long.Parse(User.UID) });
        // Cid takes the second seat before Ann answers her invitation, so her acceptance can only
        // make her an observer.
        cid.Join(id);
        App.Wait(6);

        App.Answer(1);
        for (var steps = 0; steps < 20; steps++)
        {
            App.Until(() => Controller.AreBothSeatsTaken && bobsStep != null && IsAtRest);
            _live.AssertBoardIsTheServers();
            // The step is taken out before it is run. Clearing the variable afterwards could wipe
            // out the next step if Bob had already stored it, and the loop would wait in vain.
            Interlocked.Exchange(ref bobsStep, null)!.Invoke();
            App.Step();
        }

        App.Tap("ObserversButton");
        App.Until(() => App.Texts(Ui.ObserversWindow).Contains("Ann"));
        App.Tap("ExitButton");
        App.Until(() => Navigator.currentScreen == OpensMenu.SCREEN_ID);
    }

    [Fact]
    public void ADoubleTapOnTheFeltMakesTheOnlyStep()
    {
        // With one checker and the 6 played, the 5 is the only step left, so a double tap beside
        // the checkers is unambiguous.
        _live.Server.StartFrom(Side.Of((0, 1)), Side.Of((10, 15)));
        _live.Begin(6, 5);
        Ann.Throw();
        Ann.Drag(2, 6);
        Ann.WaitForStep();

        var felt = new Vector2(Screen.Width / 2f, Ui.Seats[0].ScreenPosition.Y);
        App.Tap(felt);
        App.Wait(0.15f);
        App.Tap(felt);

        App.Until(() => _live.Table.Game.Mover == 1, seconds: 2);
    }

    // Of the top third, which holds the seats and no sheet over the middle.
    private static float Brightness(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        // Pixels come row by row from the top, so the first width × (height / 3) of them are the
        // upper third. A pixel of 30, 60, 90 counts as 60.
        var pixels = bitmap.Pixels.AsSpan(0, bitmap.Width * (bitmap.Height / 3)).ToArray();
        return (float)pixels.Average(pixel => (pixel.Red + pixel.Green + pixel.Blue) / 3.0);
    }
}
