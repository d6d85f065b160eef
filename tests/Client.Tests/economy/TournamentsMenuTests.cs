using System.Globalization;
using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class TournamentsMenuTests : IDisposable
{
    private readonly App _app = App.LoggedIn();

    private TournamentsMenu Menu => _app.Find<TournamentsMenu>();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_countdown_carries_a_registered_player_into_play_and_on_to_the_results()
    {
        Open(PlayerTourStatus.REGISTERED, startsIn: TimeSpan.FromSeconds(3));

        _app.Until(() => _app.Shows("Play the match"), seconds: 5);
        Assert.Equal(["current", "no_passed", "no_passed"], Ladder(3, 2, 1));
        Assert.False(Menu.StagesObject[4].Active);
        Assert.StartsWith("Ends in 0:00:", Menu.TimerText.Text);

        _app.Until(() => _app.Shows("The tournament is over"), seconds: 25);
        _app.Tap("ActionButton");
        _app.Server.Expect("tour_get_hall_gold");
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    public void Dates_read_the_same_in_every_culture(string culture)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);

        Open(PlayerTourStatus.CAN_REGISTER, startsIn: new TimeSpan(1, 2, 3, 30));

        Assert.StartsWith("Starts in 1 d 2:03:", Menu.TimerText.Text);
        Assert.Contains("Starts 05.03.2030 14:03", _app.Texts());
    }

    [Fact]
    public void The_match_for_third_place_stays_the_players_stage()
    {
        Open(PlayerTourStatus.PLAY);

        _app.Server.Update("t_tour_stage", -2).Update("t_player_status", PlayerTourStatus.PLAY);

        Assert.Equal(-2, User.TournamentStage);
        Assert.Equal(["passed", "no_passed", "current"], Ladder(1, 0, -2));
    }

    [Theory]
    [InlineData("time_range", "Registration for this tournament is closed.")]
    [InlineData("tour_full", "All places in this tournament are taken.")]
    [InlineData("tour_newcomers", "no more places for new accounts from your network")]
    [InlineData("no_coins", "Not enough coins")]
    public void A_refused_registration_is_explained(string code, string text)
    {
        Open(PlayerTourStatus.CAN_REGISTER, startsIn: TimeSpan.FromHours(1));
        _app.Tap("ActionButton");
        _app.Answer(1);
        _app.Server.Expect("tour_register", "");

        _app.Server.SendError(code);

        Assert.True(_app.Shows(text));
        Assert.False(Navigator.Instance.Loader.Active);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("first")]
    [InlineData("second")]
    public void The_match_is_played_on_the_announced_server_or_else_on_the_current_one(string? server)
    {
        var current = User.CurrentServer!.Name;
        Open(PlayerTourStatus.PLAY, server: server);

        _app.Tap("ActionButton");

        _app.Server.Expect("tour_create", "");
        Assert.Equal(server ?? current, User.CurrentServer.Name);
    }

    [Fact]
    public void An_unknown_server_is_reported_and_the_current_one_kept()
    {
        Open(PlayerTourStatus.PLAY, server: "third");

        _app.Tap("ActionButton");

        Assert.True(_app.Shows("server cannot be found"));
        Assert.Contains("server not found: third", Assert.Single(_app.Reports.TakeErrors()));
        _app.Server.ExpectNo("tour_create");
    }

    [Fact]
    public void A_damaged_announcement_shows_the_default_fee_until_a_sound_one_comes()
    {
        _app.Server.Update("t_player_status", PlayerTourStatus.CAN_REGISTER);
        Settings.Save("tour", "{\"data\":");
        Navigator.Show(TournamentsMenu.SCREEN_ID, true);
        Assert.Contains("50", _app.Texts());

        Announce(PlayerTourStatus.CAN_REGISTER, TimeSpan.FromHours(1), server: null);

        Assert.Contains("First round: 1/8, matches to 2 wins", _app.Texts());
        Assert.Equal(["25", "Register"], _app.Texts(Menu.ActionButton));
    }

    [Fact]
    public void Back_closes_the_rules_first_and_then_the_screen()
    {
        Open(PlayerTourStatus.CAN_REGISTER, startsIn: TimeSpan.FromHours(1));
        _app.Tap("TourRulesButton");
        Assert.True(_app.Shows("Rules") && Menu.RulesPopup.IsShown);
        Assert.Equal("Cup", Menu.RulesText.Text);

        _app.Press(Key.Back);
        Assert.Equal(TournamentsMenu.SCREEN_ID, Navigator.currentScreen);
        Assert.DoesNotContain(_app.All<Showcase>(), popup => popup.IsShown);

        _app.Press(Key.Back);
        Assert.Equal(MainMenu.SCREEN_ID, Navigator.currentScreen);
    }

    [Fact]
    public void The_details_name_the_game_type_and_speed_without_a_dash()
    {
        Open(PlayerTourStatus.CAN_REGISTER, startsIn: TimeSpan.FromHours(1));

        Assert.Contains("Long", _app.Texts());
        Assert.Contains("Normal game", _app.Texts());
        Assert.DoesNotContain(_app.Texts(), text => text.StartsWith('–'));
    }

    private IEnumerable<string> Ladder(params int[] stages) =>
        stages.Select(stage => Menu.StagesObject[stage].Sprite!.Name.Replace("icon_tour_stage_", ""));

    private void Open(PlayerTourStatus status, TimeSpan startsIn = default, string? server = null)
    {
        Announce(status, startsIn, server);
        _app.Tap("TournamentsButton");
    }

    private void Announce(PlayerTourStatus status, TimeSpan startsIn, string? server)
    {
        var (text, start) = (new { en = "Cup", ru = "Кубок" }, _app.Server.Now + startsIn);
        var data = new
        {
            price = 25,
            server_id = server,
            description = text,
            rules = text,
            dta = _app.Server.Now,
            dts = start,
            dtf = start.AddSeconds(20),
            name = text,
            reward = new { gold = 300, silver = 200, bronze = 100 },
            start_stage = 3,
            Params = new { type = 1, fast = false },
            wins_count = 2,
        };
        _app.Server.Send("tour", new { data }).Update("t_player_status", status);
    }
}
