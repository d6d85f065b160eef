namespace Duvarlin.LocalServer;

// A command that no longer applies, as when two requests cross, is answered with the entry as it stands.
internal sealed partial class Friends
{
    /// <summary>
    /// How many requests may wait for one player, and how many of his own. Of his own, a newer one takes the oldest
    /// back; of those that wait for him, the youngest account's gives way (see <see cref="MakeRoom"/>).
    /// </summary>
    public const int MostWaiting = 50;

    /// <summary>
    /// How many requests from one address may wait for one player: a few housemates, and few enough that accounts
    /// opened there by the dozen take little of his inbox.
    /// </summary>
    public const int MostWaitingFromAddress = 5;

    /// <summary>How often one player may ask another in <see cref="AskSpan"/>; those beyond go nowhere.</summary>
    public const int MostAsks = 3;

    public static readonly TimeSpan AskSpan = TimeSpan.FromDays(1);

    private static readonly TimeSpan HouseThinks = TimeSpan.FromSeconds(2);

    private void OnPair(string command, Func<Account, Account, bool> handle) => _world.Router.On(command, request =>
    {
        var other = _world.Accounts.Get(request.Long("id"));
        if (other == request.Account)
            throw Refusal.BadRequest("id");
        if (!handle(request.Account, other))
            SendEntry(request.Account, other);
    });

    private bool Ask(Account asker, Account other)
    {
        _world.Db.Run($"DELETE FROM ignored WHERE owner = {asker} AND other = {other}");
        if (KindOf(other, asker) == Asking)
            return Befriend(asker, other);
        if (KindOf(asker, other) is not null || !_asks.TryUse((asker, other)))
            return false;

        MakeRoom(asker, Asking, other, MostWaiting);
        SetEntry(asker, other, Asking);
        if (_world.Db.Any($"SELECT 1 FROM ignored WHERE owner = {other} AND other = {asker}"))
            return true;

        var address = asker.Connection?.Address.ToString();
        var hasRoom = MakeRoom(other, Asked, asker, MostWaitingFromAddress, address)
            && MakeRoom(other, Asked, asker, MostWaiting);
        if (!hasRoom)
            return true;

        SetEntry(other, asker, Asked, address);
        if (other.IsHouse)
            AnswerForHouse(other, asker);
        else if (!other.IsOnline)
            _world.Push.Send(other, new { type = "friendship_request", alert = $"👋 {asker.Name}" });
        return true;
    }

    /// <summary>
    /// Makes room among the owner's requests of one kind, from one address when it is named, for one more, the
    /// newcomer's. Of the owner's own requests the oldest gives way; of those that wait for him the youngest
    /// account's, the newcomer's too, so that accounts opened by the dozen cannot push out the requests of players
    /// whom the owner may know. Says false, and takes nothing back, when it is the newcomer's turn to give way.
    /// </summary>
    private bool MakeRoom(Account owner, string kind, Account newcomer, int most, string? address = null)
    {
        var leaving = _world.Accounts.Select($"""
            SELECT id FROM (
                SELECT other id, created, friends.rowid turn FROM friends JOIN accounts ON accounts.id = other
                WHERE owner = {owner} AND kind = {kind} AND ({address} IS NULL OR address = {address})
                UNION ALL SELECT id, created, {long.MaxValue} FROM accounts WHERE id = {newcomer})
            ORDER BY CASE {kind} WHEN {Asking} THEN -turn ELSE created END, id LIMIT -1 OFFSET {most}
            """);
        if (leaving.Contains(newcomer))
            return false;

        foreach (var other in leaving)
            Part(owner, other);
        return true;
    }

    private bool Accept(Account owner, Account asker) => KindOf(owner, asker) == Asked && Befriend(owner, asker);

    /// <summary>Turns down another's request, or takes back one's own.</summary>
    private bool Decline(Account owner, Account other) => KindOf(owner, other) is Asked or Asking && Part(owner, other);

    private bool Ignore(Account owner, Account asker)
    {
        if (KindOf(owner, asker) != Asked)
            return false;

        _world.Db.Run($"INSERT OR IGNORE INTO ignored VALUES ({owner}, {asker})");
        return Part(owner, asker);
    }

    private bool Befriend(Account one, Account other)
    {
        SetEntry(one, other, Friend);
        SetEntry(other, one, Friend);
        Gained?.Invoke(one);
        Gained?.Invoke(other);
        return true;
    }

    private bool Part(Account owner, Account other)
    {
        if (KindOf(owner, other) is null)
            return false;

        SetEntry(owner, other, null);
        SetEntry(other, owner, null);
        return true;
    }

    private void AnswerForHouse(Account house, Account asker) =>
        _world.Loop.After(HouseThinks, () => Accept(house, asker));

    private void ResumeHouseAnswers()
    {
        var waiting = _world.Db.Query(
            $"SELECT owner, other FROM friends JOIN accounts ON id = owner WHERE house AND kind = {Asked}",
            row => (House: row.Long("owner"), Asker: row.Long("other")));
        foreach (var (house, asker) in waiting)
            AnswerForHouse(_world.Accounts.Get(house), _world.Accounts.Get(asker));
    }
}
