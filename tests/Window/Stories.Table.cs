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
        player.Until(() => CanStep || CanThrow);
        while (player.Read(() => CanStep))
        {
            var (slot, die) = player.Read(() => OfferedSteps[0]);

            // With one die left to play, each checker has one place to go, where a double click sends it.
            if (player.Read(() => Controller.Available.Count == 1))
                player.DoubleClickAt(player.Read(() => CheckerOn(slot)));
            else
                player.Drag(player.Read(() => CheckerOn(slot)), player.Read(() => TargetOf(slot, die)));
            player.Until(() => !CanStep);
            player.Until(() => CanStep || CanThrow);
        }
    }
}
