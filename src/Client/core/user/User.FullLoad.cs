namespace Duvarlin.Client;

public static partial class User
{
    private const float RejoinDelay = 0.3f;

    /// <summary>The server has sent the player's whole state on this connection.</summary>
    public static bool IsFullLoad { get; set; }

    /// <summary>True from a registration until the next full load.</summary>
    public static bool IsRegistred { get; set; }

    /// <summary>Wakes the services that need a logged-in player, and returns to an interrupted game.</summary>
    public static void FullLoaded()
    {
        IsFullLoad = true;
        Announce(FULL_LOAD);
        Connector.SendCommand("gb");
        AuthGoogle.Finish();
        Push.UpdateToken();
        Push.CheckNotification();
        Billing.CheckPurchases();
        Statistic.SetUserId(RID);
        Marks.Init();
        Cloud.AutoConnect(IsRegistred);

        if (IsRegistred)
        {
            Statistic.LogEvent("Data", "Device", App.DeviceName);
            Statistic.LogEvent("Data", "Model", App.DeviceName);
            Statistic.LogEvent("Data", "User", RID);
            Statistic.LogEvent("Data", "Platform", App.Platform);
            IsRegistred = false;
        }

        if (RejoinRequest() != null)
            _owner.Invoke(RejoinToGame, RejoinDelay);
    }

    public static void RejoinToGame()
    {
        if (RejoinRequest() is { } request)
            GameController.Request(GameController.REJOIN, request);
    }

    private static string? RejoinRequest() => (Settings.Load("last_game_id"), Settings.Load("last_game_pos")) switch
    {
        ("", _) or (_, "") => null,
        var (id, seat) => JsonText.Joined(("id", id), ("p", seat)),
    };
}
