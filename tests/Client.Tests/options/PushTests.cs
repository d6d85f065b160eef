/*
 * Runs a logged-in client and checks what push messages and local reminders do to its screens,
 * banners and desktop notifications. Most tests hand a platform message to the stage through
 * Answer, which also runs a frame, and then read static state such as Navigator.currentScreen. The
 * friend request takes the long way instead, from a local server's world to the client, so that
 * test polls with Until. The reminder tests send no message: they move the app's clock and change
 * the window's focus.
 */
using Duvarlin.Client;
using Duvarlin.Desktop;

namespace Duvarlin.Tests;

public sealed class PushTests
{
    [Fact]
    public void ATokenIsSentOnceAndAnotherAtOnce()
    {
        using var app = App.LoggedIn();

        // The token already stored in the settings must cause no request; only the different one
        // that follows goes out.
        Answer(app, "OnTokenReceived", Settings.Load("push_token"));
        app.Server.ExpectNo("token");
        Answer(app, "OnTokenReceived", "fresh");

        app.Server.Expect("token", """{"uid":"fresh", "platform":"qv.android.all"}""");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFriendRequestArrivesFromTheServiceAndAClickOpensIt(bool isMinimised)
    {
        using var server = new TestServer();
        using var app = App.OnLocalServer(server);
        app.Wait(1);
        app.Desktop.IsMinimised = isMinimised;
        var payload = new { type = "friendship_request", alert = "Bob wants to be your friend" };

        // The result of Send is asserted, so a message the server could not deliver fails here and
        // not as a timeout in the wait below.
        Assert.True(server.Run(world => world.Push.Send(world.Accounts.Get(long.Parse(User.UID)), payload)));
        app.Until(() => app.Shows(payload.alert));
        app.Wait(0.5f);
        // A minimised window is entered through its one desktop notification, an open one through
        // the banner. Whichever way was taken, neither banner nor notification may be left at the
        // end.
        if (isMinimised)
            Assert.Single(app.Desktop.Notifications).Click();
        else
            app.Tap(app.Find<Banner>());

        app.Until(() => Navigator.currentScreen == FriendsMenu.SCREEN_ID);
        Assert.Empty(app.All<Banner>());
        Assert.Empty(app.Desktop.Notifications);
    }

    [Fact]
    public void AMessageOpensItsChatAboveTheFriends()
    {
        using var app = App.LoggedIn();

        Answer(app, "OnPushReceived",
            """{"alert":"Hi","type":"user_msg","from_id":"5","from_name":"Bob","from_avatar":""}""");

        Assert.Equal((ChatMenu.SCREEN_ID, "5"), (Navigator.currentScreen, ChatMenu.UID));
        Assert.True(app.Shows("Bob"));
        // The test never visited the friends' screen, so opening a chat from a push has to put
        // that screen beneath it.
        app.Press(Key.Back);
        Assert.Equal(FriendsMenu.SCREEN_ID, Navigator.currentScreen);
    }

    [Fact]
    public void AMessageOpenedDuringAGameLeavesTheTableInCharge()
    {
        using var app = App.LoggedIn();
        app.Tap("QuickButton");

        Answer(app, "OnPushReceived",
            """{"alert":"Hi","type":"user_msg","from_id":"5","from_name":"Bob","from_avatar":""}""");

        Assert.True(Navigator.IsAtTable);
    }

    /// <summary>
    /// The password is spliced in as raw JSON: the first row is a string that reads null, the
    /// second a real null, and both must leave the password out of the request. "0042" stays a
    /// string and keeps its zeros, while game_id arrives as the string "7" and leaves as a number.
    /// </summary>
    [Theory]
    [InlineData("\"null\"", """{"id":7,"server":"first"}""")]
    [InlineData("null", """{"id":7,"server":"first"}""")]
    [InlineData("\"0042\"", """{"id":7,"server":"first","password":"0042"}""")]
    public void AnInvitationLeadsToTheTable(string password, string request)
    {
        using var app = App.LoggedIn();
        string? raised = null;
        EventManager.StartListening("GAME_CMD", (_, data) => raised = data);

        Answer(app, "OnPushReceived",
            $$"""{"alert":"","type":"invite_to_game","game_id":"7","server":"first","password":{{password}}}""");

        Assert.Equal((request, GameUI.SCREEN_ID), (raised, Navigator.currentScreen));
    }

    /// <summary>
    /// Each row fails in its own way: no alert, a game_id that is no whole number, no from_avatar,
    /// and text that is not complete JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"friendship_request"}""")]
    [InlineData("""{"alert":"","type":"invite_to_game","game_id":"7.5","server":"first"}""")]
    [InlineData("""{"alert":"","type":"user_msg","from_id":"5","from_name":"Bob"}""")]
    [InlineData("[")]
    public void AFaultyPayloadIsReportedAndLeadsNowhere(string payload)
    {
        using var app = App.LoggedIn();

        Answer(app, "OnPushReceived", payload);

        Assert.StartsWith("Push OnPushReceived: ", Assert.Single(app.Reports.TakeErrors()));
        Assert.Equal(MainMenu.SCREEN_ID, Navigator.currentScreen);
    }

    [Fact]
    public void AReminderComesOnTimeUnlessItIsCleared()
    {
        using var app = App.LoggedIn();
        // A reminder is held back while the window has focus, so focus is taken away first.
        app.Desktop.HasFocus = false;
        Push.SetLocalNotification("Never", 1);
        Push.ClearLocals();
        Push.SetLocalNotification("Your move", 2);

        // 1.9 and then 2.1 seconds bracket the delay of 2. The cleared reminder was due after 1
        // second, so the first check also proves that it is gone.
        app.Wait(1.9f);
        Assert.Empty(app.All<Banner>());
        app.Wait(0.2f);
        Assert.True(app.Shows("Your move"));
        Assert.Equal("Your move", Assert.Single(app.Desktop.Notifications).Text);
        Push.ClearLocals();
        Assert.Empty(app.All<Banner>());
        Assert.Empty(app.Desktop.Notifications);
    }

    [Fact]
    public void AReminderWaitsWhileThePlayerLooksAtTheWindowAndGoesWhenHeComesBack()
    {
        using var app = App.LoggedIn();
        Push.SetLocalNotification("Your move", 1);

        // Three seconds are well past the delay of one. The reminder is kept, not dropped, and
        // comes within half a second of losing focus.
        app.Wait(3);
        Assert.Empty(app.All<Banner>());
        Assert.Empty(app.Desktop.Notifications);

        app.Desktop.HasFocus = false;
        app.Wait(0.5f);
        Assert.True(app.Shows("Your move"));
        Assert.Single(app.Desktop.Notifications);

        app.Desktop.HasFocus = true;
        app.Step();
        Assert.Empty(app.All<Banner>());
    }

    private static void Answer(App app, string operation, string text)
    {
        app.Stage.Messages.Send(operation, text);
        app.Step();
    }
}
