using Duvarlin.Client;
using static Duvarlin.Tests.TableView;

namespace Duvarlin.Tests;

internal static partial class Stories
{
    /// <summary>From Quick game: one turn against the house in an upright window, and two in a wide one.</summary>
    public static void PlayAFewTurns(RealPlayer player)
    {
        ReachMainMenu(player);
        player.Situation = () => Situation;
        player.Click("QuickButton");
        player.Click("ReadyButton");
        PlayTurn(player);
        player.Resize(1200, 675);
        player.Until(() => Screen.IsLandscape);
        PlayTurn(player);
        PlayTurn(player);

        player.Click("ExitButton");
        player.Click("DialogButton1");
        player.Until(() => Controller is { IsWaitForNewGame: true, Corrections: 0 });
        player.Click("ExitButton");
        player.Until(() => Navigator.currentScreen == OpensMenu.SCREEN_ID);
    }

    private static void PlayTurn(RealPlayer player)
    {
        player.Until(() => CanThrow && IsAtRest);
        var cup = player.Read(() => Ui.DiceDropper.ScreenPosition);
        player.Drag(cup, cup + new Vector2(20, 60));
        player.Until(() => !CanThrow);
        while (NextStep(player) is { } step)
        {
            var (slot, die) = step;
            var stack = player.Read(() => Pieces.Places.SlotCount(slot));

            // With one die left to play, each checker has one place to go, where a double click sends it. Of a double
            // that has more left, a checker may go as far as several of them take it, and the click would do nothing.
            if (player.Read(() => Dices.Count == 1))
                player.DoubleClickAt(player.Read(() => CheckerOn(slot)));
            else
                player.Drag(player.Read(() => CheckerOn(slot)), player.Read(() => TargetOf(slot, die)));

            // The checker has left its place: unlike the offer of a step, that does not come and go with the queue.
            player.Until(() => Pieces.Places.SlotCount(slot) < stack);
        }
    }

    /// <summary>
    /// Waits until he may step, or his turn is over and the cup is his again, and tells which in the same frame: each
    /// line that comes in, the service's "lag" among them, holds the table back for a frame or two.
    /// </summary>
    private static (int Slot, int Die)? NextStep(RealPlayer player)
    {
        (int Slot, int Die)? step = null;
        player.Until(() => (step = CanStep ? OfferedSteps[0] : null) is not null || CanThrow);
        return step;
    }
}
