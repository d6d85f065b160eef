/*
 * Plays games and lets days pass to see which achievements and daily bonuses the server hands out.
 * Dice and starting positions are set beforehand, so the winner is known. Earned removes the award
 * lines it reads, so calling it again shows only what has been won since.
 */
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public sealed class AchievementTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly WirePlayer _ann;
    private readonly WirePlayer _bob;

    public AchievementTests() => (_ann, _bob) = (_server.Player("Ann"), _server.Player("Bob"));

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_koks_for_high_stakes_earns_all_that_it_is_and_the_loser_nothing()
    {
        _server.SetBalance(_ann.Id, Currency.Points, 500_000);
        _server.SetBalance(_bob.Id, Currency.Points, 500_000);
        // One side has a single checker left and the other has not moved any, so the game ends at
        // once with the largest win.
        _server.StartFrom(Side.Of((23, 1)), Side.Of((0, Side.Checkers)));
        var play = _ann.PlayByHimself();
        _bob.PlayByHimself();
        _server.ScriptDice(6, 1);

        _bob.Join(_ann.Create(GameType.Long, bet: 50_000));
        _server.AdvanceUntil(() => play.GamesFinished == 1);

        Assert.Equal(["first_win", "win_pts_10k", "win_pts_100k", "win_mars", "win_koks", "high_roller"], Earned(_ann));
        Assert.Equal(6, (int)_ann.State["achc"]!);
        _ann.Expect("give_coll_item");
        Assert.Empty(Earned(_bob));
    }

    [Fact]
    public void A_loss_ends_a_streak_and_nothing_is_awarded_twice()
    {
        // Ann's run goes 1, 2, is ended by Bob, then goes 1, 2 again, so four wins do not make a
        // streak of three.
        foreach (var winner in new[] { _ann, _ann, _bob, _ann, _ann })
            Win(winner);
        Assert.Equal(["first_win"], Earned(_ann));

        // These two bring the run to 3 and 4; the award belongs to the third win and must not come
        // again with the fourth.
        Win(_ann);
        Win(_ann);

        Assert.Equal(["streak_3"], Earned(_ann));
    }

    [Fact]
    public void The_daily_bonus_comes_once_a_day_grows_and_starts_again_after_a_gap()
    {
        var multipliers = new List<int>();
        var ann = _ann;
        // Days between log-ins. The zeros bring no bonus, the first next day brings 2, and each
        // further one adds 1 up to 7; the gap of two days starts again at 1. That is 28 shares of
        // points in all.
        foreach (var days in new[] { 0, 1, 0, 1, 1, 1, 1, 1, 2 })
        {
            _server.Restart(TimeSpan.FromDays(days));
            ann = _server.LogIn(_ann.Token);
            multipliers.AddRange(ann.Burst.Where(line => line.Command == "day_bonus").Select(line => line.Int("k")));
        }

        Assert.Equal([2, 3, 4, 5, 6, 7, 1], multipliers);
        Assert.Equal(Accounts.StartingPoints + multipliers.Sum() * DailyBonus.PointsPerDay, ann.Points);
        Assert.Equal("daily_7", ann.Send("get_user_info", new { id = ann.Id }).Expect("user_info").Text("achieves.0"));
    }

    private static IEnumerable<string> Earned(WirePlayer player) =>
        player.TakeAll("give_achieve").Select(line => line.Text("id"));

    /// <summary>
    /// Plays one short game and leaves the table, so that the next can begin. The dice are scripted
    /// before both are ready, since the opening roll follows from that; the winner then has the
    /// first turn. The loser plays one turn and surrenders, and both leave only after the result
    /// has been shown.
    /// </summary>
    private void Win(WirePlayer winner)
    {
        var loser = winner == _ann ? _bob : _ann;
        loser.Join(winner.Create());
        _server.ScriptDice(6, 1);
        winner.Send("ready");
        loser.Send("ready");
        _server.Advance(Pace.OpeningDice);
        winner.PlayTurn();
        loser.PlayTurn().Send("surrender");
        _server.Advance(Pace.Result);
        winner.Send("leave");
        loser.Send("leave");
    }
}
