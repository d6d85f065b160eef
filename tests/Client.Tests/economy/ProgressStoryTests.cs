using Duvarlin.Client;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

/// <summary>The whole client against the local server.</summary>
public sealed class ProgressStoryTests : IDisposable
{
    private readonly TestServer _server = new(options => options with { HousePlayers = true });
    private readonly App _app;

    public ProgressStoryTests()
    {
        _app = App.OnLocalServer(_server);
        _server.StartFrom(Side.Of((23, 1)), Side.Of((23, 1)));

        // No cup: the dice roll by themselves.
        Settings.Save("settings_throw", false);
    }

    private static long OwnId => long.Parse(User.UID);

    public void Dispose()
    {
        _app.Dispose();
        _server.Dispose();
    }

    // Both screens count to the same start, and past it to the next tournament's, without a word of one that ended.
    [Fact]
    public void A_tournament_that_nobody_enters_gives_way_to_the_next_at_its_start()
    {
        _app.Tap("TournamentsButton");
        var seen = new HashSet<string>();
        for (var second = 0; !_app.Shows("Tournament No. 2"); second++)
        {
            Assert.True(second < 300, "No second tournament was announced");
            seen.UnionWith(_app.Texts());
            _app.Wait(1);
        }

        Assert.DoesNotContain(User.Translate["tour_end"], seen);
        Assert.Equal(PlayerTourStatus.CAN_REGISTER, User.TournamentStatus);
        Assert.Matches("^Starts in 0:0(3:00|2:5[0-9])$", _app.Find<TournamentsMenu>().TimerText.Text);
        _app.Press(Key.Back);
        _app.Step(2);
        Assert.Equal(["0 h 2 min"], _app.Texts(_app.Find("TimerText")));
    }

    [Fact]
    public void A_player_who_has_not_finished_a_game_is_told_to_play_one_first()
    {
        _app.Tap("TournamentsButton");
        _app.Tap("ActionButton");
        _app.Answer(1);
        _app.Until(() => _app.Shows("Finish a game at a table first"));

        Assert.Equal((PlayerTourStatus.CAN_REGISTER, 50), (User.TournamentStatus, User.Coins));
    }

    [Fact]
    public void A_lone_player_wins_a_tournament_and_finds_the_medal_in_the_hall_and_on_the_profile()
    {
        _server.HasPlayed(OwnId);
        _app.Tap("TournamentsButton");
        _app.Tap("ActionButton");
        _app.Answer(1);
        _app.Until(() => _app.IsShown("DialogButton0") && User.TournamentStatus == PlayerTourStatus.REGISTERED);
        _app.Answer(0);
        _server.Advance(Tournaments.Registration);

        foreach (var stage in new[] { "1/4", "Semi-final", "Final" })
        {
            _app.Until(() => _app.Shows("Play the match"));
            _app.Tap("ActionButton");
            _app.Until(() => _app.Shows($"{stage} to 1 win"));
            WinGame();
            if (stage == "Final")
                Assert.Contains("First place! 100 coins", _app.WatchAwards());
            LeaveTable();
        }

        Assert.Equal((PlayerTourStatus.GOLD, 140), (User.TournamentStatus, User.Coins));
        _app.Tap("DontShowButton");
        _app.Until(() => _app.Shows("The tournament is over"), seconds: 60);
        _app.Tap("ActionButton");
        _app.Until(() => _app.Shows("Blitz Cup · Tournament No. 1"));
        _app.TapText("Ann");
        _app.Until(() => ProfileSprites().Contains(ImagesCache.GetSprite("tour/champ_gold")));
        Assert.Contains(ImagesCache.GetSprite("achieve", "tour_gold", "icon"), ProfileSprites());
    }

    [Fact]
    public void A_ranking_is_paged_both_ways()
    {
        _server.Run(world =>
        {
            foreach (var rival in world.Accounts.House.Take(10))
                rival.SeasonScore = 100;
            world.Accounts.Get(OwnId).SeasonScore = 50;
        });
        _app.Tap("ChartsButton");
        _app.Until(() => _app.Shows("Ann"));
        var list = _app.Find<RowList<ChartItem>>();
        Assert.Equal(("7", 20), (list.Rows.First().InfoText.Text, list.Count));

        _app.PullList(pastTop: true);
        Assert.Equal(26, list.Count);
        _app.PullList(pastTop: false);
        list.ScrollToEnd();
        _app.Step();

        Assert.Equal(("33", 33), (list.Rows.Last().InfoText.Text, list.Count));
    }

    [Fact]
    public void A_bought_board_is_played_on_and_the_win_earns_a_badge_to_wear()
    {
        _app.Tap("InventoryButton");
        _app.Until(() => _app.Shows("Sunny faces"));
        _app.Find<RowList<InventoryItem>>().JumpTo(8 * Kit.RowHeight);
        _app.Step();
        _app.TapText("Leather board");
        _app.Answer(1);
        _app.Until(() => User.Coins == 10);
        Assert.Equal(["Leather board New in your inventory"], _app.WatchAwards());
        _app.TapText("Leather board");
        _app.Until(() => User.Board == "board_leather");
        _app.Press(Key.Back);

        _app.TapText("Create game");
        _app.Tap("CreateButton");
        _app.Until(() => _app.IsShown("ReadyButton"));
        _app.Wait(1);
        WinGame();
        Assert.Contains(ImagesCache.GetSpriteAsset("board_leather", "board", true), ShownSprites());
        Assert.Contains("First win Achievement earned", _app.WatchAwards());
        LeaveTable();

        _app.TapText("Profile");
        _app.Tap("AchievementsButton");
        _app.Until(() => _app.Shows("First win"));
        _app.TapText("First win");
        _app.Until(() => User.Achieve == "first_win");
        Assert.True(_app.All<AchievementItem>().Single(row => row.Id == "first_win").IsSelected);
        _app.Press(Key.Back);
        Assert.Contains(ImagesCache.GetSprite("achieve", "first_win", "frame"), ShownSprites());
    }

    [Theory]
    [InlineData("InventoryButton", "frame_rope", "asset")]
    [InlineData("AchievementsButton", "wins_10", "achieve")]
    public void A_frame_or_a_badge_is_tried_on_in_the_own_profile(string menu, string id, string kind)
    {
        _app.Tap(menu);
        _app.Until(() => _app.All<CatalogRow>().Count > 0);

        _app.Tap("Preview", _app.All<CatalogRow>().Single(row => row.Id == id));

        _app.Until(() => _app.Texts(Navigator.Instance.Profile).Contains("Ann"));
        Assert.Contains(ImagesCache.GetSprite(kind, id, "frame"), ProfileSprites());
    }

    private List<Sprite?> ProfileSprites() =>
        [.. _app.All<Image>().Where(image => image.Closest<Profile>() is not null).Select(image => image.Sprite)];

    private List<Sprite?> ShownSprites() => _app.All<Image>().ConvertAll(image => image.Sprite);

    /// <summary>Fixes the opening throw before the game begins, and bears the last checker off by mouse.</summary>
    private void WinGame()
    {
        var table = _server.TableOf(OwnId);
        var isFirstSeat = table.Seats.Single(seat => !seat.Account.IsHouse).Index == 0;
        _server.ScriptDice(isFirstSeat ? [6, 1] : [1, 6]);
        if (_app.IsShown("ReadyButton"))
            _app.Tap("ReadyButton");
        var wins = User.Wins;
        _app.Until(() => Offered() is not null);

        var checker = App.MiddleOf(Offered()!);
        _app.Tap(checker);
        _app.Wait(0.15f);
        _app.Tap(checker);
        _app.Until(() => User.Wins > wins, seconds: 5);

        Chip? Offered() => _app.All<Chip>().Find(chip => chip.Glow is not null);
    }

    private void LeaveTable()
    {
        _app.Wait(7);
        _app.Press(Key.Back);
        _app.Until(() => Navigator.currentScreen != GameUI.SCREEN_ID);
        _app.Wait(0.5f);
    }
}
