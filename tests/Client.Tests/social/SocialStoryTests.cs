/*
 * Plays one long story through the real client and a local server: Ann uses the app, while Bob
 * acts over a bare connection. The single test calls its chapters in a fixed order, and each
 * relies on what the one before left behind: the friendship, the open chat, the two text messages,
 * the note. A chapter moved or left out breaks those after it. Waiting is done with Until, because
 * the answers come from a running server.
 */
using Duvarlin.Client;
using Duvarlin.Engine;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

/// <summary>The client and a second player on the wire, on the local server.</summary>
public sealed class SocialStoryTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly App _app;
    private readonly WirePlayer _bob;

    /// <summary>
    /// The tuple is evaluated from left to right, so Ann is logged in before Bob's account is made.
    /// </summary>
    public SocialStoryTests() => (_app, _bob) = (App.OnLocalServer(_server), _server.Player("Bob"));

    /// <summary>
    /// Readable only after the app has logged in, which the constructor sees to.
    /// </summary>
    private static long Ann => long.Parse(User.UID);

    public void Dispose()
    {
        // The client goes first, so it does not lose its server while still running.
        _app.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void Two_players_go_from_a_search_to_watching_a_game()
    {
        FindAndBefriend();
        Talk();
        SendAndDeleteAPicture();
        Mark();
        Invite();
        Watch();
    }

    private void FindAndBefriend()
    {
        _app.Tap("FriendsButton");
        _app.Until(() => _app.Shows("Your friends will be here"));
        _app.Tap("SearchButton");
        _app.Type("bo");
        _app.Press(Key.Enter);
        _app.Until(() => _app.Shows("Bob"));
        _app.TapText("Bob");
        _app.Until(() => _app.Shows("Request sent"));
        // TakeAll discards what Bob has received so far, so the next Expect finds the chat
        // message.
        _bob.Send("friend_accept", new { id = Ann }).TakeAll();
        _app.Until(() => !_app.Shows("Request sent"));
    }

    private void Talk()
    {
        _app.TapText("Bob");
        _app.Step(5);
        _app.Type("Hi 😀");
        _app.Tap("SendMessageButton");
        Assert.Equal("Hi 😀", _bob.Expect("user_msg").Text("msg"));
        // The field must keep the focus after sending, so that the next message can be typed at
        // once.
        Assert.True(_app.Find<ChatMenu>().TextInput.IsFocused);
        _bob.Say(Ann, "Hello!");
        _app.Until(() => _app.Shows("Hi 😀") && _app.Shows("Hello!"));
    }

    private void SendAndDeleteAPicture()
    {
        var coins = User.Coins;
        _app.WillPick(Photo.Of(1600, 800));
        _app.Tap("SendImageButton");
        _app.Until(() => _app.IsShown("SaveButton"));
        var picture = _bob.Expect("user_msg");
        // The message carries only the picture's id as its payload. Bob fetches the data with it,
        // which shows that the server kept the picture.
        _bob.Send("get_img", new { id = picture.Text("payload") }).Expect("img");
        Assert.Equal(coins - 1, User.Coins);

        // The picture is the latest item, hence the last one. The two greetings must remain.
        _app.Tap("DeletePostButton", within: _app.All<ChatItem>()[^1]);
        _app.Answer(1);
        _app.Until(() => _app.All<ChatItem>().Count == 2);
        // Bob learns of the deletion by a second user_msg with the same id.
        Assert.Equal(picture.Long("id"), _bob.Expect("user_msg").Long("id"));
    }

    private void Mark()
    {
        _app.Tap("AvatarButton");
        _app.TapText("Add a note");
        _app.Type("lucky");
        _app.Press(Key.Enter);
        _app.Tap("CloseProfile");
        _app.Tap("FriendsListButton");
        _app.Tap("ProfileButton");
        // No condition is needed, as this is the only note in the story's database.
        Assert.Equal("lucky", _server.Run(world => world.Db.First($"SELECT note FROM notes", row => row.Text("note"))));
    }

    private void Invite()
    {
        GameController.Request("CREATE_GAME", """{"type":2,"bet":100,"cube":false,"fast":true}""");
        _app.Until(() => _app.IsShown("InviteButton1"));
        _app.Tap("InviteButton1");
        _app.Until(() => _app.All<InviteItem>().Count == 1 && !Navigator.Instance.Loader.Active);
        _app.Tap(_app.Find<InviteItem>());
        _bob.Join(_bob.Expect("invite_to_game").Long("game_id"));
        // Ann's note on Bob from the earlier chapter must also appear once he has joined her game.
        _app.Until(() => _app.Shows("lucky"));

        // Bob leaves before Ann does, and his pending messages are cleared for the next chapter.
        _bob.Send("leave").TakeAll();
        _app.Wait(1);
        _app.Tap("ExitButton");
        _app.Until(() => !Navigator.Instance.GameScreen.Active);
    }

    private void Watch()
    {
        var eve = _server.Player("Eve");
        // The starting position is set before the game is created, and both players are put on
        // automatic before Eve joins, so the game runs to its end without further input.
        _server.StartFrom(Side.Of((21, 3)), Side.Of((18, 15)));
        _bob.PlayByHimself();
        eve.PlayByHimself();
        eve.Join(_bob.Create(fast: true));
        _bob.Send("invite_to_game", new { user_id = Ann });
        _app.Until(() => Navigator.Instance.Dialog.Active);
        _app.Answer(1);
        _app.Until(() => _app.Shows("Eve") && _app.Shows("Bob"));

        // The rating that the winner gains pops up over his seat.
        _app.Until(() => _app.Shows("* +"));
        // The fixed start must let Bob win, and this is his first win.
        Assert.Equal(1, (int)_bob.State["wins"]!);
    }
}
