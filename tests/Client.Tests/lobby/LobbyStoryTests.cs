/*
 * Plays the lobby through taps and typed text, against a server whose balances, console and other
 * players the tests also control directly. The test framework makes a new instance of the class
 * for each test, so each one has its own server and app and no state passes between tests. Bob is
 * a second player driven by his messages, not by a client of his own. What follows a message to or
 * from the server is mostly awaited with Until, while direct assertions check what the client must
 * show at once.
 */
using Duvarlin.Client;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

/// <summary>The lobby against the local server and its house players.</summary>
public sealed class LobbyStoryTests : IDisposable
{
    private readonly TestServer _server = new(options => options with { HousePlayers = true });
    private readonly App _app;

    public LobbyStoryTests() => _app = App.OnLocalServer(_server);

    /// <summary>
    /// Null as long as the image has no sprite, so it can be polled while a picture is loading.
    /// Single throws unless the button holds exactly one image.
    /// </summary>
    private static string? HallPicture =>
        MainUI.Head!.ServersButton.Descendants().OfType<Image>().Single().Sprite?.Name;

    private int Listed => _app.Find<RowList<GameItem>>().Count;

    public void Dispose()
    {
        _app.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void Each_filter_changes_the_list()
    {
        Open("OpenButton");
        Assert.True(_app.Shows("Games: 9 of 12"));

        _app.Tap("FiltersButton");
        // The tap lands 400 to the right of the slider's middle and widens the range, which brings
        // in the 3 games left out before: 9 of 12 becomes 12.
        _app.Tap(App.MiddleOf(_app.Find<RangeSlider>()) + new Vector2(400, 0));
        Open("ShowGamesButton");
        Assert.Equal(12, Listed);

        // The filters add up, since nothing resets them between passes: 12 games become 6, then 3,
        // then 1. Another order of the buttons would need other numbers.
        foreach (var (toggle, left) in new[] { ("Type1Button", 6), ("Speed1Button", 3), ("Double2Button", 1) })
        {
            _app.Tap("FiltersButton");
            _app.Tap(toggle);
            Open("ShowGamesButton");
            Assert.Equal(left, Listed);
        }
    }

    [Fact]
    public void A_wrong_code_leads_back_to_the_list_and_the_right_one_to_the_table()
    {
        var bob = _server.Player("Bob");
        // The code begins with a zero, which would be lost if it were handled as a number anywhere
        // on its way.
        bob.Create(password: "0421");
        bob.TakeAll();
        Open("PrivateButton");

        _app.Tap(_app.Find<GameItem>());
        _app.Type("1111");
        _app.Until(() => _app.Shows(User.Translate["password_mismatch"]));
        _app.Answer(0);
        Assert.Equal(PrivatesMenu.SCREEN_ID, Navigator.currentScreen);

        _app.Tap(_app.Find<GameItem>());
        _app.Type("0421");
        _app.Until(() => Navigator.currentScreen == GameUI.SCREEN_ID && _app.Shows("Bob"));
        // Bob's own message confirms the seat from the other side of the table.
        Assert.Equal("Ann", bob.Expect("p").Text("user.name"));
    }

    [Theory]
    [InlineData("OpenButton")]
    [InlineData("PlayButton")]
    public void Switching_the_server_reconnects_and_shows_its_tables(string tab)
    {
        // Index pairs each server with its position, which serves as Bob's hall number. Single
        // holds only while the list has exactly one server besides the current one.
        var other = User.ServersList.Index().Single(each => each.Item != User.CurrentServer);
        var bob = _server.Player("Bob", hall: other.Index);
        bob.Create(GameType.Long);
        Open(tab);
        Assert.False(_app.Shows("Bob"));

        _app.Tap("ServersButton");
        _app.TapText(User.CurrentServer!.Title);
        // Choosing the server already in use must not reconnect, so the load flag stays set.
        // Choosing the other one below clears it by the time the tap returns, and it is set again
        // when the new load ends.
        Assert.True(User.IsFullLoad);
        _app.Tap("ServersButton");
        _app.Until(() => _app.All<ServerItem>().All(row => row.Image.Sprite is not null));
        _app.TapText(other.Item.Title);
        Assert.False(User.IsFullLoad);
        _app.Until(() => User.IsFullLoad);
        _app.Wait(1);

        // A house player has taken the other seat by now, so Bob opens another table.
        bob.Create(GameType.Long);
        Open("OpenButton");
        _app.Find<RowList<GameItem>>().ScrollToEnd();
        _app.Until(() => _app.Shows("Bob"), seconds: 1);
    }

    [Fact]
    public void A_move_to_the_other_hall_by_the_console_brings_its_picture_to_the_header()
    {
        var (hall, other) = (User.CurrentServer!, User.ServersList.Single(server => server != User.CurrentServer));
        Open("OpenButton");
        // The first hall's picture has to be seen before the move, or the later wait would not
        // prove that the picture changed.
        _app.Until(() => HallPicture == Utils.LastSegment(hall.Image));

        TypeIntoConsole($"move {hall.Name} {other.Name}");
        _app.Until(() => User.CurrentServer == other && User.IsFullLoad);

        _app.Until(() => HallPicture == Utils.LastSegment(other.Image));
        Assert.Equal(OpensMenu.SCREEN_ID, Navigator.currentScreen);
    }

    [Fact]
    public void An_accepted_invitation_leads_to_a_private_table_on_the_other_server()
    {
        // Puts Bob in whichever hall the client is not in: 1 if the client is on the first server,
        // otherwise 0.
        var bob = _server.Player("Bob", hall: User.CurrentServer == User.ServersList[0] ? 1 : 0);
        bob.Create(password: "0421");
        bob.TakeAll();

        bob.Send("invite_to_game", new { user_id = User.UID });
        _app.Until(() => _app.Shows("Bob invites you to a game"));
        _app.Answer(1);

        // Looks for "Bob" as a whole text, because the invitation "Bob invites you to a game"
        // holds the name too. The table has a code, yet none is typed here: accepting is enough.
        _app.Until(() => _app.Texts().Contains("Bob"));
        Assert.Equal("Ann", bob.Expect("p").Text("user.name"));
    }

    [Theory]
    [InlineData(false, "for free")]
    [InlineData(true, "Go to the shop?")]
    public void Too_few_points_lead_to_the_shop(bool hasTakenFreePoints, string offer)
    {
        var id = long.Parse(User.UID);
        // Both cases reach the lobby with 30 points and differ only in whether the free points
        // were taken. The balance is therefore set again after Give, which overrides whatever that
        // call did to it.
        _server.SetBalance(id, Currency.Points, 0);
        if (hasTakenFreePoints)
            _server.Run(world => world.Get<FreePoints>().Give(world.Accounts.Get(id)));
        _server.SetBalance(id, Currency.Points, 30);
        Open("PlayButton");

        _app.Tap("CreateButton");
        Assert.True(_app.Shows(offer));
        _app.Answer(1);

        _app.Until(() => Navigator.currentScreen == BuyPointsMenu.SCREEN_ID);
    }

    /// <summary>
    /// Blocks until the command has ended. A failure comes out as the command's own exception, not
    /// wrapped in an AggregateException.
    /// </summary>
    private void TypeIntoConsole(string line) => _server.Service.CommandAsync(line).GetAwaiter().GetResult();

    private void Open(string button)
    {
        _app.Tap(button);
        _app.Step(2);
    }
}
