using System.Runtime.CompilerServices;

namespace Duvarlin.LocalServer;

/// <summary>
/// The leaderboards, by rating and by points won, overall and for the season. Ties go to the older account. Each board
/// is kept in order in memory from the service's start, so that a page costs what it shows.
/// </summary>
internal sealed class Rankings
{
    public const int PageSize = 20;

    /// <summary>How many places a player's own page shows above him: few enough to leave him in sight.</summary>
    private const int PlacesAbove = 4;

    /// <summary>The boards by their columns: the only way by which a column's name gets into a query here.</summary>
    private static readonly Dictionary<string, Func<Account, int>> Counts = new()
    {
        ["score"] = account => account.Score,
        ["points_win"] = account => account.PointsWon,
        ["score_s"] = account => account.SeasonScore,
        ["points_win_s"] = account => account.SeasonPointsWon,
    };

    private readonly World _world;
    private readonly Dictionary<string, Ranking> _boards;

    public Rankings(World world)
    {
        _world = world;
        _boards = Load(world.Db);
        world.Accounts.Created += Enter;
        world.Accounts.Changed += Move;
        Serve(prefix: "", columnSuffix: "");
        Serve(prefix: "s_", columnSuffix: "_s");
    }

    // One reading of the table, sorted here: cheaper than a sorting query for each board.
    private static Dictionary<string, Ranking> Load(Database db)
    {
        var columns = Counts.Keys.ToArray();
        var accounts = db.Query(
            FormattableStringFactory.Create($"SELECT id, {string.Join(", ", columns)} FROM accounts"),
            row => (Id: row.Long("id"), Counts: Array.ConvertAll(columns, row.Long)));
        return columns.Select((column, i) => (column, i)).ToDictionary(
            board => board.column,
            board =>
            {
                var ranks = accounts.ConvertAll(account => new Rank(account.Counts[board.i], account.Id));
                ranks.Sort();
                return new Ranking(ranks);
            });
    }

    private static Rank RankOf(Account account, string column) => new(Counts[column](account), account.Id);

    private void Serve(string prefix, string columnSuffix)
    {
        On("top", "top", (_, _) => (1, PageSize));
        On("by_user", "user", (request, column) =>
        {
            var user = _world.Accounts.Get(request.Long("user_id"));
            var first = Math.Max(1, _boards[column].PlaceOf(RankOf(user, column)) - PlacesAbove);
            return (first, first + PageSize - 1);
        });
        On("by_place_up", "up", (request, _) => (Place(request) - PageSize, Place(request) - 1));
        On("by_place_down", "down", (request, _) => (Place(request) + 1, Place(request) + PageSize));

        void On(string command, string kind, Func<Request, string, (long First, long Last)> page) =>
            _world.Router.On($"{prefix}lb_get_{command}", request =>
            {
                var column = Column(request) + columnSuffix;
                var (first, last) = page(request, column);
                request.Reply("lb", new { kind, Rows = Rows(_boards[column], first, last) });
            });
    }

    private static long Place(Request request) => request.Int("place", min: 1);

    private static string Column(Request request) =>
        request.Text("type") is ("score" or "points_win") and var type ? type : throw Refusal.BadRequest("type");

    private void Enter(Account account)
    {
        foreach (var (column, board) in _boards)
        {
            var rank = RankOf(account, column);
            board.Add(rank);
            _world.Db.OnRollback(() => board.Remove(rank));
        }
    }

    private void Move(Account account, string column, object before)
    {
        if (!_boards.TryGetValue(column, out var board))
            return;

        var (was, now) = (new Rank((long)before, account.Id), RankOf(account, column));
        board.Remove(was);
        board.Add(now);
        _world.Db.OnRollback(() =>
        {
            board.Remove(now);
            board.Add(was);
        });
    }

    private List<object> Rows(Ranking board, long first, long last) =>
        [
            .. board.Range(first, last).Select(entry =>
            {
                var user = _world.Accounts.Get(entry.Rank.Id).Summary;
                return new
                {
                    UserId = user.Id,
                    user.Avatar,
                    user.Name,
                    user.Frame,
                    user.Achieve,
                    user.Score,
                    entry.Rank.Count,
                    entry.Place,
                    user.Dtp,
                    user.Pw,
                };
            }),
        ];
}
