namespace Duvarlin.Client;

/// <summary>The device's push token and its local reminders. Opened notifications are in the other half.</summary>
public static partial class Push
{
    private const string Plugin = "fbpush";
    private const string WaitingToken = "tmp_push_token";
    private const string SentToken = "push_token";

    public static void Launch() => Guard.Run("Push exception Launch ", () =>
    {
        var texts = User.Translate;
        Plugins.Call(Plugin, "launch", $"{texts["new_message"]};{texts["invite_to_game"]};{texts["invite_friend"]}");
        Plugins.Call(Plugin, "replyPushData", User.Host ?? "", User.Port);
    });

    /// <summary>Sends the newest token to the server, unless it has been sent before.</summary>
    public static void UpdateToken()
    {
        var waiting = Settings.Load(WaitingToken);
        if (waiting.Length == 0 || waiting == Settings.Load(SentToken))
            return;

        Settings.Save(SentToken, waiting);
        Utils.SendToken();
    }

    /// <summary>Tells the player if notifications are not allowed.</summary>
    public static void CheckNotification() => Plugins.Call(Plugin, "checkNotify");

    /// <summary>Shows a reminder after that many seconds unless it is cleared first. Any thread.</summary>
    public static void SetLocalNotification(string text, int seconds)
    {
        var title = User.Translate["title"];
        MainRunner.InvokeAsync(() => Plugins.Call(Plugin, "setLocalNotification", title, text, seconds));
    }

    /// <summary>Cancels every reminder. Any thread.</summary>
    public static void ClearLocals() =>
        MainRunner.InvokeAsync(() => Plugins.Call(Plugin, "clearScheduledNotification"));

    /// <summary>The app's icon has no badge on this platform.</summary>
    public static void ClearBadge() { }

    internal static void Init()
    {
        var messages = Stage.Current.Messages;
        messages.Listen(nameof(OnTokenReceived), OnTokenReceived);
        messages.Listen(nameof(OnPushChecked), OnPushChecked);
        messages.Listen(nameof(OnPushReceived), OnPushReceived);
    }

    private static void OnTokenReceived(string token)
    {
        if (string.IsNullOrEmpty(token))
            return;

        Settings.Save(WaitingToken, token);
        if (User.IsFullLoad)
            UpdateToken();
    }

    private static void OnPushChecked(string result)
    {
        if (result != "true")
            Navigator.ShowNoticeText(User.Translate.Format("push_off", result));
    }
}
