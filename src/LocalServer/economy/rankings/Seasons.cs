/*
 * Keeps one current season in the database and rolls over to the next when it ends. KeepCurrent
 * runs at the service's start and then schedules itself for the finish, so a season that ran out
 * while the service was down is closed at the next start.
 */
namespace Duvarlin.LocalServer;

/// <summary>
/// A season is a week from Monday (UTC). At its end the best three by rating get medals, and all start from nothing.
/// </summary>
internal sealed class Seasons
{
    private const int Days = 7;

    private readonly World _world;

    public Seasons(World world)
    {
        (_world, Hall) = (world, new HallOfFame(world, prefix: ""));
        world.Db.Migrate("seasons", "CREATE TABLE seasons (number INTEGER PRIMARY KEY, finish INTEGER NOT NULL);");
        world.Started += KeepCurrent;
    }

    public HallOfFame Hall { get; }

    public static Localized TitleOf(long number, DateTimeOffset finish)
    {
        // The finish is the Monday after the season, so the last day shown is the one before it.
        var dates = FormattableString.Invariant($"{finish.AddDays(-Days):dd.MM} – {finish.AddDays(-1):dd.MM.yyyy}");
        return new Localized($"Season {number}, {dates}", $"Сезон {number}, {dates}");
    }

    private void KeepCurrent()
    {
        var (number, finish) = _world.Db.First(
            $"SELECT * FROM seasons ORDER BY number DESC LIMIT 1", row => (row.Long("number"), row.Time("finish")));
        // With no season stored, number is 0 and finish the earliest time, so nothing is closed
        // and season 1 begins.
        if (finish <= _world.Now)
        {
            if (number > 0)
                Close(number, finish);
            finish = NextMonday();
            _world.Db.Run($"INSERT INTO seasons VALUES ({number + 1}, {finish})");
        }

        _world.Loop.At(finish, KeepCurrent);
    }

    private DateTimeOffset NextMonday()
    {
        var today = new DateTimeOffset(_world.Now.UtcDateTime.Date);
        // On a Monday the remainder is 0, giving 7 days; on a Sunday it is 6, giving 1.
        return today.AddDays(Days - (today.DayOfWeek - DayOfWeek.Monday + Days) % Days);
    }

    private void Close(long number, DateTimeOffset finish)
    {
        var title = TitleOf(number, finish);
        var players = _world.Accounts.Select(
            $"SELECT id FROM accounts WHERE score_s OR wins_s OR points_win_s ORDER BY score_s DESC, id");
        // Zip stops at the shorter side, so three medals at most are given, and fewer when fewer
        // players have a rating above zero.
        foreach (var (player, medal) in players.Where(player => player.SeasonScore > 0).Zip(Enum.GetValues<Medal>()))
        {
            Hall.Add(title, medal, player, player.SeasonScore);
            Achievements.Award(player, $"medal_{medal.Word()}");
        }

        foreach (var player in players)
            player.SeasonScore = player.SeasonWins = player.SeasonPointsWon = 0;
    }
}
