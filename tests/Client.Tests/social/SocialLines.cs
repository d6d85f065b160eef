/*
 * Builds the server messages that the social tests share and opens the friends and chat screens
 * with them. OpenChat builds on OpenFriends, since the chat is reached by tapping Bob's row.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

/// <summary>What the scripted server says in the social tests, and the ways to their screens.</summary>
internal static class SocialLines
{
    public const int Bob = 123;

    public static object Person(int id, string? name = null) => new { id, name = name ?? $"User {id}", score = 250 };

    /// <summary>
    /// The @ only lets the keyword serve as a name; the field is sent as "new".
    /// </summary>
    public static object Entry(int id, string kind, bool isNew = false) =>
        new { user = Person(id), @new = isNew, kind };

    public static object Message(int id, string msg, int from = Bob, string kind = "null", string payload = "null") =>
        new { id, from, msg, kind, payload, dtc = "2030-03-04T12:00:00Z" };

    public static void OpenFriends(this App app, params object[] entries)
    {
        app.Tap("FriendsButton");
        app.Server.Expect("friend_list");
        foreach (var entry in entries)
            app.Server.Send("fl_update", entry);
        // Sets the price that the chat shows for sending a picture.
        app.Server.Send("img_msg_price", new { v = 5 });
    }

    public static ChatMenu OpenChat(this App app, params object[] data)
    {
        app.OpenFriends(Entry(Bob, "FRIEND"));
        app.TapText($"User {Bob}");
        app.Server.Expect("get_conversation", """{"id": 123}""");
        app.Server.Send("conversation", new { begin = true, data });
        // One step for each message and one more, so that the bubbles exist before a test looks
        // for them.
        app.Step(data.Length + 1);
        return app.Find<ChatMenu>();
    }
}
