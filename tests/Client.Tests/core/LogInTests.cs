/*
 * Walks the client through logging in, from its first "c" line to the main menu, and through ways
 * this can fail. The scripted server is told not to answer the login itself, so each test plays
 * its part: Expect checks a line from the client and Send or SendError delivers a reply. The order
 * of these calls is the order of the exchange, so moving one changes what is tested. Where a token
 * ends up is checked in the secrets and the plain preferences.
 */
using System.Security.Cryptography;
using System.Text;
using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class LogInTests : IDisposable
{
    private readonly App _app = App.Scripted(arrange: server => server.AnswersLogIn = false);

    private ScriptedServer Server => _app.Server;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_new_player_s_requests_go_out_byte_for_byte()
    {
        // The raw line is matched from start to end, so spacing, quoting and the order of members
        // count. Only the milliseconds and the three characters in "and" may vary.
        Assert.Matches(
            """^c\{"tz":"\+00:00", "t":"2026-03-01T12:00:00\.\d{3}Z", "l":"en", "p":12, "pl":"android", """
            + """
              "d":"Desktop", "v":"1\.0\.0", "n":"qv\.android", "and":[\d ]{3}\}$
              """,
            Server.Expect("c").Raw);

        // The expected hash is the MD5 of the key followed by the client's salt, in Base64. The
        // Cyrillic key makes the result depend on both being turned into bytes as UTF-8.
        var hash = Convert.ToBase64String(MD5.HashData(Encoding.UTF8.GetBytes("ключ" + Client.App.SignSalt)));
        Server.Send("sign", new { key = "ключ" }).Expect("sign", $$"""{"hash":"{{hash}}"}""");
        Server.Send("confirmed");
        Assert.Matches("""^google_auth\{"id_token":"[^"]{16,}"\}$""", Server.Expect("google_auth").Raw);

        Server.Send("google_need_registration", new { name = " Ann \"A\" ", picture = "", id_token = "identity" });
        _app.Wait(0.4f);
        _app.Tap("DoneButton");
        // The spaces around the name are gone and its inner quotes are escaped.
        Server.Expect("google_register", """{"id_token":"identity","name":"Ann \"A\"","gavatar":true}""");

        Server.Send("google_register_success").Send("set_token", new { token = "fresh-token" });
        Server.Expect("auth", """{"token":"fresh-token"}""");
        Server.Send("authorized", new { id = 7 }).Send("free", new { count = 1, delay = 1 }).Expect("gb", "");

        // The id was sent as a number but is kept as text.
        Assert.Equal(("7", MainMenu.SCREEN_ID), (User.UID, Navigator.currentScreen));
        Assert.Equal("fresh-token", _app.Secrets.Get("qv_qv_current_token"));
        // Null means the key was never written to the plain preferences; a token moved out of them
        // leaves the empty text instead.
        Assert.Null(_app.Preferences.Get("qv_qv_current_token"));
        Assert.Equal("", Settings.Load("tmp_auth"));
    }

    [Fact]
    public void A_token_of_an_earlier_install_logs_in_and_an_unknown_one_falls_back_to_the_provider()
    {
        // Puts the token where an earlier install kept it, in the plain preferences. The restart
        // makes the client look for it again.
        _app.Preferences.Set("qv_qv_current_token", "old-token");
        _app.Restart();
        _app.Reports.TakeErrors();

        Server.Expect("c");
        Server.Send("confirmed").Expect("auth", """{"token":"old-token"}""");
        // The refused token does not end the login: the client turns to the provider and gets a
        // new one.
        Server.SendError("user_not_found").Expect("google_auth");
        Server.Send("google_auth_success").Send("set_token", new { token = "new-token" });

        Assert.Equal(MainMenu.SCREEN_ID, Navigator.currentScreen);
        Assert.Equal("", _app.Preferences.Get("qv_qv_current_token"));
    }

    [Fact]
    public void Stored_accounts_are_asked_for_by_their_tokens_and_kept_with_the_secrets()
    {
        Server.Expect("c");
        Auth.RequestTokensInfo();
        // With no stored token there is nothing to ask, so no line is sent.
        Server.ExpectNo();

        // "token-a" is set twice but is asked for once, in its first place.
        foreach (var token in new[] { "token-a", "token-b", "token-a" })
            User.Token = token;
        Auth.RequestTokensInfo();
        Server.Expect("get_users_by_tokens", """{"tokens":[ "token-a", "token-b" ]}""");
        Server.Send("users_by_tokens", """{"users":{"token-b":{"name":"Bob","pw":"9"}}}""");

        // The reply knows only "token-b", so "token-a" gets no entry. The power arrives as the
        // text "9" and is read as a number.
        var bob = Assert.Single(User.CachedUsers);
        Assert.Equal(("token-b", "Bob", 9), (bob.Token, bob.Name, bob.Power));
        Assert.Contains("token-b", _app.Secrets.Get("qv_cached_users"));
    }

    [Theory]
    [InlineData("set_token", """{"token":"s3cret-value""")]
    [InlineData("set_token", """{"token" "s3cret-value"}""")]
    [InlineData("set_token", """{"token":s3cret-value}""")]
    [InlineData("google_need_registration", """{"name":nobody,"id_token":"s3cret-value"}""")]
    [InlineData("users_by_tokens", """{"users":{"s3cret-stored":{"name":}}}""")]
    public void The_report_of_a_broken_line_holds_no_token(string command, string payload)
    {
        // The last case uses this stored token as a member name, so names must be kept out of the
        // report as well as values.
        User.Token = "s3cret-stored";
        Server.Expect("c");
        Server.Send(command, payload);

        var report = Assert.Single(_app.Reports.TakeErrors());
        // The report still names the command and shows the opening brace, which is enough to find
        // the broken line.
        Assert.StartsWith($"Auth OnAuthCommand: {command} with data: {{", report);
        Assert.DoesNotContain("s3cret", report);
    }

    [Fact]
    public void A_silent_server_is_given_33_seconds_and_then_another_try_or_none()
    {
        // No dialog yet at 32.9 seconds; half a second later, at 33.4, it is up.
        _app.Wait(32.9f);
        Assert.False(Navigator.Instance.Dialog.Active);
        _app.Wait(0.5f);
        Assert.True(_app.Shows("The server is not answering"));

        // Answer 1 tries again, which opens a second connection. After another silence, answer 0
        // quits.
        _app.Answer(1);
        _app.Until(() => Server.Connections == 2, seconds: 1);
        _app.Wait(34);
        _app.Answer(0);
        Assert.True(_app.Stage.IsQuitting);
    }

    [Fact]
    public void An_identity_refused_on_the_welcome_screen_can_be_offered_again()
    {
        Server.Expect("c");
        Server.Send("google_need_registration", new { id_token = "identity" }).SendError("google_register");
        Assert.Equal(["google server answer: google_register"], _app.Reports.TakeErrors());
        // The refusal leaves the client on the welcome screen, where answer 1 starts the exchange
        // again from "c".
        Assert.Equal(SplashUI.SCREEN_ID, Navigator.currentScreen);

        _app.Wait(0.5f);
        _app.Answer(1);
        Server.Expect("c");
    }

    [Theory]
    [InlineData("bad_sign_in", "You need to sign in")]
    [InlineData("error_sign_in", "Signing in did not work")]
    [InlineData("not_available", "not available on this device")]
    public void A_failed_sign_in_is_explained(string message, string text)
    {
        Server.Expect("c");
        Server.Send("confirmed").Expect("google_auth");
        // The provider's failure reaches the client as a message on the stage, not as a line from
        // the server.
        _app.Stage.Messages.Send("OnAuthError", message);

        _app.Until(() => _app.Shows(text), seconds: 1);
        Assert.Equal(2, _app.Reports.TakeErrors().Count);
    }
}
