/*
 * Drives the main menu through a scripted server and checks its counters, marks, tournament
 * countdown and dialogs. Each test gets its own logged-in app, because xUnit creates the class
 * anew for every case. Announce sends a tournament whose times are relative to the server's clock,
 * and Wait then moves the app past them.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class MainMenuTests : IDisposable
{
    private readonly App _app = App.LoggedIn();

    // The refresh that follows every showing is over before a test begins.
    public MainMenuTests() => _app.Wait(0.5f);

    private MainMenu Menu => _app.Find<MainMenu>();

    /// <summary>
    /// Null stands for a hidden icon as well as for one without a sprite.
    /// </summary>
    private string? TourIcon => Menu.TournametsStatusIcon is { Active: true } icon ? icon.Sprite?.Name : null;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void CountsAndMarksFollowTheServerWhileTheMenuStaysInView()
    {
        User.AchievementsAllCount = 30;
        _app.Server.Update("achc", 7);
        Assert.Equal(["7/30"], _app.Texts(_app.Find("AchievementsCount")));

        _app.Server.Update("news", true).Update("assets", new[] { 3, -1 }).Update("pw", 14);
        Assert.Equal(["34"], _app.Texts(_app.Find("InventoryCount")));
        // The news flag alone does not light the icon; it has to wait for the "free" message sent
        // next.
        Assert.False(Menu.NewsIcon.Active);
        _app.Server.Send("free", new { count = 1000, delay = 3600 });

        Assert.True(Menu.NewsIcon.Active);
        Assert.Equal("pw_light_14", _app.Find<MainBar>().Avatar.PowerImage.Sprite?.Name);
    }

    /// <summary>
    /// The odd 90 seconds make one minute and leave 30 to spare, so the frames that pass cannot
    /// change the wording. 25 hours and 90 seconds read as 1 day, 1 hour, 1 minute.
    /// </summary>
    [Theory]
    [InlineData(25 * 3600 + 90, "premium_format1", 1, 1, 1)]
    [InlineData(2 * 3600 + 90, "premium_format2", 2, 1, 0)]
    [InlineData(50, "less_min", 0, 0, 0)]
    public void TheCountdownIsWordedByWhatIsLeft(int seconds, string key, int first, int second, int third)
    {
        Announce(PlayerTourStatus.CAN_REGISTER, startsIn: seconds, lasts: 600);

        Assert.Equal([User.Translate.Format(key, first, second, third)], _app.Texts(_app.Find("TimerText")));
        Assert.Equal("champ_announce", TourIcon);
    }

    /// <summary>
    /// Only a registered player moves on to PLAY and sees the running mark; one who merely could
    /// register gets NO_PLAY and no icon.
    /// </summary>
    [Theory]
    [InlineData(PlayerTourStatus.REGISTERED, PlayerTourStatus.PLAY, "champ_running")]
    [InlineData(PlayerTourStatus.CAN_REGISTER, PlayerTourStatus.NO_PLAY, null)]
    public void TheCountdownRunsToTheStartAndThenToTheFinish(
        PlayerTourStatus before, PlayerTourStatus during, string? icon)
    {
        Announce(before, startsIn: 5, lasts: 10);
        // The menu is left and re-entered while the countdown runs, which must neither stop nor
        // restart it.
        _app.Tap("OptionsButton");
        _app.Press(Key.Back);

        // The start is 5 seconds away and the finish 15, so the waits end at 7 and 17, two seconds
        // beyond each.
        _app.Wait(7);
        Assert.Equal((during, icon, 3), (User.TournamentStatus, TourIcon, User.TournamentStage));
        Assert.True(_app.IsShown("TimerText"));

        _app.Wait(10);
        Assert.Equal((PlayerTourStatus.IDLE, null), (User.TournamentStatus, TourIcon));
        Assert.False(_app.IsShown("TimerText"));
    }

    [Fact]
    public void TheCountdownLeftBehindIsNotShownOnTheWayBack()
    {
        Announce(PlayerTourStatus.CAN_REGISTER, startsIn: 100, lasts: 600);
        Assert.Equal(["0 h 1 min"], _app.Texts(_app.Find("TimerText")));
        _app.Tap("OpenButton");
        _app.Server.Expect("lookup_start");
        _app.Server.Send("gl", new { g = Array.Empty<object>() });
        // Less than 40 of the 100 seconds remain afterwards, so the old text is out of date. It
        // must be gone right after the tap, and the new wording has two frames to appear.
        _app.Wait(60);

        _app.Tap("ProfileButton");
        Assert.DoesNotContain("0 h 1 min", _app.Texts());
        _app.Step(2);
        Assert.Equal([User.Translate["less_min"]], _app.Texts(_app.Find("TimerText")));
    }

    [Fact]
    public void WithoutAnAnnouncementTheTournamentsButtonSaysSo()
    {
        _app.Tap("TournamentsButton");

        Assert.Equal(User.Translate["tour_no_active"], _app.Find<Dialog>().Title);
    }

    [Fact]
    public void TheRatingPanelDoesNotCoverAGameThatIsRejoined()
    {
        // The panel is put up before the saved game is known. Both settings must be stored before
        // "free" is sent, since that message sets off the return to the table.
        Settings.Save("rate_to_show", true);
        Navigator.ShowRateApp();
        Settings.Save("last_game_id", 7);
        Settings.Save("last_game_pos", 1);

        _app.Server.Send("free", new { count = 1000, delay = 3600 });
        _app.Until(() => Navigator.IsAtTable);

        Assert.Empty(_app.All<RateApp>());
    }

    /// <summary>
    /// The finish counts from the start, not from now: startsIn 5 and lasts 10 end 15 seconds
    /// ahead. The stage of 3 is what the countdown test expects in User.TournamentStage.
    /// </summary>
    private void Announce(PlayerTourStatus status, int startsIn, int lasts)
    {
        var start = _app.Server.Now.AddSeconds(startsIn);
        _app.Server.Update("t_player_status", (int)status)
            .Send("tour", new { data = new { dts = start, dtf = start.AddSeconds(lasts), start_stage = 3 } });
    }
}
