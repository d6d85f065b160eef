/*
 * Drives the chat screen against a scripted server: a test opens the conversation with user 123,
 * feeds it messages or input, and checks both the bubbles and the requests that go out. The
 * fixture's one logged-in app lives for a single test and is disposed after it. Most tests start
 * from OpenChat, which goes through the friends list and answers the first page, so the chat is
 * ready when it returns. The link tests at the end check how addresses are shortened, opened and
 * told apart from markup, the last of them by calling ChatLinks directly.
 */
using Duvarlin.Client;
using Duvarlin.Engine;
using static Duvarlin.Tests.SocialLines;

namespace Duvarlin.Tests;

public sealed class ChatMenuTests : IDisposable
{
    /// <summary>
    /// The balance of 3 is below the picture price of 5 that OpenFriends announces. The picture
    /// request is still expected to go out, and the refusal comes from the server.
    /// </summary>
    private readonly App _app = App.LoggedIn(arrange: server => server.State["coins"] = 3);

    private ScriptedServer Server => _app.Server;

    /// <summary>
    /// The menu is looked up again and the query runs afresh on each read, so an assertion sees the
    /// bubbles of that moment.
    /// </summary>
    private IEnumerable<string> Ids => _app.Find<ChatMenu>().Bubbles.Select(bubble => bubble.MessageId);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_text_is_limited_trimmed_and_sent_with_only_the_recipient_bare()
    {
        var chat = _app.OpenChat();
        // This text has 9 characters, and 9 + 246 = 255. The counter still reads 246 after the x's
        // are typed, and none of them is in the message sent, so the longer input is turned away
        // whole.
        _app.Type(" say \"123");
        _app.Type(new string('x', 246));
        Assert.Equal(("246", "5"), (chat.MessageCount.Text, chat.ImagePrice.Text));

        _app.Press(Key.Enter);
        // Once escaped, the message ends in the characters "123" with both quotes, exactly as a
        // quoted recipient would look. Unquoting the recipient by replacing text would therefore
        // damage the message too.
        Server.Expect("send_user_msg", """{"to":123, "msg":"say \"123"}""");
        Server.SendError("send_user_msg_failed");
        Assert.True(_app.Shows("could not be sent"));
        Assert.False(Navigator.Instance.Loader.Active);
    }

    [Fact]
    public void Only_this_conversations_real_messages_become_bubbles()
    {
        _app.OpenChat(Message(1, "one"), Message(2, "two"));
        Server.Send("user_msg", Message(3, "elsewhere", from: 7));
        // A known id with an empty text takes its bubble away, so 1 is missing below. The same for
        // the unknown id 99 must change nothing.
        Server.Send("user_msg", Message(1, ""));
        Server.Send("user_msg", Message(99, ""));
        // Without dtc the message cannot become a bubble. It has to end in one error report and
        // must not stop message 5, which follows it.
        Server.Send("user_msg", new { id = 4, from = Bob, msg = "no date", kind = "null" });
        Server.Send("user_msg", Message(5, "mine", from: ScriptedServer.UserId));
        _app.Step(5);

        Assert.Equal(["2", "5"], Ids);
        Assert.True(MainUI.Head!.MailImage.Active);
        Assert.StartsWith("ChatItem AddMessage: no date", Assert.Single(_app.Reports.TakeErrors()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pulling_past_the_top_adds_the_older_page_and_keeps_the_place(bool byWheel)
    {
        // The page holds ids 21 to 40, so the request for older messages must name 21, the oldest
        // one shown.
        var chat = _app.OpenChat([.. Enumerable.Range(21, 20).Select(id => Message(id, $"text {id}"))]);
        chat.Frame.ScrollToTop();
        // Screen Y grows upwards, so going from 1500 to 700 moves the finger down and pulls the
        // content past its top edge.
        if (byWheel)
            _app.Wheel(chat.Frame, 4);
        else
            _app.Drag(new Vector2(900, 1500), new Vector2(900, 700));
        _app.Wait(2);
        Server.Expect("get_conversation", """{"id": 123, "msg_id": 21}""");

        var first = chat.Bubbles.First();
        // Measured after the request and before the answer: the bubble the reader is looking at
        // may move by at most 1 when two others are put above it.
        var place = first.ScreenPosition.Y;
        Server.Send("conversation", new { begin = false, data = new[] { Message(19, "a"), Message(20, "b") } });
        _app.Step(5);
        Assert.Equal(["19", "20", "21"], Ids.Take(3));
        Assert.Equal(place, first.ScreenPosition.Y, tolerance: 1);
    }

    /// <summary>
    /// The longer side becomes 512 and the other follows in proportion, for small pictures too: 300
    /// x 600 is scaled by 512 / 600, which gives 256 x 512.
    /// </summary>
    [Theory]
    [InlineData(1024, 512, 512, 256)]
    [InlineData(100, 100, 512, 512)]
    [InlineData(300, 600, 256, 512)]
    public void A_picture_is_fetched_once_and_a_broken_one_harms_no_other(int width, int height, int wide, int high)
    {
        var chat = _app.OpenChat(Message(1, "", kind: "image", payload: "p-1"),
            Message(2, "", kind: "image", payload: "p2"));
        // The payload of a picture message is the id to fetch it by, and each of the two is
        // requested a single time.
        Assert.Equal(["""get_img{"id":"p-1"}""", """get_img{"id":"p2"}"""],
            Server.TakeAll("get_img").Select(l => l.Raw));
        Server.Send("img", new { id = "p-1", data = Photo.Of(width, height) });
        Server.Send("img", new { id = "p2", data = "junk"u8.ToArray() });
        _app.Wait(2.5f);

        var (good, broken) = (chat.Bubbles.First(), chat.Bubbles.Last());
        Assert.Equal(new Vector2(wide, high), good.Picture.Size);
        // Bytes that are no picture must still end the loading: the spinner stops, and there is
        // nothing to save.
        Assert.False(broken.SaveButton.Active || broken.PictureLoader.Active);
        _app.Tap(App.MiddleOf(good.Picture));
        Assert.True(chat.Preview.Active);
    }

    [Fact]
    public void A_picture_out_of_view_is_freed_and_comes_back_from_the_cache()
    {
        var chat = _app.OpenChat(Message(1, "", kind: "image", payload: "p"));
        Server.Send("img", new { id = "p", data = Photo.Of(64, 64) });
        _app.Wait(2.5f);
        // The 28 messages push the picture out of view, which must release its sprite.
        for (var id = 2; id < 30; id++)
            Server.Send("user_msg", Message(id, "more"));
        Assert.Null(chat.Bubbles.First().Picture.Sprite);

        chat.Frame.ScrollToTop();
        _app.Wait(2.5f);
        Assert.NotNull(chat.Bubbles.First().Picture.Sprite);
        // The sprite is back although the server was asked just once in the whole test, so the
        // second showing did not need the network.
        Assert.Single(Server.TakeAll("get_img"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_failed_pick_or_a_refused_picture_the_watchdog_runs_again(bool isPicture)
    {
        _app.OpenChat();
        // Three bytes that are no picture make the pick itself fail; a real picture gets as far as
        // the server and is refused there.
        _app.WillPick(isPicture ? Photo.Of(40, 30) : [1, 2, 3]);
        _app.Tap("SendImageButton");
        _app.Until(() => !MainUI.IsHoverFlag);
        if (isPicture)
        {
            Assert.StartsWith("""img_msg{"id": 123, "payload": "/9j/""", Server.Expect("img_msg").Raw);
            Server.SendError("no_coins");
        }
        Assert.False(Navigator.Instance.Loader.Active);

        // With the server's lag messages stopped, a second connection appears only if the client
        // notices the silence and reconnects. A watchdog left paused by the failed sending would
        // let the 10 seconds run out.
        Server.SendsLag = false;
        _app.Until(() => Server.Connections == 2, seconds: 10);
    }

    [Fact]
    public void Deletions_are_confirmed_and_wait_for_the_server()
    {
        _app.OpenChat(Message(456, "one"));
        _app.Tap("DeletePostButton");
        _app.Answer(1);
        Server.Expect("delete_msg", """{"msg_id": 456}""");
        _app.Tap("ClearButton");
        _app.Answer(1);
        Server.Expect("delete_conversation", """{"friend_id": 123}""");
        // Both deletions have been requested by now, yet the bubble stays until the server reports
        // success.
        Assert.Single(Ids);

        Server.Send("delete_conversation_success");
        Assert.Empty(Ids);
    }

    [Fact]
    public void Messages_wait_behind_a_gift_screen_and_closing_names_the_partner()
    {
        _app.OpenChat();
        _app.Tap("CoinButton");
        Server.Send("user_msg", Message(1, "meanwhile"));
        // Clears what the client has sent so far, so the check below concerns the return from the
        // gift screen: the waiting message must appear without the conversation being loaded
        // again.
        Server.TakeAll();
        _app.Press(Key.Back);
        _app.Until(() => _app.Shows("meanwhile"));
        Server.ExpectNo("get_conversation");

        MainUI.FooterMenu()!.OpenProfile();
        Server.Expect("msg_readed", """{"id": 123}""");
    }

    [Fact]
    public void A_tap_opens_the_whole_address_of_a_shortened_link()
    {
        const string Address = "https://example.org/a/very/long/path/to/page";
        var bubble = _app.OpenChat(Message(1, Address)).Bubbles.Single();
        // The label keeps the first 9 and the last 16 characters of the address, but the tap must
        // open all of it.
        _app.Tap(App.MiddleOf(bubble.MessageText));

        Assert.Equal("https://e...ong/path/to/page", bubble.MessageText.ShownText);
        Assert.Equal([Address], _app.Desktop.Opened);
    }

    /// <summary>
    /// The tail is again 16 characters, "/my-bank.com/pay", but it could be read as a site, so the
    /// real host stays whole in front of it. In the second case the host is the entire address, and
    /// nothing is cut.
    /// </summary>
    [Theory]
    [InlineData("https://evil.example/aaaaaaaa/my-bank.com/pay", "https://evil.example/.../my-bank.com/pay")]
    [InlineData("https://bank.com.a-long-name.evil.example", "https://bank.com.a-long-name.evil.example")]
    public void A_shortened_link_cannot_pass_for_another_site(string address, string label) =>
        Assert.Equal(label, _app.OpenChat(Message(1, address)).Bubbles.Single().MessageText.ShownText);

    /// <summary>
    /// Square brackets in the expected text are shorthand that the Regex.Replace expands into the
    /// colored link markup. The cases show that a bare a.org is no link, that an emoji ends an
    /// address, that the 1 of a keycap emoji belongs to the emoji and not to the address before it,
    /// and that a typed link tag is escaped while the address inside it still becomes a link.
    /// </summary>
    [Theory]
    [InlineData("😀www.a.org😀 a.org", "<sprite name=\"1f600\">[www.a.org]<sprite name=\"1f600\"> a.org")]
    [InlineData("www.a.org www.a.org/b1️⃣", "[www.a.org] [www.a.org/b]<sprite name=\"31-20e3\">")]
    [InlineData("<link=\"www.a.org\">bank</link>", "<lt>link=\"[www.a.org]\">bank<lt>/link>")]
    public void Links_come_only_from_addresses(string message, string expected) => Assert.Equal(
        System.Text.RegularExpressions.Regex.Replace(expected, @"\[(.*?)\]", "<#0000CC><link=\"$1\">$1</link></color>"),
        ChatLinks.CheckForLinks(message));
}
