/*
 * Turns each finished game that the tables report into counters and awards. Count gives the winner
 * a piece where one is due, tallies the game for both players and ends the loser's streak, then
 * CountWin deals with the winner's own achievements. Tally raises a counter as it reads it, so a
 * name must be tallied once per game and player; a second call would count the game twice. GamesOf
 * reads the "games" counter without changing it.
 */
namespace Duvarlin.LocalServer;

/// <summary>Counts every player's games and awards what they earn: achievements and collection pieces.</summary>
internal sealed class Careers
{
    private const int HighStake = 10_000;

    private readonly World _world;
    private readonly Collections _collections;

    public Careers(World world, TableService tables, Collections collections)
    {
        (_world, _collections) = (world, collections);
        world.Db.Migrate("careers", """
            CREATE TABLE tallies (
                account INTEGER NOT NULL REFERENCES accounts,
                name TEXT NOT NULL,
                count INTEGER NOT NULL,
                PRIMARY KEY (account, name));
            """);
        tables.GameFinished += Count;
    }

    private void Count(GameResult game)
    {
        // The piece goes first: the client holds achievements back for a piece, but not the other way round.
        if (!game.WinnerIsHouse && !game.IsTournament)
            _collections.GiveAny(game.Winner);

        foreach (var player in new[] { game.Winner, game.Loser })
        {
            Achievements.AwardSteps(player, Tally(player, "games"), (50, "games_50"), (500, "games_500"));
            if (game.IsTournament)
                Achievements.Award(player, "tour_entry");
        }

        // With the row gone, the loser's next win inserts it afresh at 1. A player who wins twice,
        // loses and wins again has a streak of 1, not 3.
        _world.Db.Run($"DELETE FROM tallies WHERE account = {game.Loser} AND name = 'streak'");
        CountWin(game.Winner, game);
    }

    private void CountWin(Account winner, GameResult game)
    {
        // Wins and PointsWon are read from the account, not tallied here, so a step is awarded
        // only once the account itself shows it.
        Achievements.AwardSteps(
            winner, winner.Wins, (1, "first_win"), (10, "wins_10"), (100, "wins_100"), (1000, "wins_1000"));
        Achievements.AwardSteps(winner, Tally(winner, "streak"), (3, "streak_3"), (7, "streak_7"));
        Achievements.AwardSteps(
            winner, winner.PointsWon, (10_000, "win_pts_10k"), (100_000, "win_pts_100k"), (1_000_000, "win_pts_1m"));

        // A fast game counts under its type and again under win_fast, each with a tally of its
        // own.
        CountKind(game.Type == GameType.Long ? "win_long" : "win_short");
        if (game.IsFast)
            CountKind("win_fast");
        if (game.Ending is Ending.Mars or Ending.Backgammon)
            Achievements.Award(winner, "win_mars");
        // A Backgammon ending has passed the check above too, so one such game can earn both
        // win_mars and win_koks.
        if (game.Ending == Ending.Backgammon)
            Achievements.Award(winner, "win_koks");
        if (game.Mult > 1)
            Achievements.Award(winner, "win_cube");
        if (game.Bet >= HighStake)
            Achievements.Award(winner, "high_roller");

        // The id names both the tally and the achievement, which comes with the tenth such win.
        void CountKind(string id) => Achievements.AwardSteps(winner, Tally(winner, id), (10, id));
    }

    /// <summary>The games that a player has finished and that counted, tournaments' included.</summary>
    public long GamesOf(Account player) =>
        _world.Db.First<long?>(
            $"SELECT count FROM tallies WHERE account = {player} AND name = 'games'", row => row.Long("count")) ?? 0;

    /// <summary>Adds one to a count and returns it.</summary>
    private long Tally(Account account, string name) => _world.Db.Number($"""
        INSERT INTO tallies VALUES ({account}, {name}, 1) ON CONFLICT DO UPDATE SET count = count + 1 RETURNING count
        """);
}
