using System.Text;

namespace Duvarlin.LocalServer;

/// <summary>
/// Finds players by any part of their names, in any case, from two indexes: one of the names' every three letters,
/// kept in step with the accounts table by its own triggers, and one of the names in order, for their beginnings. A
/// search weighs a bounded number of names, however many match, so that its cost does not grow with the accounts.
/// </summary>
internal sealed class NameSearch
{
    public const int MostHits = 50;

    /// <summary>The fewest letters that the index of parts can find; fewer find the names that begin so.</summary>
    public const int ShortestPart = 3;

    /// <summary>
    /// How many names a search weighs of each spelling that begin so, in the order of the index, and of the others
    /// the oldest.
    /// </summary>
    private const int MostCandidates = 500;

    /// <summary>Sorts after every other: the names that begin with a text sort from the text to it after.</summary>
    private const string LastLetter = "\U0010FFFF";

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
            .Where(user => isPart ? user.Name.Contains(wanted, AnyCase) : user.Name.StartsWith(wanted, AnyCase))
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
        // No name holds a control character, and the index's query would end at a NUL. Nor is any longer than a name
        // may be, so a longer text is part of none: it finds nothing without a query, since the index of parts
        // takes as long as the text is.
        if (wanted.Length is 0 or > Names.Longest || wanted.Any(char.IsControl))
            return [];

        var beginning = Spellings(wanted, isPart).SelectMany(spelling => _world.Db.Query($"""
            SELECT id, name, score FROM accounts
            WHERE name >= {spelling} AND name < {spelling + LastLetter} AND id <> {asker} LIMIT {MostCandidates}
            """, Read));
        if (!isPart)
            return beginning;

        var phrase = '"' + wanted.Replace("\"", "\"\"", StringComparison.Ordinal) + '"';
        var parts = _world.Db.Query($"""
            SELECT id, name, score FROM accounts
            WHERE id IN (SELECT rowid FROM name_parts WHERE name_parts MATCH {phrase} LIMIT {MostCandidates})
                AND id <> {asker}
            """, Read);
        return beginning.Concat(parts);
    }

    /// <summary>
    /// Each way of writing a few letters in either case; a longer part as typed, in lower or upper case and
    /// capitalised, since a rarer case is found through its parts.
    /// </summary>
    private static IEnumerable<string> Spellings(string wanted, bool isPart)
    {
        if (isPart)
        {
            var (lower, upper) = (wanted.ToLowerInvariant(), wanted.ToUpperInvariant());
            return new[] { wanted, lower, upper, string.Concat(upper.AsSpan(0, 1), lower.AsSpan(1)) }.Distinct();
        }

        IEnumerable<string> spellings = [""];
        foreach (var rune in wanted.EnumerateRunes())
        {
            var letters = new[] { rune, Rune.ToLowerInvariant(rune), Rune.ToUpperInvariant(rune) }.Distinct();
            spellings = [.. spellings.SelectMany(start => letters.Select(letter => start + letter))];
        }

        return spellings;
    }

    private static (long Id, string Name, long Score) Read(Row row) =>
        (row.Long("id"), row.Text("name"), row.Long("score"));
}
