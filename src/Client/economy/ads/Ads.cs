namespace Duvarlin.Client;

/// <summary>
/// Rewarded advertising: the server's leave, the player's consent, and the advertisement itself. The reward is settled
/// between the ad service and the game server.
/// </summary>
public static class Ads
{
    public const string CONSENT_KEY = "consent_key";

    private static Action<string?, int>? _callback;
    private static string? _customData;
    private static ConsentStatus _consent;

    public static Action? OnRewardedLoaded { get; set; }

    public static Action<string>? OnRewardedLoadFailed { get; set; }

    public static Action? OnRewardedShow { get; set; }

    public static Action<string>? OnRewardedShowFailed { get; set; }

    public static Action? OnRewardedClosed { get; set; }

    public static void Wake() => EventManager.StartListening(Connector.COMMAND, OnAdValidate);

    public static void Init() => RewardedAd.Initialize(["SIMULATOR", .. App.AndroidAdTestIds], () =>
        _consent = Enum.TryParse(Settings.Load(CONSENT_KEY), out ConsentStatus stored) && Enum.IsDefined(stored)
            ? stored
            : ConsentStatus.NOT_SELECTED);

    /// <summary>
    /// Asks whether a reward may be earned now. The callback gets the end of the wait, if any, and a count.
    /// </summary>
    public static void Validate(Action<string?, int> callback)
    {
        _callback = callback;
        Connector.SendCommand("get_validate_rw");
    }

    /// <summary>Goes on at once when the player has answered before, on this device; otherwise asks first.</summary>
    public static void CheckConsent(Action continuation)
    {
        if (_consent != ConsentStatus.NOT_SELECTED)
        {
            continuation();
            return;
        }

        Navigator.ShowDialog(User.Translate["ads_confirm"], User.Translate.Buttons("no_yes"), button =>
        {
            Navigator.SwitchLoader(true);
            _consent = button == 0 ? ConsentStatus.NOT_PERSONALIZED : ConsentStatus.PERSONALIZED;
            Settings.Save(CONSENT_KEY, _consent.ToString());
            Statistic.LogEvent("Ads", "Consent selected", _consent.ToString());
            continuation();
        });
    }

    /// <summary>Loads an advertisement and shows it.</summary>
    public static void Reward()
    {
        var rewarded = InitReward();
        Statistic.AskTracking();
        Device.GetAdvertisingID(_ =>
        {
            Statistic.LogEvent("Ads", "Load reward");
            var extras = new TypedJson();
            if (_consent == ConsentStatus.NOT_PERSONALIZED)
                extras["npa"] = "1";

            // The game server hands out a view only for the player who will be paid for it, and who alone was told
            // the custom data of its leave.
            rewarded.UserId = User.UID ?? "";
            rewarded.CustomData = _customData ?? "";
            rewarded.Load(extras);
        });
    }

    private static RewardedAd InitReward()
    {
        RewardedAd? rewarded = null;
        return rewarded = new RewardedAd(App.RewardAndroidUnit)
        {
            Loaded = () =>
            {
                OnRewardedLoaded?.Invoke();
                OnRewardedLoadedAndShow(rewarded!);
            },
            FailedToLoad = error => OnRewardedLoadFailed?.Invoke(error),
            Opening = () => OnRewardedShow?.Invoke(),
            FailedToShow = error => OnRewardedShowFailed?.Invoke(error),
            Closed = () => OnRewardedClosed?.Invoke(),
        };
    }

    private static void OnRewardedLoadedAndShow(RewardedAd rewarded)
    {
        Navigator.SwitchLoader(false);
        Statistic.LogEvent("Ads", "Show reward");
        rewarded.UserId = User.UID ?? "";
        if (rewarded.IsLoaded)
            rewarded.Show();
    }

    private static void OnAdValidate(string command, string? data) => Guard.Run("Ads OnAdValidate: ", () =>
    {
        if (command != "validate_rw")
            return;

        var answer = JSONNode.Parse(data);
        MainRunner.InvokeAsync(() => Guard.Run("Ads OnAdValidate: ", () =>
        {
            _customData = answer["custom_data"].Text;
            _callback?.Invoke(answer["time"].Text, answer["count"].AsInt);
        }));
    });
}
