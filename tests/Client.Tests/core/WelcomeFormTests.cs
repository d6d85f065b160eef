/*
 * Exercises the registration form when the server demands a registration. The constructor brings
 * the client to that point and leaves the name field focused, so a test can type at once. Tests
 * then press DoneButton and check either the request that reaches the scripted server or the
 * notice on screen. The form is reached through the static Navigator, which the App's lifetime
 * governs.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class WelcomeFormTests : IDisposable
{
    private readonly App _app = App.Scripted();

    public WelcomeFormTests()
    {
        // The client must have sent its identity before the server can answer that it is not
        // registered.
        _app.Server.Expect("google_auth");
        AskToRegister();
        _app.Tap("NameText");
    }

    private static FirstUI Welcome => Navigator.Instance.FirstScreen;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_blank_name_or_a_missing_network_sends_nothing()
    {
        // Spaces alone count as no name. The notice is closed inside ContinueAndRead, which frees
        // the form for the second attempt.
        _app.Type("   ");
        ContinueAndRead("suitable name");

        _app.Tap("NameText");
        _app.Type("Ann");
        // The name is valid by now, so only the missing network can hold the request back.
        _app.IsOnline = false;
        ContinueAndRead("no network");

        _app.Server.ExpectNo("google_register");
    }

    [Fact]
    public void A_name_holds_61_units_and_a_refused_one_is_emptied()
    {
        _app.Type(new string('a', 61));
        // The 62nd character is dropped; the draft in tmp_name follows the typing, before anything
        // is sent.
        _app.Type("b");
        Assert.Equal(new string('a', 61), Settings.Load("tmp_name"));

        _app.Tap("DoneButton");
        _app.Server.SendError("name_wrong");
        Assert.Equal("", Welcome.NameText.Text);
        Assert.False(Navigator.Instance.Loader.Active);
    }

    [Fact]
    public void A_registration_refused_for_the_network_says_why_and_keeps_the_name()
    {
        _app.Type("Ann");
        _app.Tap("DoneButton");
        _app.Server.Expect("google_register");
        // Unlike name_wrong, this refusal is not about the name, so the text must survive for
        // another try.
        _app.Server.SendError("too_many_registrations");
        _app.Wait(0.5f);

        Assert.True(_app.Shows("try again in a minute"));
        Assert.False(Navigator.Instance.Loader.Active);
        Assert.Equal("Ann", Welcome.NameText.Text);
    }

    [Fact]
    public void A_picked_picture_replaces_the_provider_s_and_is_uploaded_after_the_log_in()
    {
        _app.Type("Ann");
        _app.WillPick(Photo.Of(600, 400));
        _app.Tap("AvatarButton");
        _app.Until(() => MainUI.IsNeedUpdate && !Navigator.Instance.Loader.Active);
        _app.Tap("DoneButton");

        // gavatar is false because the player's own picture wins. The upload can only follow
        // set_token, when the account exists.
        Assert.False(_app.Server.Expect("google_register").Bool("gavatar"));
        _app.Server.Send("set_token", new { token = "fresh-token" }).Expect("update_avatar");
    }

    [Fact]
    public void The_captcha_decides_which_registration_is_sent()
    {
        _app.Type("Ann");
        // After "confirmed" the client asks for a captcha, and from then on DoneButton requires
        // the code.
        _app.Server.Send("confirmed").Expect("get_captcha", "");
        AskToRegister();
        _app.Server.Send("captcha", new { url = _app.Server.Web.Serve("/captcha", Photo.Of(30, 10)) });
        ContinueAndRead("code from the picture");

        _app.Tap("CaptchaText");
        _app.Type(" 42 ");
        _app.Tap("DoneButton");
        _app.Server.Expect("register", """{"name":"Ann", "captcha":"42"}""");

        // The text "null" as the address means that no captcha is wanted any more, so the next
        // press goes back to google_register.
        _app.Server.SendError("captcha_wrong").Send("captcha", new { url = "null" });
        _app.Wait(0.5f);
        _app.Answer(0);
        _app.Wait(0.5f);
        _app.Tap("DoneButton");
        _app.Server.Expect("google_register");
    }

    [Fact]
    public void A_reconnection_while_the_terms_are_open_takes_the_web_view_away()
    {
        _app.Server.Web.Serve("/terms/en", "<p>Play fair.</p>");
        _app.Tap("TOSButton");
        _app.Until(() => _app.Shows("Play fair"));

        // The repeated demand stands for what a client gets after reconnecting.
        AskToRegister();
        Assert.False(_app.Shows("Play fair"));
    }

    /// <summary>
    /// The name is sent empty, so the field holds only what a test types. The pause lets the form
    /// appear.
    /// </summary>
    private void AskToRegister()
    {
        _app.Server.Send("google_need_registration", new { name = "", picture = "", id_token = "identity" });
        _app.Wait(0.5f);
    }

    /// <summary>
    /// Answering 0 closes the dialog, which would otherwise stay over the form for the next step.
    /// </summary>
    private void ContinueAndRead(string notice)
    {
        _app.Tap("DoneButton");
        _app.Wait(0.5f);
        Assert.True(_app.Shows(notice));
        _app.Answer(0);
        _app.Wait(0.5f);
    }
}
