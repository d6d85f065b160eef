/*
 * Turns an error code from the server into the client's common reaction. HandleError first reports
 * three of the codes to Statistic, then takes one branch: a notice, another attempt at signing in,
 * a fresh connection or an explanation of missing points. A code without a branch changes nothing.
 * OnProviderRefused and ExplainMissingPoints hold the longer reactions, and OnFreePointsAnswer
 * continues the latter once the player has answered its dialog.
 */
namespace Duvarlin.Client;

public static partial class Auth
{
    /// <summary>The server's errors that mean the same on every screen. The screens handle their own.</summary>
    private static void HandleError(string code, JSONNode parameters)
    {
        if (code is "auth_db_error" or "need_new_version" or "too_many_rejoins")
            Statistic.LogException("Error: " + code);

        switch (code)
        {
            // The code itself is the notice's key here, while no_play, finished and
            // in_app_purchase are given other keys below.
            case "auth_db_error" or "too_many_rejoins" or "game_over":
                Navigator.ShowNotice(code);
                break;
            case "need_new_version":
                MainUI.ShowUpdateMessage(parameters["link"].Value);
                break;
            case "google_auth" or "google_register":
                AuthGoogle.SignOut();
                OnProviderRefused("google server answer: " + code);
                break;
            case "huawei_auth" or "huawei_register":
                AuthHuawei.SignOut();
                OnProviderRefused("huawei server answer: " + code);
                break;
            case "user_not_found":
                ProcessAuthWithNoUser();
                break;
            // While User.IsFullLoad is false, no other case takes this code and it is passed over.
            case "not_authorized" when User.IsFullLoad:
                // The server has logged him out, for another window say, and he has asked for something in this one.
                Connector.Stop();
                Connector.Reconnect();
                break;
            case "captcha_not_queried":
                Announce(CAPTCHA_NQ);
                break;
            case "captcha_wrong":
                Announce(CAPTCHA_WRONG);
                break;
            case "no_play":
                Navigator.ShowNotice("tour_no_play");
                break;
            case "finished":
                Navigator.ShowNotice("tour_is_finished");
                break;
            case "not_enough_points":
                GameController.ClearLastGameInfo();
                // The last game's info is cleared either way, but without parameters there is no
                // amount to explain.
                if (parameters.Exists)
                    ExplainMissingPoints(parameters["need"].AsLong);
                break;
            case "in_app_purchase":
                Navigator.SwitchLoader(false);
                Navigator.ShowNotice("in_app_purchase_error");
                break;
        }
    }

    private static void OnProviderRefused(string report)
    {
        Statistic.LogException(report);
        Navigator.SwitchLoader(false);
        // Both callers have signed out of their provider by now, and the splash screen is shown
        // before the attempt is repeated.
        Navigator.Show(SplashUI.SCREEN_ID, false);
        SplashUI.RepeatAuth();
    }

    private static void ExplainMissingPoints(long need)
    {
        Statistic.LogEvent("Opens", "Not enough points");
        if (User.WouldFreePointsCover(need))
        {
            var offer = User.Translate.Format("not_enough_points_get", User.FreeCount, User.FreeDelayText);
            Navigator.ShowDialog(offer, User.Translate.Buttons("cancel_get"), OnFreePointsAnswer);
        }
        else
        {
            var text = User.Translate.Format("not_enough_points", Utils.FormatScore(need));
            Navigator.ShowNoticeText(text);
        }
    }

    private static void OnFreePointsAnswer(int button)
    {
        // Button 0 is the refusal and any other opens the points menu, so a refused offer logs
        // "Not enough points" and then "Denial get free points".
        if (button == 0)
        {
            Statistic.LogEvent("Opens", "Denial get free points");
            return;
        }

        Statistic.LogEvent("Opens", "Go to get free points");
        Navigator.Show(BuyPointsMenu.SCREEN_ID, true);
    }
}
