namespace Duvarlin.LocalServer;

/// <summary>
/// Keeps the chat messages. A message lies in the mailboxes of both its players, and every read or deletion goes
/// through the asker's own; it is gone, with its picture, once neither holds it.
/// </summary>
internal sealed class Mailboxes
{
    private readonly Database _db;

    public Mailboxes(Database db)
    {
        _db = db;
        db.Migrate("messages", """
            CREATE TABLE messages (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                sender INTEGER NOT NULL REFERENCES accounts,
                text TEXT NOT NULL,
                kind TEXT NOT NULL,
                payload TEXT NOT NULL,
                time INTEGER NOT NULL);
            CREATE TABLE chat_pictures (
                id TEXT PRIMARY KEY,
                message INTEGER NOT NULL UNIQUE REFERENCES messages ON DELETE CASCADE,
                picture BLOB NOT NULL);
            CREATE TABLE mailboxes (
                owner INTEGER NOT NULL REFERENCES accounts,
                partner INTEGER NOT NULL REFERENCES accounts,
                message INTEGER NOT NULL REFERENCES messages,
                unread INTEGER NOT NULL,
                PRIMARY KEY (owner, partner, message));
            CREATE INDEX mailboxes_by_message ON mailboxes (message);
            CREATE INDEX mailboxes_unread ON mailboxes (owner, partner) WHERE unread;
            CREATE TRIGGER drop_unheld_message AFTER DELETE ON mailboxes
            WHEN NOT EXISTS (SELECT 1 FROM mailboxes WHERE message = old.message)
            BEGIN DELETE FROM messages WHERE id = old.message; END;
            """);
    }

    /// <summary>Raised with an owner and a partner when their conversation turns unread, or read.</summary>
    public event Action<Account, Account>? UnreadChanged;

    public bool HasUnread(Account owner, Account partner) =>
        _db.Any($"SELECT 1 FROM mailboxes WHERE owner = {owner} AND partner = {partner} AND unread");

    /// <summary>Returns the message with its id.</summary>
    public Message Add(Account from, Account to, Message message)
    {
        var id = _db.Insert($"""
            INSERT INTO messages (sender, text, kind, payload, time)
            VALUES ({from}, {message.Msg}, {message.Kind}, {message.Payload}, {message.Dtc})
            """);
        Change(to, from, $"INSERT OR IGNORE INTO mailboxes VALUES ({from}, {to}, {id}, 0), ({to}, {from}, {id}, 1)");
        return message with { Id = id };
    }

    public void Attach(Message message, byte[] picture) =>
        _db.Run($"INSERT INTO chat_pictures VALUES ({message.Payload}, {message.Id}, {picture})");

    /// <summary>The newest messages before an id, oldest first.</summary>
    public List<Message> Page(Account owner, Account partner, long before, int size) => _db.Query($"""
        SELECT * FROM messages WHERE id IN (
            SELECT message FROM mailboxes WHERE owner = {owner} AND partner = {partner} AND message < {before}
            ORDER BY message DESC LIMIT {size})
        ORDER BY id
        """, row => new Message(
            row.Long("id"), row.Long("sender"), row.Text("text"), row.Text("kind"),
                row.Text("payload"), row.Time("time")));

    public bool HoldsPicture(Account owner, string id) =>
        _db.Any($"SELECT 1 FROM chat_pictures JOIN mailboxes USING (message) WHERE id = {id} AND owner = {owner}");

    /// <summary>What <paramref name="use"/> makes of a picture that is known to be there.</summary>
    public T WithPicture<T>(string id, Func<ReadOnlyMemory<byte>, T> use) =>
        _db.First($"SELECT rowid, picture FROM chat_pictures WHERE id = {id}", row => row.Lend("picture", use))!;

    /// <summary>
    /// In which of the owner's conversations a message is, and who wrote it; null when he does not hold it.
    /// </summary>
    public (long Partner, long Sender)? Locate(Account owner, long id) => _db.First<(long, long)?>(
        $"SELECT partner, sender FROM mailboxes JOIN messages ON id = message WHERE id = {id} AND owner = {owner}",
        row => (row.Long("partner"), row.Long("sender")));

    public void MarkRead(Account owner, Account partner) => Change(owner, partner,
        $"UPDATE mailboxes SET unread = 0 WHERE owner = {owner} AND partner = {partner} AND unread");

    public void Remove(Account owner, Account partner, long id) =>
        Change(owner, partner, $"DELETE FROM mailboxes WHERE owner = {owner} AND message = {id}");

    public void RemoveAll(Account owner, Account partner) =>
        Change(owner, partner, $"DELETE FROM mailboxes WHERE owner = {owner} AND partner = {partner}");

    private void Change(Account owner, Account partner, FormattableString sql)
    {
        var hadUnread = HasUnread(owner, partner);
        _db.Run(sql);
        if (HasUnread(owner, partner) != hadUnread)
            UnreadChanged?.Invoke(owner, partner);
    }
}
