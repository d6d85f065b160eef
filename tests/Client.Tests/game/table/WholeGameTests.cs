/*
 * Plays whole games against the local server and checks that the client's board stays equal to the
 * server's under undos, cut connections and random presses. Ann acts through TablePlayer, whose
 * Act returns false when there is nothing left to play, and BeforeActing compares the boards ahead
 * of her actions. Seeds drive the opponents and the tests' own random choices. The helpers at the
 * end make one random gesture, or cut the connection and wait until the table has been restored.
 */
using Duvarlin.Client;
using Duvarlin.LocalServer;
using static Duvarlin.Tests.TableView;

namespace Duvarlin.Tests;

public class WholeGameTests
{
    [Fact]
    public void QuickGameAgainstTheHouseIsPlayedToItsEnd()
    {
        using var server = new TestServer(options => options with { HousePlayers = true });
        using var app = App.OnLocalServer(server);
        var ann = new TablePlayer(app);
        var points = User.Points;

        app.Tap("QuickButton");
        ann.GetReady();
        ann.PlayToTheEnd();

        app.Until(() => Ui.ReadyButton.IsShown);
        // No correction means that the client's own board never had to be replaced by the server's
        // during the game.
        Assert.Equal(0, Controller.Corrections);
        Assert.NotEqual(points, User.Points);
        Assert.Equal(Utils.FormatNumber(User.Points), Ui.BalanceText.Text);
        app.Tap("ExitButton");
        app.Until(() => Navigator.currentScreen == OpensMenu.SCREEN_ID);
        Assert.Equal("", Settings.Load("last_game_id"));
    }

    // Bob answers within the frame, so his steps pile up in the replay queue.
    [Theory]
    [InlineData(1, 0, GameController.ShortGame, false, false)]
    [InlineData(2, 1, GameController.ShortGame, true, true)]
    [InlineData(3, 0, GameController.LongGame, true, true)]
    [InlineData(4, 1, GameController.LongGame, false, false)]
    public void TheBoardFollowsTheServerThroughAGameWithUndos(int seed, int seat, int type, bool fast, bool sideways)
    {
        using var live = new LiveTable(seed);
        var (app, ann, random) = (live.App, live.Ann, new Random(seed));
        // Bob stays for a second game, because the test ends by showing that Ann can get ready and
        // act again.
        live.Bob.PlayByHimself(games: 2, seed);
        live.Sit(seat, (GameType)type, fast);
        app.Turn(sideways);
        ann.BeforeActing = live.AssertBoardIsTheServers;

        ann.GetReady();
        while (ann.Act())
        {
            app.Until(() => IsAtRest);
            // About one action in six is followed by an undo, and only while it is still Ann's
            // turn in a running game.
            if (random.Next(6) > 0 || live.Table.Game is not { Turn: not null } game || game.Mover != seat)
                continue;
            app.Tap("UndoButton");
            app.Wait(0.1f);
        }

        app.Until(() => IsAtRest);
        live.AssertBoardIsTheServers();
        ann.GetReady();
        Assert.True(ann.Act());
    }

    [Theory]
    [InlineData(5, 0, GameController.ShortGame)]
    [InlineData(6, 1, GameController.ShortGame)]
    [InlineData(7, 1, GameController.LongGame)]
    public void AGameSurvivesTheConnectionBeingCutAtAnyMoment(int seed, int seat, int type)
    {
        using var live = new LiveTable(seed);
        var (app, ann, random) = (live.App, live.Ann, new Random(seed));
        live.LetBobTakeHisTime(games: 1, seed);
        live.Sit(seat, (GameType)type, fast: seed % 2 == 0, cube: true);
        ann.GetReady();
        ann.BeforeActing = live.AssertBoardIsTheServers;
        app.Until(() => CanThrow && IsAtRest);
        app.Tap("DoubleButton");
        app.Until(() => Controller.mult == 2);

        var cuts = 0;
        while (ann.Act())
        {
            if (random.Next(4) > 0)
                continue;

            // Half of the cuts come within 30 frames, while checkers may still be moving, and the
            // others are spread over up to 200.
            app.Step(random.Next(random.Next(2) == 0 ? 30 : 200));
            if (live.Table.Phase != Phase.Playing)
                continue;
            CutAndReturn(app);
            live.AssertTableIsTheServers();
            cuts++;
        }

        // Guards against a run that passes because the connection was hardly ever cut.
        Assert.True(cuts >= 10, $"Only {cuts} cuts");
        app.Until(() => Ui.ReadyButton.IsShown);
    }

    [Theory]
    [InlineData(8, GameController.ShortGame)]
    [InlineData(9, GameController.LongGame)]
    public void HastyAndStrayPressesNeitherLoseAStepNorBlockTheGame(int seed, int type)
    {
        using var live = new LiveTable(seed);
        var (app, random) = (live.App, new Random(seed));
        live.Bob.PlayByHimself(seed: seed);
        live.Sit(seed % 2, (GameType)type, fast: false, cube: true);
        live.Ann.GetReady();

        while (Controller.IsGameStart)
        {
            Fidget(app, random);
            app.Step(random.Next(12));
            // If stray presses had blocked the table, Ann could not move and her time would run
            // out.
            Assert.False(app.IsShown("Flag"), "Ann's time ran out");
        }

        app.Until(() => IsAtRest);
        live.AssertBoardIsTheServers();
    }

    /// <summary>One gesture, often a sensible one, made without waiting for anything to land.</summary>
    private static void Fidget(App app, Random random)
    {
        Vector2 Anywhere() => Pieces.ToScreen(new Vector2(random.Next(-400, 400), random.Next(-490, 400)));

        // Steps are kept only if their slot holds a checker at this moment, since one may still be
        // in flight.
        var steps = OfferedSteps.FindAll(step => Pieces.Places[BoardIndex.FromSlot(step.Slot)].chipCount > 0);
        var (slot, die) = steps.Count > 0 ? steps[random.Next(steps.Count)] : default;
        var (from, to) = steps.Count > 0 ? (CheckerOn(slot), TargetOf(slot, die)) : (Anywhere(), Anywhere());
        // The first matching arm wins, so an open dialog is answered with 0 whatever the number.
        // Numbers 3 to 13 give stray taps and drags; 14 to 23, ten in 24, throw the dice or play
        // an offered step, which keeps the game going.
        Action gesture = random.Next(24) switch
        {
            _ when Navigator.Instance.Dialog.Active => () => app.Answer(0),
            0 => () => app.Tap(Ui.UndoButton),
            1 => () => app.Tap(Ui.AutoButton),
            2 => () => app.Tap(Ui.DoubleButton),
            < 6 => () => app.Tap(Anywhere()),
            < 9 => () => app.Tap(from),
            < 11 => () => app.Tap(to),
            < 14 => () => app.Drag(from, Anywhere(), 0.2f),
            _ when CanThrow => () => app.Tap(Ui.DiceDropper),
            _ => () => app.Drag(from, to, 0.2f),
        };
        gesture();
    }

    private static void CutAndReturn(App app)
    {
        Connector.Stop();
        Connector.Reconnect();
        // The board must first be seen leaving its rest. Otherwise the next wait could be met by
        // the state from before the cut.
        app.Until(() => !Controller.IsBoardAtRest && Pieces.Chips.RestoredCount < 2);
        app.Until(() => IsAtRest && (CanThrow || CanStep || !Controller.IsGameStart));
    }
}
