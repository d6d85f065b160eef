/*
 * Stores medal winners in one table and serves them through a command for each medal. Halls share
 * the table and are told apart by their prefix, which is both the start of the command names and
 * the value in the hall column, so changing a prefix would orphan the rows stored under it. Add
 * writes a row, and List reads the newest rows back for one medal.
 */
namespace Duvarlin.LocalServer;

/// <summary>The medallists of past contests, a group for each contest with the newest first.</summary>
internal sealed class HallOfFame
{
    private const int MostShown = 100;

    private readonly World _world;
    private readonly string _prefix;

    /// <param name="world">The service.</param>
    /// <param name="prefix">What this hall's commands begin with.</param>
    public HallOfFame(World world, string prefix)
    {
        (_world, _prefix) = (world, prefix);
        world.Db.Migrate("halls_of_fame", """
            CREATE TABLE medallists (
                id INTEGER PRIMARY KEY,
                hall TEXT NOT NULL,
                medal INTEGER NOT NULL,
                account INTEGER NOT NULL REFERENCES accounts,
                title_en TEXT NOT NULL,
                title_ru TEXT NOT NULL,
                count INTEGER);
            """);
        // Each pass has its own medal variable, so each handler keeps the medal it was registered
        // for.
        foreach (var medal in Enum.GetValues<Medal>())
            world.Router.On($"{prefix}get_hall_{medal.Word()}", request => List(request, medal));
    }

    /// <summary>Enters a medallist, with the rating that won the medal where it was won by rating.</summary>
    public void Add(Localized contest, Medal medal, Account account, int? count = null) => _world.Db.Run($"""
        INSERT INTO medallists VALUES (NULL, {_prefix}, {medal}, {account}, {contest.En}, {contest.Ru}, {count})
        """);

    private void List(Request request, Medal medal)
    {
        // The ids grow with each insert, so descending id puts the newest first.
        var medallists = _world.Db.Query(
            $"SELECT * FROM medallists WHERE hall = {_prefix} AND medal = {medal} ORDER BY id DESC LIMIT {MostShown}",
            row => (
                Group: row.Long("id"),
                Title: new Localized(row.Text("title_en"), row.Text("title_ru")),
                Id: row.Long("account"),
                Count: row.IsNull("count") ? (int?)null : row.Int("count")));
        // Both dictionaries are keyed by the row's id, which is unique, so ToDictionary meets no
        // duplicate and each group holds one entry.
        request.Reply($"{_prefix}hall", new
        {
            Type = medal.Word(),
            Desc = medallists.ToDictionary(one => one.Group, one => one.Title),
            Items = medallists.ToDictionary(one => one.Group, one => new[] { Entry(one.Id, medal, one.Count) }),
        });
    }

    private object Entry(long id, Medal medal, int? count)
    {
        // Read at the time of the request, so the summary comes from the account and only the
        // count from the stored row.
        var user = _world.Accounts.Get(id).Summary;
        return new
        {
            User = new { user.Id, user.Avatar, user.Name, user.Frame, user.Achieve, user.Score, count, user.Dtp },
            Place = (int)medal,
            user.Pw,
        };
    }
}
