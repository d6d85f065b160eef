/*
 * Feeds the table hand-written server lines and checks the screen, the reported errors and the
 * requests sent back. Most tests call Sit first, which requests a game, answers with a game line
 * and Ann's seat line, and waits for the board to rest; further lines are then sent on top of that
 * state. The scripted server replies only with what a test sends, so an answer can be left out,
 * repeated or broken at will. ExpectNo shows that a request was held back.
 */
using Duvarlin.Client;
using static Duvarlin.Tests.TableView;

namespace Duvarlin.Tests;

/// <summary>The table against a scripted server: requests, errors, and lines that the local one seldom sends.</summary>
public sealed class TableLinesTests : IDisposable
{
    /// <summary>
    /// The 28 slots of the opening position from seat 0. Its checkers are positive and the other
    /// side's negative, 15 each, and the two mirror each other: slot i against slot 27 - i.
    /// </summary>
    private const string Start = "[0,0,2,0,0,0,0,-5,0,-3,0,0,0,5,-5,0,0,0,3,0,5,0,0,0,0,-2,0,0]";

    private readonly App _app = App.LoggedIn();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Of the two reasons given for a lost game, only "restart" changes the message; "flood" reads
    /// like no reason at all.
    /// </summary>
    [Theory]
    [InlineData("game_not_found", null, OpensMenu.SCREEN_ID, "game_not_found")]
    [InlineData("game_not_found", "restart", OpensMenu.SCREEN_ID, "game_interrupted_restart")]
    [InlineData("game_not_found", "flood", OpensMenu.SCREEN_ID, "game_not_found")]
    [InlineData("game_full", null, OpensMenu.SCREEN_ID, "game_full")]
    [InlineData("password_mismatch", null, PrivatesMenu.SCREEN_ID, "password_mismatch")]
    [InlineData("already_multed", null, GameUI.SCREEN_ID, "mult_impossible")]
    public void AnErrorIsToldAndLeadsToItsScreen(string code, string? lost, int screen, string key)
    {
        GameController.Request(GameController.JOIN, """{"id":7}""");
        _app.Server.Expect("join", """{"id":7}""");

        _app.Server.SendError(code, lost is null ? null : new { lost });
        _app.Wait(0.5f);

        Assert.Equal(screen, Navigator.currentScreen);
        Assert.Contains(User.Translate[key], _app.Texts());
        // The loader stays only where the player remains at the table; an error that leads to a
        // menu must take it away.
        Assert.Equal(screen == GameUI.SCREEN_ID, Navigator.Instance.NetLoader.Active);
    }

    [Fact]
    public void AnInvitationSwitchesToAKnownServerOnly()
    {
        var home = User.CurrentServer!;
        GameController.Request(GameController.INVITE, """{"id":7,"server":"nowhere"}""");
        _app.Wait(0.5f);
        Assert.Equal((home, true), (User.CurrentServer, _app.Shows(User.Translate["unknown_server"])));
        // An unknown server must leave the player connected where he is, with a message and no
        // join.
        _app.Server.ExpectNo("join");
        _app.Answer(0);

        var other = User.ServersList.First(server => server.Name != home.Name);
        GameController.Request(GameController.INVITE, $$"""{"id":7,"server":"{{other.Name}}","password":"0042"}""");
        _app.Wait(1);

        _app.Server.Expect("join", """{"id":7,"password":"0042"}""");
        // The second connection shows that the client moved over before joining. The server name
        // picks the connection and is not part of the join request.
        Assert.Equal((other, 2), (User.CurrentServer, _app.Server.Connections));
    }

    [Fact]
    public void ABrokenLineIsReportedAndAWrongBoardIsLaidOutAgain()
    {
        Sit();
        // One checker of the two on slot 2 is moved to slot 3, so the server's board differs from
        // the one laid out.
        var moved = Start.Replace("[0,0,2,0,", "[0,0,1,1,");

        // The win line lacks its data and fails. The lines after it must still be handled, so the
        // wrong board is corrected once and only one error is reported.
        _app.Server.Send("win", "{}").Send("gs", $$"""{"table":{{moved}}}""").Send("mode", """{"0":0,"1":1}""");
        _app.Until(() => Controller.Corrections == 1 && IsAtRest);

        Assert.Equal(moved, Pieces.Places.GetBoard());
        Assert.StartsWith("GameController DoGameCommand: win", Assert.Single(_app.Reports.TakeErrors()));
    }

    [Fact]
    public void ATournamentTableShowsItsScoreAndCannotBeLeftUntilTheMatchIsOver()
    {
        Sit(""","tour_is_tg":true,"t_wins_count":2,"tour_running":true""");
        Assert.Equal((true, false), (Ui.WaitText.IsShown, _app.IsShown("InviteButton1")));

        // The name contains a tag to show that it is displayed as plain text and not read as
        // markup.
        _app.Server.Send("p", SeatLine(1, 7, "<b>Bob")).Send("tour_score", """{"0":1,"1":0}""");
        _app.Wait(0.2f);
        _app.Tap("ExitButton");
        _app.Wait(0.3f);

        Assert.Equal("Ann 1 : 0 <b>Bob", Ui.TourScoreText.ShownText);
        Assert.EndsWith("to 2 wins", Ui.TourStageText.Text);
        Assert.Equal(User.Translate["tour_cant_leave"], Navigator.Instance.Notification.Text);
        _app.Server.ExpectNo("leave");
    }

    [Fact]
    public void ASecondAnswerToARejoinStillResumesTheRunningGame()
    {
        GameController.Request(GameController.REJOIN, """{"id":7,"p":0}""");
        GameController.Request(GameController.REJOIN, """{"id":7,"p":0}""");
        // Both requests are already out, so only the server's answers are sent here. The second
        // must not reset the game that the first one resumed.
        Sit(request: null);
        Sit(request: null);
        _app.Server.Send("p", SeatLine(1, 7, "Bob"));
        _app.Wait(0.2f);

        Assert.True(Controller.IsGameStart);
        _app.Tap("ExitButton");
        _app.Wait(0.3f);
        Assert.Contains(User.Translate["confirm_surrender"], _app.Texts());
    }

    [Fact]
    public void ASmileIsSentByItsPlaceInTheGridAndShownWhenItComesBack()
    {
        Sit();
        _app.Tap("AvatarPlayer1");
        _app.Tap("SmileButton9");
        _app.Server.Expect("smile", """{"id":9}""");

        _app.Server.Send("smile", new { p = 0, id = 9, a = "smile_default" });
        // The smile appears only on the server's echo, is still visible after one second and is
        // gone after three.
        _app.Wait(1);
        Assert.Equal(("smile_21", true), (Ui.Seats[0].Smile.Sprite?.Name, Ui.Seats[0].Smile.IsShown));
        _app.Wait(2);
        Assert.False(Ui.Seats[0].Smile.IsShown);
    }

    [Fact]
    public void TheInvitedLookStaysWithTheFriendWhileRowsAreRecycled()
    {
        Sit();
        _app.Tap("InviteButton1");
        _app.Server.Expect("friend_list");
        // User 1 is a friend request, not a friend, so the first row to invite is user 2, F2.
        for (var id = 1; id <= 30; id++)
            _app.Server.Send("fl_update", new { kind = id == 1 ? "REQUEST" : "FRIEND", user = UserOf(id, $"F{id}") });
        _app.Server.Send("img_msg_price", new { price = 1 });

        _app.Tap(_app.Rows<InviteItem>()[0]);
        _app.Server.Expect("invite_to_game", """{"user_id": 2}""");

        var list = _app.Find<RowList<InviteItem>>();
        list.ScrollToEnd();
        _app.Step();
        // At the end of the list the row objects serve other friends, and none of them may keep
        // the look given to F2.
        Assert.Empty(Invited());
        list.ScrollToTop();
        _app.Step();
        Assert.Equal(["F2"], Invited());

        IEnumerable<string> Invited() => list.Rows
            .Where(row => row.Selector.Sprite?.Name == "btn_game_call@2x")
            .Select(row => row.NameText.ShownText);
    }

    [Fact]
    public void AnOpponentWhoArrivesBeforeTheFriendsListLeavesNoLoaderOverReady()
    {
        Sit();
        _app.Tap("InviteButton1");

        // The friends list asked for above is never answered. A loader still waiting for it would
        // swallow the press on the ready button.
        _app.Server.Send("game_ready", new { timeout = 30000 });
        _app.Wait(0.5f);
        _app.Tap("ReadyButton");

        _app.Server.Expect("ready");
    }

    [Fact]
    public void ATableReachedFromAnotherKeepsNothingOfIt()
    {
        Sit();
        _app.Server.Send("game_ready", new { timeout = 30000 }).Send("obs", new { c = 2 }).Send("game_start");

        // The second game line must clear the started game, the ready button and the observers of
        // the first table.
        Sit();

        Assert.False(Controller.IsGameStart || Ui.ReadyButton.IsShown || Ui.ObserversButton.IsShown);
    }

    private static object UserOf(int id, string name) =>
        new { id, name, avatar = "", frame = "frame_classic", achieve = "no_achieve", dtp = "", score = 0, pw = 0 };

    private static object SeatLine(int seat, int id, string name) => new { id = seat, user = UserOf(id, name) };

    /// <summary>
    /// The extra fields are pasted in before the closing brace of the game line, so they have to
    /// begin with a comma. With a null request only the server's lines are sent, for tests that
    /// made the request themselves.
    /// </summary>
    private void Sit(string more = "", string? request = GameController.QUICK)
    {
        if (request is not null)
            GameController.Request(request);
        const string Rules = """ "timeout":30000,"type":2,"cube":true,"fast":false """;
        _app.Server.Send("game", $$"""{"id":7,{{Rules}},"position":0,"bank":0,"table":{{Start}}{{more}}}""");
        _app.Server.Send("cp", SeatLine(0, ScriptedServer.UserId, "Ann"));
        _app.Until(() => IsAtRest);
    }
}
