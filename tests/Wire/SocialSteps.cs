namespace Duvarlin.Tests;

/// <summary>The steps between players that many stories begin with.</summary>
internal static class SocialSteps
{
    /// <summary>Makes two players friends and leaves their inboxes empty.</summary>
    public static void Befriend(this WirePlayer one, WirePlayer other)
    {
        one.Send("friend_request", new { id = other.Id });
        other.Send("friend_accept", new { id = one.Id });
        one.TakeAll();
        other.TakeAll();
    }

    /// <summary>Sends a chat message and returns its id.</summary>
    public static long Say(this WirePlayer sender, long to, string msg) =>
        sender.Send("send_user_msg", new { to, msg }).Expect("user_msg", line => line.Text("msg") == msg).Long("id");
}
