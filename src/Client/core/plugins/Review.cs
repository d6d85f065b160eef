namespace Duvarlin.Client;

/// <summary>The store's in-app review, and the app's store page for where there is none.</summary>
public static class Review
{
    private const string Plugin = "review";

    public static bool IsAvailable() => Plugins.Call(Plugin, "isAvailable") is true;

    public static void Open() => Plugins.Call(Plugin, "openReview");

    public static void OpenMarket() => Host.Current.Shell.Open(App.MarketUrl);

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
