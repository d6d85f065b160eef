using Duvarlin.Tests;

namespace Duvarlin.Bench;

/// <summary>
/// A leaderboard page, from asking to its answer over loopback, among 1,000 players and among 100,000: the same pages
/// of each board, from the top, around the player and deep down. The service answers all else on the same loop.
/// </summary>
internal sealed class Leaderboards : IBenchmark
{
    private const int Few = 1_000;
    private const int Many = 100_000;
    private const int Rounds = 120;

    /// <summary>Both kinds of board, overall and for the season, and three pages of each.</summary>
    private const int Variants = 12;

    public IEnumerable<Figure> Run()
    {
        using var few = new Board(Few);
        using var many = new Board(Many);

        // Once untimed, so that the players shown are loaded and the code is warm.
        var (fewPages, manyPages) = (new Timings(), new Timings());
        for (var round = 0; round < Variants; round++)
        {
            few.Page(round, new Timings());
            many.Page(round, new Timings());
        }

        // In turns, so that whatever else the machine is doing weighs on both alike.
        for (var round = 0; round < Rounds; round++)
        {
            few.Page(round, fewPages);
            many.Page(round, manyPages);
        }

        return
        [
            new("a leaderboard page among 100,000 players, median", manyPages.Median, "ms"),
            new("a leaderboard page among 100,000 players, 99th percentile", manyPages.Percentile(99), "ms", Budget: 20),
            new("a leaderboard page among 100,000 players, against 1,000", manyPages.Median / fewPages.Median, "x",
                Budget: 1.5),
        ];
    }

    /// <summary>A service with this many players, of counts spread with many ties, and one of them asking.</summary>
    private sealed class Board : IDisposable
    {
        private readonly TestServer _server = new();
        private readonly WirePlayer _asker;
        private readonly int _players;

        public Board(int players)
        {
            _players = players;
            var token = _server.Player("Asker").Token;
            _server.Run(world => world.Db.Run($"""
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {players})
                INSERT INTO accounts (house, created, name, score, score_s, points_win, points_win_s)
                SELECT 0, 0, 'Player ' || i, i * 7919 % 5000, i % 300, i * 104729 % 1000000, i % 1000 FROM n
                """));
            _server.Restart();
            _asker = _server.LogIn(token);
        }

        public void Page(int round, Timings timings)
        {
            var (prefix, type) = (round % 2 == 0 ? "" : "s_", round % 4 < 2 ? "score" : "points_win");
            var (command, request) = (round / 4 % 3) switch
            {
                0 => ("lb_get_top", (object)new { type }),
                1 => ("lb_get_by_user", new { user_id = _asker.Id, type }),
                _ => ("lb_get_by_place_down", new { place = _players * 3 / 4, type }),
            };
            timings.Time(() => _asker.Send(prefix + command, request).Expect("lb"));
        }

        public void Dispose() => _server.Dispose();
    }
}
