/*
 * Stores a player's notes in one table, where save_note writes a row and get_notes reads back
 * those that the asking account owns. The subject must be an account that Accounts.Get can look
 * up, and the owner is taken from the request's account.
 */
namespace Duvarlin.LocalServer;

/// <summary>The private, coloured notes that a player keeps on others.</summary>
internal sealed class Notes
{
    private const int LastColor = 6;
    private const int Longest = 500;

    private readonly World _world;

    public Notes(World world)
    {
        _world = world;
        world.Db.Migrate("notes", """
            CREATE TABLE notes (
                owner INTEGER NOT NULL REFERENCES accounts,
                subject INTEGER NOT NULL REFERENCES accounts,
                color INTEGER NOT NULL,
                note TEXT NOT NULL,
                UNIQUE (owner, subject));
            """);
        world.Router.On("get_notes", List);
        world.Router.On("save_note", Save);
    }

    private void List(Request request)
    {
        var notes = _world.Db.Query(
            $"SELECT * FROM notes WHERE owner = {request.Account} ORDER BY rowid",
            row => new { to_id = row.Long("subject"), color = row.Int("color"), note = row.Text("note") });
        request.Reply("notes", new { notes });
    }

    private void Save(Request request)
    {
        var subject = _world.Accounts.Get(request.Long("id"));
        // The UNIQUE pair allows one note per owner and subject, so saving again takes the
        // conflict branch and replaces colour and text. The row keeps its rowid, so an edited note
        // keeps its place in the list.
        _world.Db.Run($"""
            INSERT INTO notes
            VALUES ({request.Account}, {subject}, {request.Int("color", 0, LastColor)}, {request.Text("note", Longest)})
            ON CONFLICT DO UPDATE SET color = excluded.color, note = excluded.note
            """);
    }
}
