/*
 * Leads the client out of whatever state it is in by taps, key presses, waits and restarts alone.
 * ProveUnlocked runs PressOnUntil twice, first to the inventory and then to the main menu.
 * PressOnUntil repeats PressOnce until its condition holds or too much of the app's clock has
 * passed, and PressOnce takes the first case that fits what is shown.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

/// <summary>What a player does to get out of any state: he answers, goes back, presses the exit, and waits.</summary>
internal static class Escape
{
    private const float LongestSeconds = 240;

    private static readonly string[] s_closers =
        ["CloseProfile", "ClosePreview", "CancelMarkButton", "CloseButton", "DontShowButton", "CloseUsersButton"];

    /// <summary>Fails unless presses alone lead to the inventory, filled by the server, and back to the menu.</summary>
    public static void ProveUnlocked(this App app)
    {
        app.PressOnUntil(() => app.All<InventoryItem>().Count > 0 && IsFree(app), "InventoryButton");
        app.PressOnUntil(() => Navigator.currentScreen == MainMenu.SCREEN_ID && IsFree(app), menuButton: null);
    }

    /// <summary>
    /// The footer counts as free when a hit test at its middle lands inside a Footer, so a panel
    /// lying over it makes this false.
    /// </summary>
    private static bool IsFree(App app) => Hit(app, Navigator.Instance.MainSreen.Footer)?.Closest<Footer>() is not null;

    private static Node? Hit(App app, Node node) => app.Stage.Root.HitTest(App.MiddleOf(node));

    private static void PressOnUntil(this App app, Func<bool> isThere, string? menuButton)
    {
        var start = app.Clock.GetUtcNow();
        for (var attempt = 0; !isThere(); attempt++)
        {
            // Until gets no time here: it only reports the failure, naming what is hit at the
            // middle of the stage.
            if ((app.Clock.GetUtcNow() - start).TotalSeconds > LongestSeconds)
                app.Until(isThere, seconds: 0, what: $"a way out from under {Hit(app, app.Stage.Root)?.Name}");
            PressOnce(app, attempt, menuButton);
            app.Wait(0.1f);
        }
    }

    /// <summary>
    /// The attempt number keeps a useless button from being pressed for ever. While a closer stays
    /// shown, attempts 1, 3 and 5 pass it by and reach the cases below it.
    /// </summary>
    private static void PressOnce(App app, int attempt, string? menuButton)
    {
        if (app.Stage.IsQuitting)
            app.Restart();
        else if (app.All<Desktop.Cover>().Count > 0)
            app.Tap(app.IsShown("CloseAd") ? "CloseAd" : "CancelPurchase");
        else if (Navigator.Instance.Dialog.Active)
            app.Answer(app.IsShown("DialogButton1") ? 1 : 0);
        else if (Navigator.Instance.Loader.Active)
            app.Wait(1);
        else if (Array.Find(s_closers, app.IsShown) is { } closer && attempt % 2 == 0)
            app.Tap(closer);
        else if (Navigator.Instance.FirstScreen.IsShown)
            Register(app);
        else if (Navigator.Instance.GameScreen.IsShown)
            app.Tap("ExitButton");
        else if (menuButton is not null && app.IsShown(menuButton))
            app.Tap(menuButton);
        else if (attempt % 3 == 0 && app.IsShown("ProfileButton"))
            app.Tap("ProfileButton");
        else
            app.Press(Key.Back);
    }

    private static void Register(App app)
    {
        app.All<TextField>().ForEach(box => box.Text = "12345");
        app.Tap("DoneButton");
    }
}
