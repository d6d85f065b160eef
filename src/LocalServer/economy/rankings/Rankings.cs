using System.Runtime.CompilerServices;

namespace Duvarlin.LocalServer;

/// <summary>
/// The leaderboards, by rating and by points won, overall and for the season. Ties go to the older account.
/// </summary>
internal sealed class Rankings
{
    public const int PageSize = 20;

    /// <summary>How many places a player's own page shows above him: few enough to leave him in sight.</summary>
    private const int PlacesAbove = 4;

    private readonly World _world;

    public Rankings(World world)
    {
        _world = world;
        Serve(prefix: "", columnSuffix: "");
        Serve(prefix: "s_", columnSuffix: "_s");
    }

    private void Serve(string prefix, string columnSuffix)
    {
        On("top", "top", (_, _) => (1, PageSize));
        On("by_user", "user", (request, column) =>
        {
            var first = Math.Max(1, PlaceOf(_world.Accounts.Get(request.Long("user_id")), column) - PlacesAbove);
            return (first, first + PageSize - 1);
        });
        On("by_place_up", "up", (request, _) => (Place(request) - PageSize, Place(request) - 1));
        On("by_place_down", "down", (request, _) => (Place(request) + 1, Place(request) + PageSize));

        void On(string command, string kind, Func<Request, string, (long First, long Last)> page) =>
            _world.Router.On($"{prefix}lb_get_{command}", request =>
            {
                var column = Column(request) + columnSuffix;
                var (first, last) = page(request, column);
                request.Reply("lb", new { kind, Rows = Rows(column, first, last) });
            });
    }

    private static long Place(Request request) => request.Int("place", min: 1);

    /// <summary>The only way by which a column's name gets into a query here.</summary>
    private static string Column(Request request) =>
        request.Text("type") is ("score" or "points_win") and var type ? type : throw Refusal.BadRequest("type");

    private static FormattableString Ranked(string column, string condition, params object[] values) =>
        FormattableStringFactory.Create(
            $"""
            SELECT place, id, count
            FROM (SELECT ROW_NUMBER() OVER (ORDER BY {column} DESC, id) AS place, id, {column} AS count FROM accounts)
            WHERE {condition} ORDER BY place
            """,
            values);

    private long PlaceOf(Account account, string column) => _world.Db.Number(Ranked(column, "id = {0}", account));

    private IEnumerable<object> Rows(string column, long first, long last) => _world.Db
        .Query(
            Ranked(column, "place BETWEEN {0} AND {1}", first, last),
            row => (Place: row.Long("place"), Id: row.Long("id"), Count: row.Long("count")))
        .Select(rank =>
        {
            var user = _world.Accounts.Get(rank.Id).Summary;
            return new
            {
                UserId = user.Id,
                user.Avatar,
                user.Name,
                user.Frame,
                user.Achieve,
                user.Score,
                rank.Count,
                rank.Place,
                user.Dtp,
                user.Pw,
            };
        });
}
