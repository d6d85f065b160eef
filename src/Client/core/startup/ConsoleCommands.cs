/*
 * Gives the developer console handlers that switch servers, clear data, test ads and set the hover
 * flag. A handler gets the words after the command's name, and one that throws on missing or unfit
 * words makes the console print its usage. The server commands meet in MoveTo, and the ad test
 * ends in OnAdClosed or OnAdFailed.
 */
using System.Globalization;

namespace Duvarlin.Client;

/// <summary>The developer console's commands that are there from the start.</summary>
internal static class ConsoleCommands
{
    /// <summary>
    /// Runs each time the splash is enabled; a repeated name replaces its entry, so nothing
    /// doubles.
    /// </summary>
    public static void Register()
    {
        DeveloperConsole.Register("default", "Connect to default server",
            _ => MoveTo(User.ServersList.FirstOrDefault() ?? User.CurrentServer));
        DeveloperConsole.Register("test", "Connect to test server",
            _ => MoveTo(App.TestServerHost, App.TestServerPort));
        // "connect myhost 7000" gives that host and port 7000; 70000 overflows ushort and throws
        // before the connection is touched.
        DeveloperConsole.Register("connect", "Connect to custom server",
            words => MoveTo(words[0], ushort.Parse(words[1], CultureInfo.InvariantCulture)), "HOST PORT");
        DeveloperConsole.Register("clear", "Clear data", _ => AskToClear());
        DeveloperConsole.Register("hide", "Hide console", _ => DeveloperConsole.Hide());
        DeveloperConsole.Register("ads", "Test ads", _ => TestAds());
        DeveloperConsole.Register("hover", "Switch on/off focus disconnect",
            words => MainUI.IsHoverFlag = bool.Parse(words[0]), "true|false");
    }

    /// <summary>
    /// Copies the current server, if there is one, so that its other values carry over.
    /// </summary>
    private static void MoveTo(string host, int port) =>
        MoveTo((User.CurrentServer ?? new Server()) with { Host = host, Port = port });

    private static void MoveTo(Server? server)
    {
        User.CurrentServer = server;
        Connector.Stop();
        Connector.Reconnect();
        Navigator.SwitchLoader(true);
    }

    private static void AskToClear()
    {
        DeveloperConsole.Hide();
        MainMenu.ClearAll();
    }

    private static void TestAds()
    {
        Statistic.LogEvent("BuyPoints", "Rewarder ad load");
        MainUI.IsHoverFlag = true;
        // Set before Reward so that the outcome finds them; both exits clear the hover flag set
        // above.
        Ads.OnRewardedClosed = OnAdClosed;
        Ads.OnRewardedLoadFailed = _ => OnAdFailed("No load");
        Ads.OnRewardedShowFailed = _ => OnAdFailed("No show");
        Ads.Reward();
    }

    private static void OnAdClosed()
    {
        Navigator.SwitchLoader(false);
        MainUI.IsHoverFlag = false;
        Statistic.LogEvent("Points", "Rewarder closed");
    }

    private static void OnAdFailed(string reason)
    {
        Navigator.SwitchLoader(false);
        Navigator.ShowNotice("ads_unavailable");
        Statistic.LogEvent("Points", "Rewarder ad fail", reason);
        MainUI.IsHoverFlag = false;
    }
}
