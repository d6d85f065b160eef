using System.Text.Json.Nodes;

namespace Duvarlin.Desktop;

/// <summary>
/// An ad service that shows placards of the game's own, and reports each completed view to the service.
/// </summary>
internal sealed class AdsPlugin : Plugin
{
    private volatile LoadedAd? _loaded;

    /// <summary>Every device is a test device here.</summary>
    public void Initialize(string testDeviceIds) => Answer("OnAdsInitialized");

    /// <param name="unit">The advertisement unit.</param>
    /// <param name="extras">A JSON object; "npa": "1" forbids choosing by what is known of the player.</param>
    /// <param name="userId">The player for whom the view is, as the game server checks it.</param>
    /// <param name="customData">What the game server gave that player alone, which it checks with him.</param>
    public void Load(string unit, string extras, string userId, string customData) => Background.Run(async () =>
    {
        var isPersonalized = JsonNode.Parse(extras)?["npa"]?.ToString() != "1";
        var request = new JsonObject { ["unit"] = unit, ["user_id"] = userId, ["custom_data"] = customData };
        var answer = await SandboxWeb.PostAsync("/ads/load", Stage.Host.ConfigUrls, request);
        _loaded = answer?["view"] is { } view && int.TryParse(answer["seconds"]?.ToString(), out var seconds)
            ? new LoadedAd(view.ToString(), seconds, isPersonalized)
            : null;
        if (_loaded is null)
            Answer("OnAdFailedToLoad", "No fill");
        else
            Answer("OnAdLoaded");
    });

    public bool IsLoaded() => _loaded is not null;

    public void Show(string userId)
    {
        if (_loaded is not { } ad)
        {
            Answer("OnAdFailedToShow", "Not loaded");
            return;
        }

        _loaded = null;
        var placard = new AdPlacard(ad.Seconds, ad.IsPersonalized);
        placard.Watched += () => Background.Run(() => ReportAsync(ad, userId, placard));
        placard.Closed += () => Answer("OnAdClosed");
        Stage.Root.Add(placard);
        Answer("OnAdOpening");
    }

    private async Task ReportAsync(LoadedAd ad, string userId, AdPlacard placard)
    {
        var view = new JsonObject { ["view"] = ad.View, ["user_id"] = userId };
        var answer = await SandboxWeb.PostAsync("/ads/complete", Stage.Host.ConfigUrls, view);
        Stage.Post(() => placard.ShowOutcome(isRewarded: answer is not null));
    }

    private sealed record LoadedAd(string View, int Seconds, bool IsPersonalized);
}
