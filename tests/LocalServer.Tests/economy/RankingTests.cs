/*
 * Tests the four boards, rating and points won, each for the whole time and for the season, and
 * the medals at a season's end. The constructor gives fifty players counts that order the boards
 * differently, with Ann in the midst of the rating. Pages are asked for over the wire, by user or
 * by place, and compared with known places or with the order that the database gives. Board joins
 * the pages of one board into a single list.
 */
using System.Runtime.CompilerServices;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public sealed class RankingTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly WirePlayer _ann;

    /// <summary>
    /// Fifty others with ratings of 500 down to 10; the season and the winnings rank them the other way.
    /// </summary>
    public RankingTests()
    {
        _ann = _server.Player("Ann");
        _server.Run(world =>
        {
            // Between P25 with 260 and P26 with 250, so Ann stands at place 26 of 51.
            world.Accounts.Get(_ann.Id).Score = 255;
            foreach (var n in Enumerable.Range(1, 50))
            {
                // P1 gets a rating of 500 and P50 one of 10, while the season score, points won
                // and season points of P50 are 50, 100 and 150. Each board thus has a leading
                // count that no other board could give by mistake, save for the name.
                var other = world.Accounts.Create($"P{n}");
                (other.Score, other.SeasonScore) = (510 - 10 * n, n);
                (other.PointsWon, other.SeasonPointsWon) = (2 * n, 3 * n);
            }
        });
    }

    public void Dispose() => _server.Dispose();

    [Theory]
    [InlineData("lb_get_top", "score", "P1", 500)]
    [InlineData("s_lb_get_top", "score", "P50", 50)]
    [InlineData("lb_get_top", "points_win", "P50", 100)]
    [InlineData("s_lb_get_top", "points_win", "P50", 150)]
    public void Each_board_has_its_own_leader(string command, string type, string name, int count)
    {
        var page = _ann.Send(command, new { type }).Expect("lb");

        Assert.Equal((name, count), (page.Text("rows.0.name"), page.Int("rows.0.count")));
    }

    [Fact]
    public void Pages_join_without_gaps_and_end_at_both_ends()
    {
        // Ann's place 26 is the fifth row of her page, which runs from 22 to 41.
        Assert.Equal(Enumerable.Range(22, 20), Places("by_user", new { user_id = _ann.Id, type = "score" }));
        Assert.Equal(Enumerable.Range(2, 20), Places("by_place_up", new { place = 22, type = "score" }));
        // Only one place lies above 2, so the page is short instead of reaching below 1.
        Assert.Equal([1], Places("by_place_up", new { place = 2, type = "score" }));
        Assert.Empty(Places("by_place_up", new { place = 1, type = "score" }));
        Assert.Equal(Enumerable.Range(42, 10), Places("by_place_down", new { place = 41, type = "score" }));
        // The place after this one does not exist as an int, so the server must give an empty page
        // without overflowing.
        Assert.Empty(Places("by_place_down", new { place = int.MaxValue, type = "score" }));
        _ann.Send("lb_get_top", new { type = "coins" }).Expect("err");

        IEnumerable<int> Places(string kind, object request) =>
            _ann.Send($"lb_get_{kind}", request).Expect("lb").Array("rows").Select(row => (int)row!["place"]!);
    }

    /// <summary>Enough players for many blocks of the boards' order, with many ties among them.</summary>
    [Fact]
    public void Every_board_follows_each_change_and_a_refused_change_leaves_it_as_it_was()
    {
        // A fixed seed makes the same changes in every run, so a failure can be repeated.
        var random = new Random(7);
        _server.Run(world =>
        {
            var players = Enumerable.Range(0, 1500).Select(n => world.Accounts.Create($"Q{n}")).ToList();
            for (var change = 0; change < 4000; change++)
            {
                var player = players[random.Next(players.Count)];
                // The ranges are tiny for 1,500 players, so many share a count and the order among
                // equals is put to the test.
                var counts = (random.Next(8), random.Next(300), random.Next(3), random.Next(2));
                // Every fourth change, 1,000 in all, is thrown out of its transaction. The boards
                // must then forget it just as the database does.
                if (change % 4 == 0)
                    Assert.Throws<Refusal>(() => world.Db.Transaction(() => Set(player, counts, refuse: true)));
                else
                    Set(player, counts, refuse: false);
            }
        });

        (string Prefix, string Type)[] boards =
            [("", "score"), ("", "points_win"), ("s_", "score"), ("s_", "points_win")];
        foreach (var (prefix, column) in boards)
        {
            var suffix = prefix == "" ? "" : "_s";
            // The column's name is put into the text before the query is made, since a name cannot
            // be passed as an SQL parameter. Equal counts are ordered by id, which is the rule the
            // boards must follow too.
            var expected = _server.Run(world => world.Db.Query(
                FormattableStringFactory.Create(
                    $"SELECT id, {column}{suffix} AS count FROM accounts ORDER BY count DESC, id"),
                row => (row.Long("id"), row.Long("count"))));
            Assert.Equal(expected, Board(prefix, column));
        }

        static void Set(Account player, (int, int, int, int) counts, bool refuse)
        {
            (player.Score, player.PointsWon, player.SeasonScore, player.SeasonPointsWon) = counts;
            // Thrown only after the counts were set, so that there is something to take back.
            if (refuse)
                throw new Refusal("test");
        }
    }

    [Fact]
    public void A_season_that_ended_while_the_service_was_down_gives_its_medals_once()
    {
        // Puts Ann ahead of P50, who leads the season with 50.
        _server.Run(world => { world.Accounts.Get(_ann.Id).SeasonScore = 99; });

        // The season's end falls within the 15 days that the service is down. Another week then
        // passes while it runs, and the halls must still show one winner each.
        _server.Restart(TimeSpan.FromDays(15));
        _server.Advance(TimeSpan.FromDays(7));
        var ann = _server.LogIn(_ann.Token);

        Assert.Equal([("Ann", 99)], Hall("gold"));
        Assert.Equal([("P50", 50)], Hall("silver"));
        Assert.Equal([("P49", 49)], Hall("bronze"));
        // The new season starts from zero, but the rating of 255 is not touched.
        Assert.Equal((0, 255), ((int)ann.State["score_s"]!, (int)ann.State["score"]!));
        ann.Send("achieve_select", new { id = "medal_gold" }).ExpectNo("err");

        // Takes the first winner of each group in the hall, so a medal given for a second season
        // would show as one more entry.
        IEnumerable<(string?, int)> Hall(string medal) =>
            ann.Send($"get_hall_{medal}").Expect("hall")["items"]!.AsObject()
            .Select(group => group.Value![0]!["user"]!).Select(user => ((string?)user["name"], (int)user["count"]!));
    }

    /// <summary>The whole board, page by page from the top, checking that the places follow on.</summary>
    private List<(long, long)> Board(string prefix, string type)
    {
        var rows = new List<(long Id, long Count)>();
        var page = _ann.Send($"{prefix}lb_get_top", new { type }).Expect("lb").Array("rows");
        while (page.Count > 0)
        {
            foreach (var row in page)
            {
                // Rows are numbered across pages, so a gap, a repeat or a wrong start fails at the
                // row where it occurs.
                Assert.Equal(rows.Count + 1, (int)row!["place"]!);
                rows.Add(((long)row["user_id"]!, (long)row["count"]!));
            }

            // The count of rows so far is also the last place read, so the next page begins right
            // after it. An empty page ends the walk.
            var next = _ann.Send($"{prefix}lb_get_by_place_down", new { place = rows.Count, type });
            page = next.Expect("lb").Array("rows");
        }

        return [.. rows.Select(row => (row.Id, row.Count))];
    }
}
