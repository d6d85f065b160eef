/*
 * Turns a screen name into navigation: the last game's info is cleared and the main screen shown
 * first, whatever the name, and only then is the matching menu or footer action opened.
 */
namespace Duvarlin.Client;

public static partial class User
{
    /// <summary>The server sends the player to a screen, out of a game if need be.</summary>
    private static void ChangeScreen(string name)
    {
        GameController.ClearLastGameInfo();
        Navigator.Show(MainUI.SCREEN_ID, false);
        // A name that neither MenuNamed nor the two branches below match leaves the player on the
        // main screen.
        if (MenuNamed(name) is { } menu)
            Navigator.Show(menu, true);
        else if (name == "game_list")
            MainUI.FooterMenu()?.OpenOpens();
        else if (name == "game_create")
            MainUI.FooterMenu()?.CreateGame();
    }

    private static int? MenuNamed(string name) => name switch
    {
        "options" => OptionsMenu.SCREEN_ID,
        "shop_coins" => BuyCoinsMenu.SCREEN_ID,
        "shop_points" => BuyPointsMenu.SCREEN_ID,
        "rules" => RulesMenu.SCREEN_ID,
        "leaders" => ChartsMenu.SCREEN_ID,
        "tour" => TournamentsMenu.SCREEN_ID,
        _ => null,
    };
}
