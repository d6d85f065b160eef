using System.Collections;
using System.Text.Json.Nodes;
using Duvarlin.Client;

namespace Duvarlin.Desktop;

/// <summary>
/// Shows pushes as banners, and on the desktop while minimised; reminders only while the window is not in front.
/// </summary>
internal sealed class PushPlugin : Plugin
{
    private const string TokenKey = "push_identity";

    private readonly PluginContext _context;
    private readonly Node _reminders = new Node().Named("Reminders");
    private Dictionary<string, string> _titles = [];
    private PushChannel? _channel;
    private Banner? _banner;
    private bool _showsReminder;

    public PushPlugin(PluginContext context)
    {
        _context = context;
        Stage.Root.Add(_reminders);
    }

    /// <param name="labels">The titles of a message, an invitation and a friend request, joined by ";".</param>
    public void Launch(string labels)
    {
        string[] types = ["user_msg", "invite_to_game", "friendship_request"];
        _titles = types.Zip(labels.Split(';')).ToDictionary();
        var token = Identity(TokenKey);
        if (_channel is null && Stage.Host.ConfigUrls is [var config, ..])
        {
            var address = new Uri(new Uri(config), $"/push?token={token}{(_context.HoldsRequests ? "" : "&wait=0")}");
            Stage.Root.Add(_channel = new PushChannel(address, OnPush));
        }

        Answer("OnTokenReceived", token);
    }

    /// <summary>Nothing can be answered from a notification here, so the server's address is not needed.</summary>
    public void ReplyPushData(string host, int port) { }

    public void CheckNotify()
    {
        _channel?.Hurry();
        Answer("OnPushChecked", "true");
    }

    public void Clear()
    {
        _banner?.Destroy();
        _context.Desktop.ClearNotifications();
    }

    public void SetLocalNotification(string title, string text, int seconds) =>
        _reminders.Invoke(() => _reminders.StartRoutine(Remind(title, text)), seconds);

    public void ClearScheduledNotification()
    {
        _reminders.CancelInvoke();
        _reminders.StopRoutines();
        if (_showsReminder)
            Clear();
        _showsReminder = false;
    }

    private void OnPush(JsonObject payload)
    {
        var type = payload["type"]?.ToString() ?? "";
        if (type == "present_pin" && !_context.Desktop.IsMinimised)
            Deliver();
        else
            Show(_titles.GetValueOrDefault(type, App.ShareName), payload["alert"]?.ToString() ?? "", Deliver);

        void Deliver() => Answer("OnPushReceived", payload.ToJsonString());
    }

    /// <summary>
    /// A reminder is for a player who has left the table: it waits while he looks at the window, as the system's
    /// notifications do, and goes when he comes back.
    /// </summary>
    private IEnumerator Remind(string title, string text)
    {
        var desktop = _context.Desktop;
        yield return Node.Until(() => !desktop.IsActive);
        Show(title, text, Clear, () => !desktop.IsActive);
        desktop.Notify(title, text, Clear);
        _showsReminder = true;
    }

    private void Show(string title, string text, Action opened, Func<bool>? isWanted = null)
    {
        _showsReminder = false;
        _banner?.Destroy();
        Stage.Root.Add(_banner = new Banner(title, text, opened, _context.Desktop, isWanted));
        if (isWanted is null && _context.Desktop.IsMinimised)
            _context.Desktop.Notify(title, text, opened);
    }
}
