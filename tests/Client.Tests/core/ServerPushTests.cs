/*
 * Drives a logged-in client against a scripted server and checks what the client sends, stores and
 * shows in answer to pushes. A test starts from the App made in the field initializer, feeds
 * commands through Server.Send or Server.Update, then reads the outcome from Server.Expect or from
 * static state such as User, Settings and Navigator. Tests that must answer a dialog go through
 * Ask, which sends, waits and presses. Dispose ends the App, so a test begins with its own.
 */
using System.Globalization;
using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class ServerPushTests : IDisposable
{
    private readonly App _app = App.LoggedIn();

    private ScriptedServer Server => _app.Server;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Account_requests_go_out_byte_for_byte()
    {
        User.UpdateName("Анна");
        Server.Expect("update_name", """{"value":"Анна"}""");

        // Bytes 1, 2, 3 split into the six-bit groups 0, 16, 8 and 3, which base64 writes as AQID.
        User.UpdateAvatar([1, 2, 3]);
        Server.Expect("update_avatar", """{"base64": "AQID"}""");

        // SendToken takes no argument: the uid it sends is the stored push_token, so the setting
        // has to be saved first.
        Settings.Save("push_token", "push");
        Utils.SendToken();
        Server.Expect("token", """{"uid":"push", "platform":"qv.android.all"}""");
    }

    [Fact]
    public void State_pushes_are_stored_and_shown()
    {
        // Assets arrive as 32-bit words and the count adds their set bits: 3 has two and -1 has
        // all 32, which makes 34. The unknown key at the end must not disturb the others.
        Server.Update("coins", "1250").Update("assets", new[] { 3, -1 }).Update("achc", 7).Update("unheard_of", 1);

        Assert.Equal((1250, 34, 7), (User.Coins, User.AssetsCount, User.AchievementsCount));
        // Owns takes a word index and a mask. Bit 31 of word 1 is set; mask 5 needs bits 0 and 2
        // but word 0 holds only bits 0 and 1; word 2 lies past the end and counts as not owned.
        Assert.True(User.Assets.Owns(1, int.MinValue) && !User.Assets.Owns(0, 5) && !User.Assets.Owns(2, 1));
        Assert.Equal("", Settings.Load("achieves_count"));
        _app.Until(() => _app.Shows("1 250"), seconds: 3);
    }

    [Fact]
    public void Times_follow_the_server_s_clock_under_any_calendar()
    {
        // Thai culture uses the Buddhist calendar, where 2031 is 2574, so parsing or formatting
        // that follows the current culture would go wrong here.
        CultureInfo.CurrentCulture = new CultureInfo("th-TH");
        Server.Send("server", new { time = "2031-01-02T03:00:00.000Z" })
            .Update("dtp", "2031-01-05T10:00:30+03:00")
            .Update("dtfp", "2031-01-02T02:00:00Z");

        Assert.Equal(new DateTime(2031, 1, 2, 3, 0, 0), User.ServerTime);
        // 10:00:30+03:00 is 07:00:30 UTC, which is 3 days, 4 hours and 30 seconds after the
        // server's 03:00; the seconds are dropped.
        Assert.Equal("3 d 4 h 0 min", User.PremiumLeftText);
        // dtfp lies exactly one hour before the server's time. The flag is still false at that
        // moment and turns true within the next 1.1 seconds.
        Assert.False(User.IsCanGetFreeByTime);
        _app.Wait(1.1f);
        Assert.True(User.IsCanGetFreeByTime);
    }

    [Fact]
    public void A_full_load_returns_to_the_interrupted_game()
    {
        // Both settings must exist before the "free" push, since the rejoin request takes its id
        // and p from them.
        Settings.Save("last_game_id", 123);
        Settings.Save("last_game_pos", 1);

        Server.Send("free", new { count = 1, delay = 1 }).Expect("rejoin", """{"id": 123, "p": 1}""");
        Assert.Equal(GameUI.SCREEN_ID, Navigator.currentScreen);

        Server.Send("screen_change", new { name = "game_list" });
        Assert.Equal((OpensMenu.SCREEN_ID, ""), (Navigator.currentScreen, Settings.Load("last_game_id")));
        Assert.False(Screen.CanRotate);
    }

    [Fact]
    public void The_client_moves_only_to_another_server_that_it_knows()
    {
        // Neither "first", where the client already is, nor an unlisted name may open a second
        // connection.
        Server.Send("change_server", new { id = "first" }).Send("change_server", new { id = "unknown" });
        Assert.Equal(1, Server.Connections);

        Server.Send("change_server", new { id = "second" }).Expect("auth");
        // The second "auth" shows that the choice outlives a restart.
        _app.Restart();
        Server.Expect("auth");
        Assert.Equal("second", User.CurrentServer?.Name);
    }

    [Fact]
    public void An_invitation_is_joined_only_when_it_is_accepted()
    {
        // The game id comes as text and leaves as a number, while the password stays text so that
        // its leading zeros survive.
        var invitation = new { alert = "Bob invites you", game_id = "5", server = "first", password = "0042" };

        Ask("invite_to_game", invitation, button: 0);
        Server.ExpectNo("join");

        Ask("invite_to_game", invitation, button: 1);
        var join = Server.Expect("join");
        Assert.Equal((5, "0042"), (join.Int("id"), join.Text("password")));
    }

    [Fact]
    public void Missing_points_lead_to_the_free_ones_when_those_would_do()
    {
        // With 100 points, needing 1101 leaves 1001 missing and needing 1100 leaves 1000, so the
        // two cases sit on either side of 1000.
        Server.Update("points", 100);

        Ask("err", new { code = "not_enough_points", Params = new { need = 1101 } }, button: 0);
        Assert.Equal(MainMenu.SCREEN_ID, Navigator.currentScreen);

        Ask("err", new { code = "not_enough_points", Params = new { need = 1100 } }, button: 1);
        Assert.Equal(BuyPointsMenu.SCREEN_ID, Navigator.currentScreen);
    }

    [Theory]
    [InlineData("alert", """{"text":{"ru":"Привет","en":"Hello"}}""", "Hello")]
    [InlineData("message", """{"text":{"ru":"Привет","en":"Hello"}}""", "Hello")]
    [InlineData("err", """{"code":"finished"}""", "The tournament is over")]
    [InlineData("err", """{"code":"in_app_purchase"}""", "could not be confirmed")]
    public void Notices_reach_any_screen(string command, string payload, string text)
    {
        Server.Send(command, payload);

        _app.Until(() => _app.Shows(text), seconds: 1);
    }

    [Fact]
    public void Only_another_player_s_message_makes_a_sound()
    {
        // The silent case goes first, because a sound already played would spoil the negative
        // check.
        Server.Send("user_msg", new { from = ScriptedServer.UserId, to = 8 });
        Assert.DoesNotContain(_app.Audio.Played, sound => sound.EndsWith("new_msg"));

        Server.Send("user_msg", new { from = 8, to = ScriptedServer.UserId });
        Assert.Contains(_app.Audio.Played, sound => sound.EndsWith("new_msg"));
    }

    [Theory]
    [InlineData("give_achieve", "win_koks", true)]
    [InlineData("give_achieve", "first_win", false)]
    [InlineData("give_asset", "win_koks", false)]
    public void Only_a_milestone_earns_the_question_about_a_rating(string command, string id, bool isAsked)
    {
        // The first and last rows share an id and differ only in command, so the id alone must not
        // set rate_to_show.
        Settings.Save("settings_animations", false);

        Server.Send(command, new { id, name = new { en = "Title" } });

        Assert.Equal(isAsked, Settings.LoadBool("rate_to_show"));
    }

    [Fact]
    public void A_demand_for_a_new_version_leads_to_its_link()
    {
        Ask("err", new { code = "need_new_version", Params = new { link = "https://example.org/new" } }, button: 1);

        Assert.Equal(["https://example.org/new"], _app.Desktop.Opened);
        Assert.Equal(["Error: need_new_version"], _app.Reports.TakeErrors());
    }

    [Fact]
    public void A_slow_avatar_cannot_undo_a_later_one()
    {
        var later = Server.Web.Serve("/2.png", Photo.Of(8, 8));

        // The first address yields null instead of a picture. The wait leaves time for that
        // outcome to come in after the second avatar is stored.
        Server.Update("avatar", Server.Web.Serve("/1.png", () => null)).Update("avatar", later);
        _app.Wait(11);

        Assert.Equal(later, Settings.Load("avatar"));
    }

    [Fact]
    public void An_empty_token_does_not_replace_the_stored_one()
    {
        Server.Send("set_token", new { token = "" });

        Assert.Equal(ScriptedServer.Token, User.Token);
        Assert.Single(_app.Reports.TakeErrors());
    }

    /// <summary>
    /// The first pause lets the dialog appear before a button is pressed, the second lets the
    /// effect of the answer happen before the caller asserts.
    /// </summary>
    private void Ask(string command, object payload, int button)
    {
        Server.Send(command, payload);
        _app.Wait(0.5f);
        _app.Answer(button);
        _app.Wait(0.5f);
    }
}
