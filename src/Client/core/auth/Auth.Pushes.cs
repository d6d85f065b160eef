/*
 * Reacts to what the server sends unasked: server moves, bets, messages, tournaments, invitations
 * and awards. HandlePush starts on the receive thread and picks a handler by command; whatever
 * touches the screen goes through MainRunner, while bets and server changes are applied at once.
 * OnUserCommand listens to a separate channel, User.COMMAND, yet ends in the same SignalNewMessage
 * as a "user_msg" push.
 */
namespace Duvarlin.Client;

public static partial class Auth
{
    private const float MessageSeconds = 2.5f;

    private static void HandlePush(string command, JSONNode json, string? data)
    {
        switch (command)
        {
            case "change_server":
                ChangeServer(json["id"].Value);
                break;
            case "bets":
                // Elements that spell no whole number become 0, so ["10","x"] gives 10 and 0.
                User.Bets = [.. json["v"].AsIntList];
                break;
            case "user_msg" when json.Exists:
                OnPrivateMessage(json["from"].Value);
                break;
            case "tour":
                MainRunner.InvokeAsync(() => StoreTournament(json["data"], data));
                break;
            case "invite_to_game":
                MainRunner.InvokeAsync(() => OfferInvitation(json));
                break;
            case "alert" or "message":
                MainRunner.InvokeAsync(() => ShowServerText(command, json["text"].Localized()));
                break;
            case "give_achieve" or "give_asset" or "day_bonus" or "give_coll_item" or "give_tour_reward":
                MainRunner.InvokeAsync(() => ShowAward(command, json));
                break;
        }
    }

    private static void ShowServerText(string command, string text)
    {
        if (command == "alert")
            Navigator.ShowNoticeText(text);
        else
            Navigator.ShowNotify(text, MessageSeconds);
    }

    private static void ShowAward(string command, JSONNode award)
    {
        switch (command)
        {
            case "give_achieve" or "give_asset":
                Navigator.ShowAchieve(award["id"].Value, award["name"].Localized(), command == "give_asset");
                break;
            case "day_bonus":
                Navigator.ShowBonus(award["k"].AsInt);
                break;
            case "give_coll_item":
                Navigator.ShowCollection(award);
                break;
            case "give_tour_reward":
                Navigator.ShowTourReward(award["amount"].AsInt, award["place"].Value);
                break;
        }

        // A proud moment is a good one to ask for a rating.
        if (command == "give_tour_reward" || (command == "give_achieve" && IsMilestone(award["id"].Value)))
            Settings.Save("rate_to_show", true);
    }

    /// <summary>
    /// ShowAward asks this for "give_achieve" only: "medal_gold" sets rate_to_show there, but the
    /// same id in "give_asset" does not. A tournament reward sets it whatever its place.
    /// </summary>
    private static bool IsMilestone(string achievement) =>
        achievement is "win_pts_10k" or "win_pts_100k" or "win_pts_1m" or "medal_silver" or "medal_gold" or "win_koks";

    /// <summary>
    /// Ignores the current server, an unknown name and a player at a table, whose connection is
    /// therefore not cut by this push.
    /// </summary>
    private static void ChangeServer(string name)
    {
        if (name == User.CurrentServer?.Name || Navigator.IsAtTable)
            return;
        if (User.GetServerByName(name) is not { } server)
            return;

        // Set before the connection is stopped and reopened, so the new server is already current
        // when Reconnect runs.
        User.CurrentServer = server;
        Connector.Stop();
        Connector.Reconnect();
    }

    /// <summary>
    /// An empty or missing "data" counts 0 members: the raw push is still stored, the status
    /// becomes "false" and no TOUR_INFO is sent.
    /// </summary>
    private static void StoreTournament(JSONNode tournament, string? push)
    {
        var isAnnounced = tournament.Count > 0;
        Settings.Save("tour", push);
        Settings.Save("tour_status", isAnnounced ? "true" : "false");
        if (isAnnounced)
            EventManager.SendEvent(TOUR_INFO, tournament["dts"].Value, tournament["dtf"].Value);
    }

    private static void OfferInvitation(JSONNode invitation) =>
        Navigator.Confirm(invitation["alert"].Value, () => AcceptInvitation(invitation), "denial_play");

    private static void AcceptInvitation(JSONNode invitation)
    {
        var request = new TypedJson { ["id"] = invitation["game_id"].AsLong, ["server"] = invitation["server"].Value };
        // A missing password has null Text and a JSON null reads as the text "null"; both leave
        // the member out of the request.
        if (invitation["password"].Text is { } password and not "null")
            request["password"] = password;

        GameController.Request(GameController.INVITE, request.ToString());
    }

    private static void OnPrivateMessage(string sender)
    {
        if (sender != User.UID && sender != ChatMenu.UID && !Navigator.IsAtTable)
            MainRunner.InvokeAsync(SignalNewMessage);
    }

    /// <summary>
    /// At a table the icon lights without a sound; on the chat screen nothing happens; elsewhere
    /// SignalNewMessage does both.
    /// </summary>
    private static void OnUserCommand(string code, string? data)
    {
        if (code != User.NEW_MSG)
            return;

        if (Navigator.IsAtTable)
            MainRunner.InvokeAsync(() => MainUI.SwitchMailIcon(true));
        else if (Navigator.currentScreen != ChatMenu.SCREEN_ID)
            MainRunner.InvokeAsync(SignalNewMessage);
    }

    private static void SignalNewMessage()
    {
        // The friends screen gets the sound alone.
        if (Navigator.currentScreen != FriendsMenu.SCREEN_ID)
            MainUI.SwitchMailIcon(true);
        SoundManager.Play("new_msg");
    }
}
