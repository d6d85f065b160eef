/*
 * Walks through the options screen and the account handling around it: name, picture, switches,
 * language, sharing and stored accounts. Tests that need real accounts or a restart run on a
 * TestServer, which is declared before the app and so is disposed after it. The others log in to a
 * scripted server, where the test itself reads each request and sends the answer. Rename and Off
 * are the shared steps for editing the name and reading the switches.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class OptionsTests
{
    [Fact]
    public void NamePictureSwitchesAndLanguageSurviveARestart()
    {
        using var server = new TestServer();
        using var app = App.OnLocalServer(server);
        app.Tap("OptionsButton");
        // The spaces around the name must be cut off, as the wait below compares it with the bare
        // word. Each wait also includes the loader, so that the next tap does not come while it is
        // still up.
        Rename(app, " Անի ");
        app.Until(() => User.Name == "Անի" && !Navigator.Instance.Loader.Active);
        app.WillPick(Photo.Of(600, 400));
        app.Tap("ChangeAvatarButton");
        app.Until(() => User.AvatarUrl?.Length > 0 && !Navigator.Instance.Loader.Active);
        Assert.Equal(["Asset"], Off(app));
        // Every switch is flipped once. Only "Asset" was off, so after the restart it is the one
        // that is on and the other eight are off; the sound switch among them takes the volume to
        // 0.
        foreach (var option in app.All<OptionSwitch>())
            app.Tap(option);
        Assert.Equal(0, SoundManager.Volume);

        app.Tap("LanguageButton");
        app.TapText("հայերեն");
        Assert.Equal(MainMenu.SCREEN_ID, Navigator.currentScreen);
        app.Restart();
        app.Until(() => User.IsFullLoad && !Navigator.Instance.Loader.Active && !Navigator.Instance.NetLoader.Active);
        app.Step();

        Assert.Equal(("Անի", "hy", 0), (User.Name, User.Language, SoundManager.Volume));
        Assert.NotEmpty(User.AvatarUrl!);
        app.Tap("OptionsButton");
        Assert.Equal(["Sounds", "Smiles", "Animations", "Vibro", "Throw", "Double", "Highlight", "Effects"], Off(app));
    }

    /// <summary>However the sound is switched off, the volume goes with it.</summary>
    [Theory]
    [InlineData("tap on the row")]
    [InlineData("the row's own switch")]
    [InlineData("an opening with it stored off")]
    public void TheVolumeFollowsTheSoundSwitchWhicheverWayItIsSet(string way)
    {
        using var app = App.LoggedIn();
        app.Tap("OptionsButton");
        var options = Navigator.Instance.Menus.Options;
        Assert.Equal(1, SoundManager.Volume);

        switch (way)
        {
            case "tap on the row":
                app.Tap(options.Sounds);
                break;
            case "the row's own switch":
                options.Sounds.Switch(false);
                break;
            // The value is stored behind the screen's back, then the screen is left and opened
            // again. Opening has to read the setting and apply it to the volume as well.
            default:
                Settings.Save("settings_mute", false);
                app.Press(Key.Back);
                app.Tap("OptionsButton");
                break;
        }

        // Despite its key, "settings_mute" holds the state of the switch: false goes with the
        // switch off and the volume at 0.
        Assert.Equal((0, false, false), (SoundManager.Volume, options.Sounds.IsOn, Settings.LoadBool("settings_mute")));
    }

    [Fact]
    public void ArmenianIsSetInItsOwnFontAndAnotherLanguageBringsTheUsualOnesBack()
    {
        using var app = App.LoggedIn();

        // The order matters: Armenian has to set the substitute font first, so that Russian can be
        // seen to clear it to null. Choosing a language leaves the options, hence they are opened
        // anew in each pass.
        foreach (var (language, isUsual) in new[] { ("հայերեն", false), ("Русский", true) })
        {
            app.Tap("OptionsButton");
            app.Tap("LanguageButton");
            app.TapText(language);

            Assert.Equal(isUsual ? null : User.OwnFontOf("hy"), Font.Substitute);
        }
    }

    [Fact]
    public void TheMainMenuSpeaksTheLanguageJustChosen()
    {
        using var app = App.LoggedIn();
        string[] keys = ["tournaments", "news", "friends", "assets", "charts", "achieves", "options", "rules", "share"];
        // The English words are copied before the switch, because User.Translate gives the new
        // language afterwards. They are then used to show that none of them is left on the screen.
        var english = keys.Select(key => User.Translate[key]).ToArray();

        app.Tap("OptionsButton");
        app.Tap("LanguageButton");
        app.TapText("Русский");

        Assert.All(keys, key => Assert.Contains(User.Translate[key], app.Texts()));
        Assert.DoesNotContain(app.Texts(), english.Contains);
    }

    [Fact]
    public void OnlyAChangedNameIsSentAndARefusalIsTold()
    {
        using var app = App.LoggedIn();
        app.Tap("OptionsButton");

        // Trimmed, the first entry equals the current name and the second is empty, so neither may
        // be sent. One ExpectNo after both covers the two.
        Rename(app, " Ann ");
        Rename(app, "  ");
        app.Server.ExpectNo("update_name");
        Rename(app, "Bad");
        app.Server.Expect("update_name");
        // The refusal has to do two things: end the wait that the sent name began, and show the
        // warning.
        app.Server.SendError("name_wrong");

        Assert.False(Navigator.Instance.Loader.Active);
        Assert.True(app.Shows(User.Translate["warning_input_name"]));
    }

    [Fact]
    public void TheIdAndTheShareTextAreCopiedWithAWord()
    {
        using var app = App.LoggedIn();
        app.Tap("ShareButton");
        app.Wait(0.5f);
        Assert.Contains(User.ShareUrl, app.Desktop.Clipboard);
        Assert.True(app.Shows(User.Translate["share_copied"]));

        app.Tap("OptionsButton");
        app.Tap("CopyButton");
        app.Wait(0.5f);
        Assert.Equal(User.RID, app.Desktop.Clipboard);
        Assert.True(app.Shows(User.Translate["id_copied"]));
        // The toast has to go away by itself, without a tap.
        app.Until(() => !app.IsShown("SystemToast"));
    }

    [Fact]
    public void ASecondStoredAccountCanBeSwitchedToAndGetsThePushes()
    {
        using var server = new TestServer();
        var bob = server.Player("Bob");
        // Bob only has to exist on the server with a valid token, so his connection is closed
        // before the app logs in with that token.
        bob.Dispose();
        using var app = App.OnLocalServer(server);
        foreach (var token in new[] { bob.Token, User.Token! })
            User.SaveToken(token);
        app.Tap("OptionsButton");
        app.Until(() => app.All<TokenItem>().Count == 2);

        app.TapText("Bob");
        app.Answer(1);
        // The name alone is not enough to wait for. The push at the end goes to Bob's account, so
        // the client must first have handed over its push token, which clears IsNeedSendToken.
        app.Until(() => User.Name == "Bob" && !MainUI.IsNeedSendToken);
        app.Step(2);

        Assert.Equal((bob.Token, MainMenu.SCREEN_ID), (User.Token, Navigator.currentScreen));
        Assert.True(server.Run(world => world.Push.Send(world.Accounts.Get(bob.Id), new { type = "x", alert = "Hi" })));
    }

    [Fact]
    public void TheCurrentAccountsRowFollowsThePushesAndAnotherKeepsWhatTheServerListed()
    {
        using var app = App.LoggedIn();
        app.Tap("OptionsButton");
        app.Server.Expect("get_users_by_tokens");
        // The answer is scripted only after the request was seen. The line breaks are taken out so
        // that the message goes as one line.
        app.Server.Send("users_by_tokens", $$"""
            {"users": {"{{ScriptedServer.Token}}": {"name": "Ann", "coins": 50, "points": 5000, "wins": 2},
            "token-of-bob": {"name": "Bob", "coins": 50, "points": 5000, "wins": 2} } }
            """.ReplaceLineEndings(""));

        // The cast to object gives the array the element type (string, object), which lets numbers
        // and a name stand side by side.
        foreach (var (key, value) in new[] { ("coins", 49), ("points", 4900), ("wins", 3), ("name", (object)"Anna") })
            app.Server.Send("uu", new { k = key, v = value });

        var rows = app.All<TokenItem>();
        // The pushes concern the account that is logged in, so Ann's row moves from 50, 5000 and 2
        // to 49, 4900 and 3 and takes the new name. Bob's row keeps the listed values.
        Assert.Equal(
            [("Anna", "49", Utils.FormatNumber(4900), "3"), ("Bob", "50", Utils.FormatNumber(5000), "2")],
            rows.Select(row => (row.NameText.ShownText, row.CoinsText.Text, row.PointsText.Text, row.WinsText.Text)));
    }

    [Fact]
    public void ANewIdentityRegistersAnAccountBesideTheFirst()
    {
        using var server = new TestServer();
        using var app = App.OnLocalServer(server);
        var first = User.Name;
        // With another identity the restart does not find the first account and ends at the
        // welcome screen. The first account's token stays stored, which is why two rows are listed
        // later.
        Desktop.AuthPlugin.ChangeIdentity();
        app.Restart();
        app.Until(() => Navigator.currentScreen == FirstUI.SCREEN_ID && !Navigator.Instance.Loader.Active);
        Rename(app, "Second");
        app.Tap("DoneButton");
        app.Until(() => User.IsFullLoad && !Navigator.Instance.Loader.Active);

        app.Tap("OptionsButton");
        app.Until(() => app.All<TokenItem>().Count == 2);
        Assert.Equal([first, "Second"], User.CachedUsers.Select(user => user.Name));
    }

    [Fact]
    public void ANewPlayerReadsTheTermsAndHisPickedPictureIsUploaded()
    {
        using var server = new TestServer();
        using var app = App.NewOn(server);
        app.Until(() => Navigator.currentScreen == FirstUI.SCREEN_ID && !Navigator.Instance.Loader.Active);
        app.WillPick(Photo.Of(600, 400));
        app.Tap("AvatarButton");
        // The terms are opened and closed between picking the picture and finishing, so the pick
        // has to survive that detour to be uploaded after registration.
        app.Tap("TOSButton");
        app.Until(() => app.Shows("No warranty") && !Navigator.Instance.Loader.Active);
        app.Tap("CloseButton");
        app.Wait(0.5f);
        Rename(app, "Ann");
        app.Tap("DoneButton");

        app.Until(() => User.IsFullLoad && User.AvatarUrl?.Length > 0);
    }

    [Fact]
    public void TheWelcomeScreenOffersTheStoredAccounts()
    {
        using var server = new TestServer();
        var bob = server.Player("Bob");
        bob.Dispose();
        using var app = App.NewOn(server);
        app.Until(() => Navigator.currentScreen == FirstUI.SCREEN_ID && !Navigator.Instance.Loader.Active);
        // The token is stored when the welcome screen is already up, so the list has to be asked
        // for explicitly.
        User.SaveToken(bob.Token);
        Auth.RequestTokensInfo();
        app.Until(() => app.All<TokenItem>().Count == 1);

        app.TapText("Bob");
        app.Answer(1);

        app.Until(() => User.IsFullLoad && app.IsShown("QuickButton") && app.Shows("Bob"));
    }

    /// <summary>
    /// Names of the switches that are off, in the order All finds them; the expected lists depend
    /// on that order.
    /// </summary>
    private static List<string> Off(App app) =>
        [.. app.All<OptionSwitch>().Where(option => !option.IsOn).Select(option => option.Name)];

    /// <summary>
    /// Selecting everything first makes the typed text replace the old name, and Enter finishes the
    /// entry. It does not wait for the server, so callers that need the new name must do so.
    /// </summary>
    private static void Rename(App app, string name)
    {
        app.Tap("NameText");
        app.Press(Key.SelectAll);
        app.Type(name);
        app.Press(Key.Enter);
    }
}
