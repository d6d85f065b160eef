/*
 * Exercises the friends screen: the order and updating of its rows, the request behind each
 * button, the long press and the user search. Rows are fed as fl_update and fl_delete messages
 * through the scripted server, and the tests read the user ids back from the rows on screen.
 */
using Duvarlin.Client;
using Duvarlin.Engine;
using static Duvarlin.Tests.SocialLines;

namespace Duvarlin.Tests;

public sealed class FriendsMenuTests : IDisposable
{
    private readonly App _app = App.LoggedIn();

    private ScriptedServer Server => _app.Server;

    private IEnumerable<string> Ids => _app.Rows<FriendItem>().Select(row => row.UID);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void News_come_first_and_the_list_is_asked_for_once_in_a_connection()
    {
        _app.OpenFriends(Entry(1, "FRIEND"), Entry(2, "REQUEST"), Entry(3, "FRIEND", isNew: true));
        Assert.Equal(["3", "1", "2"], Ids);
        // An update for a known id replaces its row, so 2 is listed once, now as a friend; 4 is
        // added and 1 removed.
        Server.Send("fl_update", Entry(2, "FRIEND")).Send("fl_update", Entry(4, "INVITE"))
            .Send("fl_delete", new { id = 1 });
        Assert.Equal(["2", "3", "4"], Ids);

        // Leaving and reopening the screen keeps the list. Only a lost connection empties it and
        // makes the client ask again.
        _app.Press(Key.Back);
        _app.Tap("FriendsButton");
        Server.ExpectNo("friend_list");

        Server.HangUp();
        _app.Until(() => Server.Inbox.Exists(line => line.Command == "friend_list"));
        Assert.Empty(Ids);
    }

    [Theory]
    [InlineData("INVITE", "AcceptButton", false, "friend_accept")]
    [InlineData("INVITE", "DeclineButton", false, "friend_decline")]
    [InlineData("INVITE", "IgnoreButton", true, "friend_ignore")]
    [InlineData("REQUEST", nameof(FriendItem), true, "friend_decline")]
    [InlineData("FRIEND", "DeleteButton", true, "friend_delete")]
    public void Each_control_sends_its_request(string kind, string control, bool asks, string command)
    {
        _app.OpenFriends(Entry(7, kind));
        _app.Tap(control);
        // Answer 0 declines and must send nothing, so the control is tapped a second time before
        // answer 1 confirms. Controls that do not ask send at the first tap.
        if (asks)
        {
            _app.Answer(0);
            Server.ExpectNo(command);
            _app.Tap(control);
            _app.Answer(1);
        }
        Server.Expect(command, """{"id": 7}""");
    }

    [Fact]
    public void A_long_press_asks_about_deleting_and_opens_no_chat()
    {
        _app.OpenFriends(Entry(7, "FRIEND"));
        // Letting go after 1.2 seconds must not count as a tap as well, which would open the chat.
        _app.Hold(App.MiddleOf(_app.Find<FriendItem>()), 1.2f);

        Assert.True(_app.Shows("Remove User 7"));
        Assert.Equal(FriendsMenu.SCREEN_ID, Navigator.currentScreen);
    }

    [Fact]
    public void A_search_is_sent_once_and_its_hits_follow_the_friendship()
    {
        _app.OpenFriends();
        _app.Tap("SearchButton");
        _app.Type("bo ");
        _app.Press(Key.Enter);
        Server.Expect("users_find", """{"name":"bo "}""");
        Server.Send("users_find_result", new { users = new[] { Person(7) } });
        // The text has not changed since Enter, so the button must not repeat the search.
        _app.Tap("FindButton");
        Server.ExpectNo("users_find");

        // The same row object is kept to the end: its icon must change with the server's updates,
        // without a new search.
        var hit = _app.Find<FriendItem>();
        _app.Tap(hit);
        Server.Expect("friend_request", """{"id": 7}""");
        Server.Send("fl_update", Entry(7, "REQUEST"));
        Assert.Equal("button_cancel", hit.Selector.Sprite?.Name);
        Server.Send("fl_delete", new { id = 7 });
        Assert.Equal("button_plus", hit.Selector.Sprite?.Name);
    }
}
