using System.Reflection;

namespace Duvarlin.Client;

/// <summary>The identity and the settings of this build.</summary>
public static class App
{
    /// <summary>The short name: the prefix of stored settings and the client's name on the wire.</summary>
    public const string Name = "qv";

    public const string ShareName = "Duvarlin";
    public const string Protocol = "12";
    public const string Platform = "android";
    public const string PlatformType = "android";
    public const bool IsDebug = false;

    public const string Mail = "support@duvarlin.example";

    /// <summary>This app's id in the store.</summary>
    public const string StoreId = "com.tessavo.duvarlin";

    /// <summary>This app's own page in the store; empty when the configuration names no store.</summary>
    public static string MarketUrl => User.StorePage(StoreId);

    public const string RewardAndroidUnit = "sandbox-rewarded";

    // Where the developer console's "test" command connects: the local server's second game port.
    public const string TestServerHost = "127.0.0.1";
    public const int TestServerPort = 17411;

    public static IReadOnlyList<string> Languages => ["ru", "en", "hy", "az"];

    public static IReadOnlyList<string> AndroidAdTestIds => ["xxx"];

    /// <summary>The corner offsets that keep a layout clear of a notch.</summary>
    public static IReadOnlyList<Vector2> iPhoneXMargins => [new(0, -90), new(0, 50), new(0, 0), new(90, 50)];

    public static string Version => typeof(App).Assembly.GetName().Version!.ToString(fieldCount: 3);

    public static string DeviceName => Host.Current.DeviceModel;

    public static string SysInfo => Host.Current.OperatingSystem;

    /// <summary>The mirrors of the configuration file, in the order to try them.</summary>
    public static IReadOnlyList<string> ConfigUrls => Host.Current.ConfigUrls;

    /// <summary>Screen pixels to one layout unit, for placing the device's own views over the layout.</summary>
    public static float Ratio => Screen.Height / Stage.Current.Root.Size.Y;

    /// <summary>The build setting, shared with the server, that the answer to its challenge is made with.</summary>
    internal static string SignSalt => Environment.GetEnvironmentVariable("DUVARLIN_SIGN_SALT") is { Length: > 0 } salt
        ? salt
        : typeof(App).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(setting => setting.Key == nameof(SignSalt)).Value!;
}
