/*
 * Loses, holds back or cuts the lines between Ann's client and a local server, then compares her
 * table with the server's. The relay's Rewrite sees the lines on their way to the client: null
 * drops a line and a returned one goes on. The server keeps playing meanwhile, so the two sides
 * drift apart until the client resumes or corrects itself.
 */
using Duvarlin.Client;
using Duvarlin.LocalServer;
using static Duvarlin.Tests.TableView;

namespace Duvarlin.Tests;

/// <summary>Lines that are lost or late at the moments when that could cost the player his game.</summary>
public sealed class CrossedLinesTests : IDisposable
{
    private readonly LiveTable _live = new(isRelayed: true);

    private App App => _live.App;

    private Relay Relay => _live.Relay!;

    public void Dispose() => _live.Dispose();

    [Fact]
    public void AGameWhoseStartWasNeverHeardOfIsResumed()
    {
        _live.Server.ScriptDice(6, 1);
        _live.Sit(0, GameType.Short);
        _live.Bob.Send("ready");
        App.Until(() => Ui.ReadyButton.IsShown && IsAtRest);
        // Set only now, as the client needs the earlier lines to reach the ready button; from here
        // it hears nothing, and the wait below reads the server's table.
        Relay.Rewrite = _ => null;
        App.Tap(Ui.ReadyButton);
        App.Until(() => _live.Table.IsGameRunning);

        CutAndReturn();

        _live.AssertTableIsTheServers();
    }

    [Fact]
    public void AGameFoundThroughAlreadyInGameSurvivesTheNextCut()
    {
        _live.Begin(6, 5);
        GameController.ClearLastGameInfo();
        App.Restart();
        App.Until(() => User.IsFullLoad);
        GameController.Request(GameController.QUICK);
        App.Until(() => CanThrow && IsAtRest);

        CutAndReturn();

        _live.AssertTableIsTheServers();
    }

    [Fact]
    public void AStepThatCrossesAnUndoLeavesTheServersBoard()
    {
        _live.Begin(6, 5);
        _live.Ann.Throw();
        _live.Ann.Drag(2, 6);
        _live.Ann.WaitForStep();

        var late = new List<string>();
        Relay.Rewrite = line =>
        {
            late.Add(line);
            return null;
        };
        App.Tap("UndoButton");
        // Starts from 8, where the step of 6 from 2 ended, so it builds on the very step being
        // undone.
        _live.Ann.Drag(8, 5);
        App.Step(2);
        Relay.Rewrite = line => line;
        // The held lines go in by their old order, after Ann's new step.
        late.ForEach(line => Relay.Inject(line, whole => [whole]));
        App.Until(() => Navigator.Instance.Dialog.Active);
        App.Answer(0);
        App.Wait(4);

        Assert.True(CanStep);
        _live.AssertTableIsTheServers();
    }

    private void CutAndReturn()
    {
        Relay.Cut();
        Relay.Rewrite = line => line;
        // Waits for the old state to go first, or the next wait could end before the line was even
        // missed.
        App.Until(() => !CanThrow);
        App.Until(() => CanThrow && IsAtRest);
    }
}
