/*
 * Turns a running table between sideways and upright on several screen sizes and checks that no
 * seat, button or cube reaches into the board.
 */
using Duvarlin.Client;
using static Duvarlin.Tests.TableView;

namespace Duvarlin.Tests;

public class TableLayoutTests
{
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 1860)]
    [InlineData(1200, 1920)]
    [InlineData(1536, 2048)]
    public void NothingStandsOnTheBoardHoweverTheScreenIsTurned(int width, int height)
    {
        using var app = App.LoggedIn(new AppOptions { Width = width, Height = height });
        Screen.IsHeldSideways = true;
        GameController.Request(GameController.QUICK);

        // Coming back to sideways also catches a layout that is right only the first time.
        foreach (var isSideways in new[] { true, false, true })
        {
            app.Turn(isSideways);
            Node[] around = [.. Ui.Seats, Ui.SoundsButton, Ui.AutoButton, Ui.DoubleButton, Ui.UndoButton, Ui.DaveCube];
            // Probes near the node's edge that faces the board.
            var towardsBoard = isSideways ? new Vector2(0.45f, 0) : new Vector2(0, -0.45f);
            Assert.DoesNotContain(around, node => Pieces.Contains(node.ToScreen(node.Size * towardsBoard)));
        }
    }
}
