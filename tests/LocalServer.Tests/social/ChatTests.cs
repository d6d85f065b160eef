/*
 * Exercises private chat over the wire: paging, unread marks, deletion, and pictures that cost
 * coins. Each test gets its own server with Ann and Bob as friends and Eve as a stranger to both.
 * Most tests send a command as one player and then read the conversation back through Texts, as
 * the reader's own side of it, since the two sides can differ after a deletion. Picture tests also
 * look into the chat_pictures table and at the sender's coins.
 */
using Duvarlin.LocalServer;
using SkiaSharp;

namespace Duvarlin.Tests;

public sealed class ChatTests : IDisposable
{
    private static readonly byte[] Picture = Pictures.Png(8, 8, canvas => canvas.Clear(SKColors.Red));

    private readonly TestServer _server = new();
    private readonly WirePlayer _ann;
    private readonly WirePlayer _bob;
    private readonly WirePlayer _eve;

    public ChatTests()
    {
        (_ann, _bob, _eve) = (_server.Player("Ann"), _server.Player("Bob"), _server.Player("Eve"));
        // Messages to a stranger are refused, so without this step nothing Ann sends would reach
        // Bob.
        _ann.Befriend(_bob);
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void AConversationComesInPagesFromItsEnd()
    {
        var texts = Enumerable.Range(1, Chat.PageSize + 5).Select(n => $"say \"{n} 😀").ToList();
        // The ids are kept because a page is asked for by the message it must end before.
        var ids = texts.ConvertAll(text => _ann.Say(_bob.Id, text));

        Assert.Equal(texts[5..], Texts(_bob, _ann));
        // The bound is exclusive: ids[5] belongs to the sixth text, so the page holds the first
        // five, and nothing lies before ids[0].
        Assert.Equal(texts[..5], Texts(_bob, _ann, before: ids[5]));
        Assert.Empty(Texts(_bob, _ann, before: ids[0]));
    }

    /// <summary>A message keeps its own turns of direction, but closes them so as to turn nothing after it.</summary>
    [Theory]
    [InlineData("\u202Eevil", "\u202Eevil\u202C")]
    [InlineData("\u2067a\u202Bb\u202Dc", "\u2067a\u202Bb\u202Dc\u202C\u202C\u2069")]
    [InlineData("\u2066a\u202Eb\u2069c\u202E", "\u2066a\u202Eb\u2069c\u202E\u202C")]
    [InlineData("\u202Ba\u202C\u202Cb\u2069", "\u202Ba\u202C\u202Cb\u2069")]
    public void AMessageCannotTurnWhatFollowsItAround(string sent, string kept)
    {
        // Open turns are closed in reverse order: 2067, 202B, 202D get 202C, 202C, 2069. Closing
        // an isolate also ends what was opened inside it, so in the third case only the last 202E
        // still needs a 202C. Closers with nothing to close stay as sent and add nothing. The line
        // echoed to the sender already carries the kept text.
        Assert.Equal(kept, _ann.Send("send_user_msg", new { to = _bob.Id, msg = sent }).Expect("user_msg").Text("msg"));
        Assert.Equal([kept], Texts(_bob, _ann));
    }

    [Fact]
    public void AMessageStaysUnreadUntilItsChatIsClosed()
    {
        // Bob has to be away for the message to come as a push; he returns below as a new
        // connection with the same token.
        _bob.EnablePush().Dispose();
        _ann.Say(_bob.Id, "hi");
        Assert.Equal("Ann: hi", Assert.Single(_bob.TakePushes()).Text("alert"));

        var bob = _server.LogIn(_bob.Token);
        Assert.True((bool)bob.State["new_msg"]!);
        Assert.True(bob.Send("friend_list").Expect("fl_update").Bool("new"));

        // Reading is reported for the whole chat with one partner, by the partner's id and not by
        // message.
        Assert.False(bob.Send("msg_readed", new { id = _ann.Id }).Expect("fl_update").Bool("new"));
        Assert.False((bool)bob.State["new_msg"]!);
    }

    [Fact]
    public void OnlyItsWriterDeletesAMessageForBoth()
    {
        var (first, second) = (_ann.Say(_bob.Id, "one"), _ann.Say(_bob.Id, "two"));
        _ann.Say(_bob.Id, "three");

        _ann.Send("delete_msg", new { msg_id = first });
        // The reader learns of the deletion from a second user_msg with the same id and an empty
        // text.
        _bob.Expect("user_msg", line => line.Long("id") == first && line.Text("msg") == "");
        // Bob did not write this message, so it goes from his side only; Ann still has it at the
        // end of the test.
        _bob.Send("delete_msg", new { msg_id = second });
        Assert.Equal(["three"], Texts(_bob, _ann));

        _bob.Send("delete_conversation", new { friend_id = _ann.Id }).Expect("delete_conversation_success");
        Assert.Empty(Texts(_bob, _ann));
        Assert.Equal(["two", "three"], Texts(_ann, _bob));
    }

    [Fact]
    public void APictureCostsACoinAndStaysBetweenTheTwo()
    {
        var coins = _ann.Coins;
        var message = _ann.Send("img_msg", new { id = _bob.Id, payload = Picture }).Expect("user_msg");
        // For a picture the payload of the delivered line is the id by which get_img fetches it.
        var (id, picture) = (message.Long("id"), new { id = message.Text("payload") });

        Assert.Equal(coins - Chat.PicturePrice, _ann.Coins);
        // The server keeps a re-encoded copy, so the expected bytes come from the same conversion
        // and not from Picture itself.
        var kept = Pictures.Reencoded(Picture, Configuration.ChatImageSize)!;
        Assert.Equal(Convert.ToBase64String(kept), _bob.Send("get_img", picture).Expect("img").Text("data"));
        _eve.Send("get_img", picture).ExpectError("no_such_picture");
        _eve.Send("delete_msg", new { msg_id = id }).ExpectError("no_such_message");
        Assert.Empty(Texts(_eve, _ann));

        // When the writer deletes the message the stored picture must go too, or its row would
        // remain with no message to show it.
        _ann.Send("delete_msg", new { msg_id = id });
        Assert.False(_server.Run(world => world.Db.Any($"SELECT 1 FROM chat_pictures")));
    }

    [Fact]
    public void APictureIsKeptAsWhatItShowsWhateverFollowsIt()
    {
        // Random bytes hardly compress, so if they were kept the size check at the end would fail:
        // three copies would take over 768 KB, while the limit for all three is 3 KB.
        var noise = new byte[256 * 1024];
        new Random(15).NextBytes(noise);
        const int Sent = 3;

        for (var i = 0; i < Sent; i++)
            _ann.Send("img_msg", new { id = _bob.Id, payload = (byte[])[.. Picture, .. noise] }).Expect("user_msg");

        var pictures = _server.Run(world =>
            world.Db.Query($"SELECT picture FROM chat_pictures", row => row.Bytes("picture")));
        Assert.Equal(Sent, pictures.Count);
        var shown = Pictures.Reencoded(Picture, Configuration.ChatImageSize);
        Assert.All(pictures, picture => Assert.Equal(shown, picture));
        Assert.True(pictures.Sum(picture => picture.Length) < Sent * 1024);
    }

    [Fact]
    public void WhatIsRefusedIsNeitherDeliveredNorPaidFor()
    {
        var coins = _ann.Coins;
        // It begins with a valid picture and is longer than the limit by exactly that picture's
        // length, so its size is what gets it refused.
        byte[] oversized = [.. Picture, .. new byte[Chat.MostPictureBytes]];
        (string Command, object Payload)[] refused =
        [
            ("send_user_msg", new { to = _eve.Id, msg = "to a stranger" }),
            ("send_user_msg", new { to = _bob.Id, msg = " " }),
            ("send_user_msg", new { to = _bob.Id, msg = new string('x', Chat.LongestText + 1) }),
            ("img_msg", new { id = _bob.Id, payload = "no picture"u8.ToArray() }),
            ("img_msg", new { id = _bob.Id, payload = oversized }),
            ("img_msg", new { id = _bob.Id, payload = PictureTests.CutShort }),
            ("img_msg", new { id = _bob.Id, payload = PictureTests.TooWide }),
        ];
        foreach (var (command, payload) in refused)
            _ann.Send(command, payload).ExpectError("send_user_msg_failed");
        // Coins are compared before the balance is set to 0 below, which would hide a wrong
        // charge.
        Assert.Equal(coins, _ann.Coins);

        _server.SetBalance(_ann.Id, Currency.Coins, 0);
        _ann.Send("img_msg", new { id = _bob.Id, payload = Picture }).ExpectError("no_coins");
        Assert.Empty(Texts(_bob, _ann));
    }

    [Fact]
    public void PicturesWaitingToBeReadAreBoundedAndPaidForOnlyOncePosted()
    {
        var coins = _ann.Coins;
        // With the workers held, accepted pictures stay in the queue, so the bound can be reached
        // and the coins checked before any is posted.
        using (_server.HoldWorkers())
        {
            for (var i = 0; i < Chat.MostWaitingPictures; i++)
                _ann.Send("img_msg", new { id = _bob.Id, payload = Picture });
            _ann.Send("img_msg", new { id = _bob.Id, payload = Picture }).ExpectError("send_user_msg_failed");
            _ann.Send("img_msg", new { id = _eve.Id, payload = Picture }).ExpectError("send_user_msg_failed");
            _ann.ExpectNo("user_msg");
            Assert.Equal(coins, _ann.Coins);
        }

        // Leaving the block lets the workers go on. The refused sends must add neither a message
        // nor a charge, so both numbers equal the bound.
        Assert.Equal(Chat.MostWaitingPictures, _bob.TakeAll("user_msg").Count);
        Assert.Equal(coins - Chat.MostWaitingPictures * Chat.PicturePrice, _ann.Coins);
    }

    private static IEnumerable<string> Texts(WirePlayer reader, WirePlayer partner, long? before = null)
    {
        var page = reader.Send("get_conversation", new { id = partner.Id, msg_id = before }).Expect("conversation");
        // Only the page asked for without a bound, the newest one, is marked as the beginning.
        Assert.Equal(before is null, page.Bool("begin"));
        return page.Array("data").Select(message => (string)message!["msg"]!);
    }
}
