/*
 * AskForFreePoints raises the loader and the hover flag, and Ads.Validate answers in OnValidated,
 * which either goes on to LoadAds or tells the player why not. An advertisement that fails to load
 * or show ends in AdFailed, which sends the plain request instead. The server's refusal of a
 * request is put into words by ForbiddenText.
 */
namespace Duvarlin.Client;

// The free row: the server's leave, then an advertisement, and the plain request when there is none to be had.
public sealed partial class BuyPointsMenu
{
    private const string FreePointsId = "com.tessavo.qv.points.0";

    public static void AskForFreePoints()
    {
        Navigator.SwitchLoader(true);
        MainUI.IsHoverFlag = true;
        Ads.Validate(OnValidated);
    }

    public static void RequestFreePoints() =>
        Connector.SendCommand("buy_points", new JSONNode { ["id"] = FreePointsId });

    public static void LoadAds()
    {
        Statistic.LogEvent("BuyPoints", "Rewarder ad load");
        // Plain assignment replaces the handlers of an earlier advertisement, so a second run
        // doesn't report twice. They are set before the consent check that may lead to them.
        Ads.OnRewardedClosed = () => AdEnded("Rewarder closed");
        Ads.OnRewardedLoadFailed = _ => AdFailed("Rewarder ad load fail");
        Ads.OnRewardedShowFailed = _ => AdFailed("Rewarder ad show fail");
        MainUI.IsHoverFlag = true;
        Ads.CheckConsent(Ads.Reward);
    }

    private static void OnValidated(string? time, int count)
    {
        // The time may also arrive as the word "null", which counts as no wait.
        var mustWait = time is not (null or "" or "null");
        if (!mustWait && count == 0)
        {
            LoadAds();
            return;
        }

        MainUI.IsHoverFlag = false;
        Statistic.LogEvent("BuyPoints", "Rewarder ad wait");
        // No time and a count of 3 gives many_free_points; a time gives ads_wait2 when the count
        // is 0 and ads_wait otherwise.
        Navigator.ShowNoticeText(
            !mustWait ? User.Translate.Format("many_free_points", count)
            : count == 0 ? User.Translate.Format("ads_wait2", WaitText(time!))
            : User.Translate.Format("ads_wait", count, WaitText(time!)));
    }

    private static string WaitText(string end) =>
        TimeLeft.Tell(Utils.ParseDate(end) - User.ServerTime, "premium_format1", "premium_format2", "premium_format3");

    /// <summary>
    /// The count goes first: secondsLeft is told only when the count is below 1.
    /// </summary>
    private static string ForbiddenText(int secondsLeft, int count)
    {
        if (count >= 1)
            return User.Translate.Format("many_free_points", count);

        var left = TimeLeft.Tell(TimeSpan.FromSeconds(secondsLeft), null, "time_format_hours", "time_format_minutes");
        return User.Translate.Format("time_free_points", left);
    }

    private static void AdEnded(string how)
    {
        Navigator.SwitchLoader(false);
        MainUI.IsHoverFlag = false;
        Statistic.LogEvent("Points", how);
    }

    private static void AdFailed(string how)
    {
        AdEnded(how);
        RequestFreePoints();
    }
}
