/*
 * Holds back one answer in each test and checks how the client recovers: by a message, a new
 * log-in or a new connection. Most tests script the server by hand, switching AnswersLogIn or
 * hanging up; one uses a local server with a second window on the same account. Time is the app's,
 * so the order and length of the waits are what is being tested.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

/// <summary>The server goes on talking, but the one answer that the client waits for never comes.</summary>
public sealed class LostAnswerTests
{
    [Fact]
    public void TheLoaderGivesUpButNotWhileThePlayerIsTheOneWhoTakesHisTime()
    {
        using var app = App.LoggedIn();
        app.Tap("InventoryButton");
        // Time under the blocking sheet must not count. Twice the loader's patience passes beneath
        // it, then all but two seconds of the patience without it, and the loader is still there;
        // the message must follow within three seconds more.
        var sheet = new Node().Blocking();
        app.Stage.Root.Add(sheet);
        app.Wait(2 * Loader.PatienceSeconds);
        sheet.Active = false;
        app.Wait(Loader.PatienceSeconds - 2);
        Assert.True(Navigator.Instance.Loader.Active);

        app.Until(() => app.Shows(User.Translate["bad_connect"]), seconds: 3);
        app.Answer(0);
        app.Tap("ProfileButton");

        Assert.Equal((MainMenu.SCREEN_ID, 1), (Navigator.currentScreen, app.Server.Connections));
    }

    [Fact]
    public void ALogInThatStallsIsBegunAgain()
    {
        using var app = App.LoggedIn();
        app.Server.AnswersLogIn = false;
        app.Server.HangUp();
        app.Until(() => app.Server.IsConnected);
        // This log-in is left unanswered for good. The switch below serves later ones only, so a
        // full load proves that the client began again.
        app.Server.Send("confirmed").Expect("auth");
        app.Server.AnswersLogIn = true;

        app.Until(() => User.IsFullLoad, Loader.PatienceSeconds + 2);
    }

    [Fact]
    public void APlayerWhoWasLoggedOutIsLoggedInAgainOnlyWhenHeAsksForSomething()
    {
        using var server = new TestServer();
        using var app = App.OnLocalServer(server);
        // The second log-in uses the same token. An alert in that window is the sign that the
        // client has logged in again, so it must stay away until the presses begin.
        var otherWindow = server.LogIn(User.Token!);
        app.Wait(60);
        otherWindow.ExpectNo("alert");

        app.ProveUnlocked();

        otherWindow.Expect("alert");
    }

    [Fact]
    public void TheSplashOffersToTryAgainThoughANoticeHasTakenItsLoaderAway()
    {
        using var app = App.Scripted(arrange: server => server.AnswersLogIn = false);
        app.Server.Expect("c");
        app.Server.Send("confirmed").Send("alert", new { text = new { en = "Hello" } });
        app.Answer(0);

        app.Until(() => app.Shows(User.Translate["bad_connect"]), seconds: 40);
        app.Server.AnswersLogIn = true;
        User.Token = ScriptedServer.Token;
        app.Answer(1);

        app.Until(() => User.IsFullLoad && Navigator.currentScreen == MainMenu.SCREEN_ID);
    }

    [Fact]
    public void TheWatchdogComesBackWhenATransferNeverEnds()
    {
        using var app = App.LoggedIn();
        Connector.RestPinger();
        app.Server.HangUp();
        // The client must be without a connection at 30 seconds and fully loaded by 70.
        app.Wait(30);
        Assert.False(app.Server.IsConnected);

        app.Until(() => User.IsFullLoad, seconds: 40);
    }

    [Fact]
    public void ATokenTooLongToBeSentAgainDoesNotReplaceTheGoodOne()
    {
        using var app = App.LoggedIn();

        app.Server.Send("set_token", new { token = new string('7', 100_000) });

        // The old token is still the only one, and the single error report does not quote the
        // refused one.
        Assert.Equal([ScriptedServer.Token], User.TokensList);
        Assert.DoesNotContain("7777777", Assert.Single(app.Reports.TakeErrors()));
    }
}
