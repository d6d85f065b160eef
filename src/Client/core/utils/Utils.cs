using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Duvarlin.Client;

/// <summary>Small stateless operations used all over the client.</summary>
public static partial class Utils
{
    /// <summary>The OS level of a system whose description holds none.</summary>
    public const string UnknownOSVersion = "111";

    public static Color RGBColor(int red, int green, int blue, int alpha = 255) =>
        new(red / 255f, green / 255f, blue / 255f, alpha / 255f);

    /// <summary>Reads a date from the wire. One with a zone is moved to UTC, so that all of them compare.</summary>
    public static DateTime ParseDate(string text) =>
        DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);

    /// <summary>
    /// Whether a premium that ends then has a whole minute left. A user who never had one has no date.
    /// </summary>
    public static bool IsUserPremium(string? end) =>
        end is not (null or "" or "null") && (ParseDate(end) - User.ServerTime).TotalMinutes >= 1;

    public static bool IsConnection() => Host.Current.IsNetworkReachable();

    /// <summary>
    /// With a text, stores it to end the first launch. Without, tells whether this is the first launch.
    /// </summary>
    public static bool IsFirstLaunch(string? data = null)
    {
        if (data == null)
            return Settings.Load("first_launch").Length == 0 && string.IsNullOrEmpty(User.Token);

        Settings.Save("first_launch", data);
        return false;
    }

    /// <summary>The three characters after the first dash of the system's description: its API level.</summary>
    public static string GetOSVersion()
    {
        const int Length = 3;
        var rest = App.SysInfo[(App.SysInfo.IndexOf('-') + 1)..];
        return rest.Length < Length ? UnknownOSVersion : rest[..Length];
    }

    public static void SendSupportMail()
    {
        var subject = $"{App.Name.ToUpperInvariant()} Online {App.PlatformType} {User.RID}";
        var body = $"\n\nUser: {User.Name}\nRID: {User.RID}\nDevice: {App.Platform}\n"
            + $"Model Identifier: {App.DeviceName}\nOS: {App.SysInfo}\n"
            + $"App verison: {App.Version}\nLanguage: {User.Language}";
        Mail.SendMail(App.Mail, subject, body, "");
    }

    /// <summary>Tells the server the stored push token.</summary>
    public static void SendToken() => Connector.SendCommand("token", new JSONNode
    {
        ["uid"] = Settings.Load("push_token"),
        ["platform"] = $"{App.Name}.{App.Platform}.all",
    });

    /// <summary>The answer to the server's "sign" challenge.</summary>
    public static string SendImageEvent(string challenge) =>
        Convert.ToBase64String(MD5.HashData(Encoding.UTF8.GetBytes(challenge + App.SignSalt)));

    /// <summary>Whether the failure says that the disk has no room left.</summary>
    public static bool IsDiskFull(Exception failure)
    {
        const int NoSpaceOnUnix = 28;
        const int NoSpaceOnWindows = unchecked((int)0x80070070);
        return failure is IOException { HResult: NoSpaceOnUnix or NoSpaceOnWindows }
            || failure.Message.Contains("Disk full");
    }

    /// <summary>This build keeps no trace file.</summary>
    public static void LogToFile(string message, bool clearBeforeAdd = false)
    {
    }
}
