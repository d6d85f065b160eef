namespace Duvarlin.LocalServer;

/// <summary>
/// Finds players by any part of their names, in any case, from two indexes: one of the names' every three letters,
/// kept in step with the accounts table by its own triggers, and the names themselves for the exact ones. A search
/// weighs a bounded number of names, however many match, so that its cost does not grow with the accounts.
/// </summary>
internal sealed class NameSearch
{
    public const int MostHits = 50;

    /// <summary>The fewest letters that the index of parts can find; a shorter search finds whole names only.</summary>
    public const int ShortestPart = 3;

    /// <summary>How many names of each kind a search weighs: the exact ones, and the oldest others.</summary>
    private const int MostCandidates = 500;

    private const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;

    private readonly World _world;

    public NameSearch(World world)
    {
        _world = world;

        // The first step also indexes the names of a database from before the search had an index.
        world.Db.Migrate("name_search", """
            CREATE VIRTUAL TABLE name_parts USING fts5(
                name, content = 'accounts', content_rowid = 'id', tokenize = 'trigram');
            INSERT INTO name_parts (name_parts) VALUES ('rebuild');
            CREATE TRIGGER name_parts_of_new AFTER INSERT ON accounts BEGIN
                INSERT INTO name_parts (rowid, name) VALUES (new.id, new.name);
            END;
            CREATE TRIGGER name_parts_of_renamed AFTER UPDATE OF name ON accounts BEGIN
                INSERT INTO name_parts (name_parts, rowid, name) VALUES ('delete', old.id, old.name);
                INSERT INTO name_parts (rowid, name) VALUES (new.id, new.name);
            END;
            CREATE INDEX accounts_by_name ON accounts (name);
            """);
        world.Router.On("users_find", Search);
    }

    private void Search(Request request)
    {
        var wanted = request.Text("name").Trim();
        var isPart = wanted.EnumerateRunes().Count() >= ShortestPart;
        var users = Candidates(request.Account, wanted, isPart)
            .DistinctBy(user => user.Id)
            .Where(user => isPart ? user.Name.Contains(wanted, AnyCase) : user.Name.Equals(wanted, AnyCase))
            .OrderByDescending(user => user.Name.Equals(wanted, AnyCase))
            .ThenByDescending(user => user.Name.StartsWith(wanted, AnyCase))
            .ThenByDescending(user => user.Score)
            .ThenBy(user => user.Id)
            .Take(MostHits)
            .Select(user => _world.Accounts.Get(user.Id).Summary);
        request.Reply("users_find_result", new { users });
    }

    private IEnumerable<(long Id, string Name, long Score)> Candidates(Account asker, string wanted, bool isPart)
    {
        // No name holds a control character, and the index's query would end at a NUL.
        if (wanted.Length == 0 || wanted.Any(char.IsControl))
            return [];

        // The ways that people write a name; a rarer case is found through its parts.
        var (lower, upper) = (wanted.ToLowerInvariant(), wanted.ToUpperInvariant());
        var capital = string.Concat(upper.AsSpan(0, 1), lower.AsSpan(1));
        var exact = _world.Db.Query($"""
            SELECT id, name, score FROM accounts
            WHERE name IN ({wanted}, {lower}, {upper}, {capital}) AND id <> {asker} LIMIT {MostCandidates}
            """, Read);
        if (!isPart)
            return exact;

        var phrase = '"' + wanted.Replace("\"", "\"\"", StringComparison.Ordinal) + '"';
        var parts = _world.Db.Query($"""
            SELECT id, name, score FROM accounts
            WHERE id IN (SELECT rowid FROM name_parts WHERE name_parts MATCH {phrase} LIMIT {MostCandidates})
                AND id <> {asker}
            """, Read);
        return exact.Concat(parts);
    }

    private static (long Id, string Name, long Score) Read(Row row) =>
        (row.Long("id"), row.Text("name"), row.Long("score"));
}
