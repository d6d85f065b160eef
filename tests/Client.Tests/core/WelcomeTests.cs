/*
 * Walks through first registration from the player's side, by tapping and typing. One test runs
 * against a TestServer and goes on through a restart; the other scripts the replies, because it
 * needs a captcha demand at a set moment. Both first press DoneButton too early, to see the
 * warning, and then complete the form.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

public class WelcomeTests
{
    [Fact]
    public void A_new_player_reads_the_terms_picks_a_name_and_is_known_at_the_next_start()
    {
        // Declared before the app and therefore disposed after it, so the server outlives its
        // client and the restart.
        using var server = new TestServer();
        using var app = App.NewOn(server);
        app.Until(() => Navigator.currentScreen == FirstUI.SCREEN_ID);

        app.Tap("DoneButton");
        Assert.True(app.Shows(User.Translate["warning_input_name"]));
        app.Answer(0);
        app.Tap("NameText");
        // The surrounding spaces must be gone when the name is shown later.
        app.Type(" Анна ");
        app.Tap("TOSButton");
        app.Until(() => !Navigator.Instance.Loader.Active);
        app.Tap("CloseButton");
        app.Tap("DoneButton");
        app.Until(() => User.IsFullLoad);

        app.Restart();
        app.Until(() => Navigator.currentScreen == MainMenu.SCREEN_ID && app.Texts().Contains("Анна"));
    }

    [Fact]
    public void A_captcha_is_asked_for_and_sent_with_the_name()
    {
        using var app = App.Scripted();
        var identity = app.Server.Expect("google_auth").Text("id_token");
        app.Server.Send("google_need_registration", new { name = "Ann", picture = "", id_token = identity });
        app.Wait(0.5f);
        // From here the name alone is not enough: the next press gives a warning.
        app.Server.Send("captcha", new { url = app.Server.Web.Url("/captcha") });

        app.Tap("DoneButton");
        Assert.True(app.Shows(User.Translate["warning_input_captcha"]));
        app.Answer(0);
        app.Tap("CaptchaText");
        app.Type("29570");
        app.Tap("DoneButton");

        var request = app.Server.Expect("register");
        Assert.Equal(("Ann", "29570"), (request.Text("name"), request.Text("captcha")));
    }
}
