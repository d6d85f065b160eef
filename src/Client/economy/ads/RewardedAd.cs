namespace Duvarlin.Client;

/// <summary>
/// One rewarded advertisement of the device's ad service. Only the newest one hears the service's events.
/// </summary>
public sealed class RewardedAd(string unit)
{
    private const string Plugin = "ads";

    public required Action Loaded { init => Listen("OnAdLoaded", _ => value()); }

    public required Action<string> FailedToLoad { init => Listen("OnAdFailedToLoad", value); }

    public required Action Opening { init => Listen("OnAdOpening", _ => value()); }

    public required Action<string> FailedToShow { init => Listen("OnAdFailedToShow", value); }

    public required Action Closed { init => Listen("OnAdClosed", _ => value()); }

    public bool IsLoaded => Plugins.Call(Plugin, "isLoaded") is true;

    /// <summary>
    /// The user whom the service names to the game server when it hands out the view and when the view is complete.
    /// </summary>
    public string UserId { get; set; } = "";

    /// <summary>What the game server gave the user alone with its leave: it hands out a view only with this.</summary>
    public string CustomData { get; set; } = "";

    /// <summary>Starts the service, with child-directed treatment left unspecified.</summary>
    public static void Initialize(IEnumerable<string> testDeviceIds, Action ready)
    {
        Listen("OnAdsInitialized", _ => ready());
        Plugins.Call(Plugin, "initialize", string.Join(',', testDeviceIds));
    }

    public void Load(TypedJson extras) => Plugins.Call(Plugin, "load", unit, extras.ToString(), UserId, CustomData);

    public void Show() => Plugins.Call(Plugin, "show", UserId);

    private static void Listen(string operation, Action<string> handler) =>
        Stage.Current.Messages.Listen(operation, handler);
}
