/*
 * Turns the payload of an opened notification into a screen, a server command or a game request,
 * chosen by its type. Init in the other half registers OnPushReceived with the stage's messages.
 * The plug-in's clear call comes last, after whichever branch ran.
 */
using System.Globalization;

namespace Duvarlin.Client;

// A notification that the player opens leads to the screen or the request that it announces.
public static partial class Push
{
    private static void OnPushReceived(string payload) => Guard.Run("Push OnPushReceived: ", () =>
    {
        var push = TypedJson.Parse(payload);
        _ = push["alert"];
        switch (push["type"].Value)
        {
            // A menu would open unseen behind the table, and take the back key away from it.
            case "user_msg" or "friendship_request" or "tour_start_not" when Navigator.IsAtTable:
                // Nothing opens, but the clear call below still runs.
                break;
            case "user_msg":
                OpenChat(push);
                break;
            case "invite_to_game":
                JoinGame(push);
                break;
            case "present_pin":
                Connector.SendCommand("present_confirm", new TypedJson
                {
                    ["pin"] = push["pin"],
                    ["verify_code"] = SendCoinsMenu.VerifyCode,
                });
                break;
            case "friendship_request":
                Navigator.Show(FriendsMenu.SCREEN_ID, true);
                break;
            case "tour_start_not":
                Navigator.Show(TournamentsMenu.SCREEN_ID, true);
                break;
        }

        // Also reached for an unknown type; an exception above skips it.
        Plugins.Call(Plugin, "clear");
    });

    private static void OpenChat(TypedJson push)
    {
        var (id, name, _) = (push["from_id"].Value, push["from_name"].Value, push["from_avatar"]);
        Navigator.Show(FriendsMenu.SCREEN_ID, true);
        ChatMenu.Open(id, name);
    }

    private static void JoinGame(TypedJson push)
    {
        // A game_id that is not a whole number throws here, so no request is sent.
        var id = long.Parse(push["game_id"].Value, CultureInfo.InvariantCulture);
        var invitation = new TypedJson { ["id"] = id, ["server"] = push["server"] };
        // A password that is absent or the text "null" is left out of the invitation.
        if (push.Find("password") is { Value: not "null" } password)
            invitation["password"] = password.Value;

        GameController.Request(GameController.INVITE, invitation.ToString());
    }
}
