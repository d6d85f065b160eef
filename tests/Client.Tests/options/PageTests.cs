/*
 * Covers the screens that show web pages or lead out of the app: rules, news, contact, other apps
 * and the rating. Pages, icons and configuration come from the test's server, and most tests
 * arrange them before the login because the client reads the configuration then. Addresses the app
 * wants to open are not followed but gathered in Desktop.Opened, where the tests compare them.
 */
using Duvarlin.Client;
using Duvarlin.Desktop;

namespace Duvarlin.Tests;

public sealed class PageTests
{
    [Fact]
    public void TheRulesOpenAtPremiumOnceAndTheNewsAreMarkedRead()
    {
        using var server = new TestServer();
        using var app = App.OnLocalServer(server);

        app.TapText(User.Translate["premium"]);
        app.Wait(0.5f);
        app.Tap("AboutPremium");
        app.Wait(1);
        // Other labels can read "Premium" too, so the last one is taken as the page's heading. Its
        // middle lying inside the web view shows that the page was scrolled to it.
        var heading = app.All<Label>().Last(text => text.ShownText == "Premium");
        Assert.True(app.Find<WebView>().Contains(App.MiddleOf(heading)));
        app.TapText(User.Translate["profile"]);
        app.Wait(0.5f);
        app.Tap("RulesButton");
        app.Wait(1);
        // Opened from its button, the same page must start at the top: the jump to the premium
        // heading holds for one opening only.
        Assert.Equal(0, app.Find<ScrollView>().Offset);

        app.Press(Key.Back);
        // The news count as unread until the page has really been shown, so the flag is checked on
        // both sides of the opening.
        Assert.True(User.IsHaveNews);
        app.Tap("NewsButton");
        app.Until(() => app.Shows("Welcome to Duvarlin") && !User.IsHaveNews);
    }

    [Fact]
    public void APageIsItsTextAloneAndItsLinksGoThroughTheOpener()
    {
        using var app = App.LoggedIn();
        // The page has unclosed tags, escaped angle brackets, a style and a script. The texts of
        // the links are long so that a tap on the middle of the label hits the link.
        app.Server.Web.Serve("/rules/en", """
            <style>p {}</style><script>alert(1)</script>
            <h1>One
               <i>two</i></h1><p>&lt;color=#ff0000&gt;a<br>b
            <ol><li>first<li><p>second</ol>
            <p><a href="file:///etc/passwd">a long text that fills the line to its middle</a>
            <p><a href='https://a.example/">'>another long text that fills half of the line</a>
            """);

        app.Tap("RulesButton");
        app.Wait(0.5f);

        var texts = app.Texts(app.Find<WebView>()).Select(text => text.Trim()).ToList();
        // The last two texts, the links, are left out here. Runs of white space shrink to one
        // space, a br becomes a line break, and the escaped colour tag stays visible text instead
        // of colouring anything. Each list number follows its item.
        Assert.Equal(["One two", "<color=#ff0000>a\nb", "first", "1.", "second", "2."], texts[..^2]);
        foreach (var link in app.All<Label>().TakeLast(2))
            app.Tap(link);
        // Two links were tapped but one address was opened: the file address is dropped, and the
        // quote and bracket in the other are escaped as %22 and %3E.
        Assert.Equal(["https://a.example/%22%3E"], app.Desktop.Opened);
    }

    [Fact]
    public void APageThatFailsSaysSoAndCanBeTriedAgain()
    {
        using var app = App.LoggedIn();
        app.Tap("NewsButton");
        // Nothing is served at the news address yet, so the load fails. A page that was not shown
        // must not be reported as read.
        app.Until(() => app.Shows(User.Translate["page_failed"]) && !Navigator.Instance.Loader.Active);
        app.Server.ExpectNo("news_readed");

        app.Server.Web.Serve("/news/en", "<p>Hello");
        app.Tap("RetryButton");
        app.Until(() => app.Shows("Hello"));

        // The desktop now refuses to open addresses. The attempt is still recorded in Opened, so
        // both the warning and the mail address can be checked.
        app.Desktop.CanOpen = false;
        app.Tap("ContactButton");
        app.Until(() => app.Shows(User.Translate["mail_no_account"]));
        Assert.StartsWith(
            $"mailto:{Client.App.Mail}?subject=QV%20Online%20android%20100100&body=", app.Desktop.Opened[0]);
    }

    [Fact]
    public void OtherAppsAreListedInOrderWithAnIconOrAWarning()
    {
        using var app = App.LoggedIn(arrange: server =>
        {
            object Entry(int sort, string name, string icon) => new
            {
                sort,
                name = new { en = name, ru = name },
                icon = new { android = server.Web.Url(icon) },
                app = new { android = name },
            };
            server.Web.Serve("/icon.png", Photo.Of(8, 8));
            // The entries stand in the opposite order to their sort numbers, and the first key
            // tries to climb out of the folder that icons are cached in.
            var apps = new Dictionary<string, object>
            {
                ["/../../escape"] = Entry(2, "late", "/icon.png"),
                ["b"] = Entry(1, "early", "/missing.png"),
            };
            server.Config["games"] = new { status_android = true, shuffle_android = 1, apps };
        });

        app.Tap("GamesButton");
        app.Wait(0.5f);
        app.TapText("late");

        // "early" comes first by its sort number and has no icon to load, so it gets the warning
        // picture, 48 wide. "late" shows the served icon, 8 wide.
        Assert.Equal([48, 8], app.Rows<OurGameItem>().Select(row => row.Icon.Sprite!.Size.X));
        Assert.False(File.Exists(Utils.CacheFile("../escape")));
        Assert.Equal([app.Server.Web.Url("/store/en?id=late")], app.Desktop.Opened);
    }

    [Fact]
    public void AServiceThatNamesNoStoreIsSaidToInAToast()
    {
        using var app = App.LoggedIn(arrange: server =>
        {
            var apps = new Dictionary<string, object>
            {
                ["a"] = new
                {
                    sort = 1,
                    name = new { en = "Alpha", ru = "Альфа" },
                    icon = new { android = server.Web.Url("/a.png") },
                    app = new { android = "com.example.alpha" },
                },
            };
            server.Config["games"] = new { status_android = true, shuffle_android = 1, apps };
            // Without a store in the configuration no address can be made for the app, so the tap
            // has to end in a toast and open nothing.
            server.Config.Remove("store");
        });

        app.Tap("GamesButton");
        app.Wait(0.5f);
        app.TapText("Alpha");
        app.Wait(0.5f);

        Assert.True(app.Shows(User.Translate["store_unknown"]));
        Assert.Empty(app.Desktop.Opened);
        app.Until(() => !app.IsShown("SystemToast"));
    }

    [Theory]
    [InlineData("Star4 Star2 Star2", "mailto:")]
    [InlineData("Star3 Star3", "http:")]
    [InlineData("Star4 DontShowButton", null)]
    public void TheRatingIsAskedForUntilItIsAnswered(string taps, string? opens)
    {
        using var app = App.LoggedIn();
        Assert.False(app.IsShown(nameof(RateApp)));
        // The stored flag makes the rating due, and the restart is needed because it is shown at
        // the start.
        Settings.Save("rate_to_show", true);
        app.Restart();
        app.Until(() => User.IsFullLoad);
        app.Wait(1);

        foreach (var name in taps.Split(' '))
            app.Tap(name);

        // Only the scheme is compared. SingleOrDefault gives null when nothing was opened, as
        // after DontShowButton, and throws if the taps opened more than one address.
        Assert.Equal(opens, app.Desktop.Opened.Select(address => address.Split(':')[0] + ":").SingleOrDefault());
        // Asking for the rating directly must not bring it back once it has been answered or
        // declined.
        Navigator.ShowRateApp();
        Assert.False(app.IsShown(nameof(RateApp)));
    }
}
