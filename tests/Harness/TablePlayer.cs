using Duvarlin.Client;
using static Duvarlin.Tests.TableView;

namespace Duvarlin.Tests;

/// <summary>Plays at the table through real presses: he shakes the cup, and drags or taps checkers.</summary>
internal sealed class TablePlayer(App app, int seed = 1)
{
    private const float LongestWait = 90;

    private readonly Random _random = new(seed);

    /// <summary>Runs whenever he is about to throw or to step, with the board at rest.</summary>
    public Action? BeforeActing { get; set; }

    private static bool IsAskedToDouble => Navigator.Instance.Dialog.Active && !Ui.ReceivesTouches;

    /// <summary>Presses Ready when it appears, and waits for the game to start.</summary>
    public void GetReady()
    {
        app.Until(() => Ui.ReadyButton.IsShown, LongestWait);
        app.Tap(Ui.ReadyButton);
        app.Until(() => Controller.IsGameStart, LongestWait);
    }

    /// <summary>Waits for the cup, shakes it and lets go.</summary>
    public void Throw()
    {
        app.Until(() => CanThrow, LongestWait);
        var cup = Ui.DiceDropper.ScreenPosition;
        app.Drag(cup, cup + new Vector2(20, 60), 0.1f);
        app.Until(() => !CanThrow, 1);
    }

    public void WaitForStep() => app.Until(() => CanStep, LongestWait);

    /// <summary>Drags the top checker of a wire slot that many pips on.</summary>
    public void Drag(int slot, int pips) => Step(() => app.Drag(CheckerOn(slot), TargetOf(slot, pips), 0.2f));

    /// <summary>Taps the top checker of a wire slot, and then the place that many pips on.</summary>
    public void TapThrough(int slot, int pips) => Step(() =>
    {
        app.Tap(CheckerOn(slot));
        app.Tap(TargetOf(slot, pips));
    });

    public void DoubleTap(int slot) => Step(() =>
    {
        var checker = CheckerOn(slot);
        app.Tap(checker);
        app.Wait(0.15f);
        app.Tap(checker);
    });

    public void DoubleClick(int slot) => Step(() => app.DoubleClick(CheckerOn(slot)));

    /// <summary>Does the next thing that the table asks for. False once the game is over.</summary>
    public bool Act()
    {
        app.Until(() => !Controller.IsGameStart || IsAskedToDouble || (IsAtRest && (CanThrow || CanStep)), LongestWait);
        if (!Controller.IsGameStart)
            return false;

        BeforeActing?.Invoke();
        if (IsAskedToDouble)
            app.Answer(1);
        else if (CanThrow)
            Throw();
        else
            StepAnywhere();
        return true;
    }

    /// <summary>Plays on, accepting doubles, until the game is over.</summary>
    public void PlayToTheEnd()
    {
        while (Act())
            continue;
    }

    private void StepAnywhere()
    {
        var steps = OfferedSteps;
        var (slot, die) = steps[_random.Next(steps.Count)];
        if (_random.Next(2) == 0)
            Drag(slot, die);
        else
            TapThrough(slot, die);
    }

    private void Step(Action gesture)
    {
        WaitForStep();
        // A checker that has just landed is still settling into its stack.
        app.Wait(0.15f);
        gesture();
        app.Until(() => !Pieces.Places.IsMyTurn, 1);
        app.Until(() => !Pieces.Chips.IsStepInFlight, 1);
    }
}
