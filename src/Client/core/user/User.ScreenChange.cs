namespace Duvarlin.Client;

public static partial class User
{
    /// <summary>The server sends the player to a screen, out of a game if need be.</summary>
    private static void ChangeScreen(string name)
    {
        // WIRE(GameController): GameController.ClearLastGameInfo();
        // WIRE(Navigator): if (Navigator.currentScreen == 403) Screen.Orientation = portrait;
        // WIRE(Navigator): Navigator.Show(400, false);
        // WIRE(Navigator): by name, pushed: "options" 507, "shop_coins" 504, "shop_points" 505, "rules" 502, "leaders" 515, "tour" 523
        // WIRE(MainUI): "game_list" MainUI.FooterMenu.OpenOpens(); "game_create" MainUI.FooterMenu.CreateGame();
    }
}
