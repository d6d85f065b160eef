namespace Duvarlin.Client;

/// <summary>The store's in-app review, and the store pages of apps: this one's for where there is no review.</summary>
public static class Review
{
    private const string Plugin = "review";

    public static bool IsAvailable() => Plugins.Call(Plugin, "isAvailable") is true;

    public static void Open() => Plugins.Call(Plugin, "openReview");

    public static void OpenMarket() => OpenStorePage(App.MarketUrl);

    /// <summary>Opens an app's page with the system, or says that the service names no store.</summary>
    public static void OpenStorePage(string page)
    {
        if (page.Length > 0)
            Host.Current.Shell.Open(page);
        else
            Toast.Show(User.Translate["store_unknown"]);
    }

    internal static void Init()
    {
        Stage.Current.Messages.Listen(nameof(OnReviewFail), OnReviewFail);
        Stage.Current.Messages.Listen(nameof(OnReviewFinish), OnReviewFinish);
    }

    private static void OnReviewFail(string _)
    {
        Statistic.Log("---------------- OnReviewFail");
        OpenMarket();
    }

    private static void OnReviewFinish(string _) => Statistic.Log("---------------- OnReviewFinish");
}
