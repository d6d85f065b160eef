namespace Duvarlin.LocalServer;

/// <summary>
/// Each player's list of friends and open requests. A pair of players has an entry on either side, except that the
/// request of someone who is being ignored, or of an account that found no room, has no other side.
/// </summary>
internal sealed partial class Friends
{
    private const string Friend = "FRIEND";

    /// <summary>The owner of the entry has asked.</summary>
    private const string Asking = "REQUEST";

    /// <summary>The owner of the entry has been asked.</summary>
    private const string Asked = "INVITE";

    private readonly World _world;
    private readonly Mailboxes _mail;
    private readonly Quota<(Account Asker, Account Other)> _asks;

    public Friends(World world, Mailboxes mail)
    {
        (_world, _mail, _asks) = (world, mail, new Quota<(Account, Account)>(world, MostAsks, AskSpan));
        world.Db.Migrate("friends", """
            CREATE TABLE friends (
                owner INTEGER NOT NULL REFERENCES accounts,
                other INTEGER NOT NULL REFERENCES accounts,
                kind TEXT NOT NULL,
                UNIQUE (owner, other));
            CREATE TABLE ignored (
                owner INTEGER NOT NULL REFERENCES accounts,
                other INTEGER NOT NULL REFERENCES accounts,
                PRIMARY KEY (owner, other));
            """,

            // What waited before requests were bounded is cut to the newest.
            $"""
            DELETE FROM friends WHERE rowid IN (SELECT rowid FROM (
                SELECT rowid, row_number() OVER (PARTITION BY owner, kind ORDER BY rowid DESC) AS newer
                FROM friends WHERE kind IN ('{Asked}', '{Asking}'))
                WHERE newer > {MostWaiting});
            """,

            // Where a waiting request was sent from; unknown for those from before.
            "ALTER TABLE friends ADD COLUMN address TEXT;");
        world.Router.On("friend_list", List);
        OnPair("friend_request", Ask);
        OnPair("friend_accept", Accept);
        OnPair("friend_decline", Decline);
        OnPair("friend_ignore", Ignore);
        OnPair("friend_delete", Part);
        world.Started += ResumeHouseAnswers;
        world.Sessions.LoggedIn += (account, _) =>
        {
            SendCount(account);
            SendBadge(account);
        };
        mail.UnreadChanged += (owner, partner) =>
        {
            if (KindOf(owner, partner) is not null)
                SendEntry(owner, partner);
            SendBadge(owner);
        };
    }

    /// <summary>Raised for each of two players who have become friends.</summary>
    public event Action<Account>? Gained;

    public bool AreFriends(Account one, Account other) => KindOf(one, other) == Friend;

    public int Count(Account account) =>
        (int)_world.Db.Number($"SELECT count(*) FROM friends WHERE owner = {account} AND kind = {Friend}");

    private string? KindOf(Account owner, Account other) =>
        _world.Db.First($"SELECT kind FROM friends WHERE owner = {owner} AND other = {other}", row => row.Text("kind"));

    private void List(Request request)
    {
        var owner = request.Account;
        var others = _world.Accounts.Select($"SELECT other id FROM friends WHERE owner = {owner} ORDER BY rowid");
        foreach (var other in others)
            SendEntry(owner, other);

        // This line also tells the client that the list is complete.
        request.Reply("img_msg_price", new { v = Chat.PicturePrice });
    }

    /// <param name="address">Where the other asked from, for a request that waits for the owner.</param>
    private void SetEntry(Account owner, Account other, string? kind, string? address = null)
    {
        var before = KindOf(owner, other);
        if (before == kind)
            return;

        if (kind is null)
            _world.Db.Run($"DELETE FROM friends WHERE owner = {owner} AND other = {other}");
        else
            _world.Db.Run($"""
                INSERT INTO friends VALUES ({owner}, {other}, {kind}, {address})
                ON CONFLICT DO UPDATE SET kind = {kind}, address = {address}
                """);
        SendEntry(owner, other);
        if (before == Friend || kind == Friend)
            SendCount(owner);
        if (before == Asked || kind == Asked)
            SendBadge(owner);
    }

    private void SendEntry(Account owner, Account other)
    {
        if (KindOf(owner, other) is not { } kind)
        {
            owner.Send("fl_delete", new { id = other.Id });
            return;
        }

        var isNew = kind == Asked || (kind == Friend && _mail.HasUnread(owner, other));
        owner.Send("fl_update", new { user = other.Summary, @new = isNew, kind });
    }

    private void SendCount(Account account) => account.Update("friends_count", Count(account));

    /// <summary>The badge is lit while anything on the friends screen waits for the player.</summary>
    private void SendBadge(Account account) => account.Update("new_msg", _world.Db.Any($"""
        SELECT 1 FROM friends WHERE owner = {account} AND (kind = {Asked}
            OR kind = {Friend} AND other IN (SELECT partner FROM mailboxes WHERE owner = {account} AND unread))
        """));
}
