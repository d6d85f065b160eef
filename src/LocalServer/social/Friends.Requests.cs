namespace Duvarlin.LocalServer;

// A command that no longer applies, as when two requests cross, is answered with the entry as it stands.
internal sealed partial class Friends
{
    /// <summary>
    /// How many requests may wait for one player, and how many of his own: a newer one takes the oldest back. Of those
    /// that wait for him, new accounts' give way first (see <see cref="MakeRoomFor"/>).
    /// </summary>
    public const int MostWaiting = 50;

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

        MakeRoom(asker, Asking);
        SetEntry(asker, other, Asking);
        if (_world.Db.Any($"SELECT 1 FROM ignored WHERE owner = {other} AND other = {asker}"))
            return true;

        if (!MakeRoomFor(asker, other))
            return true;

        SetEntry(other, asker, Asked);
        if (other.IsHouse)
            AnswerForHouse(other, asker);
        else if (!other.IsOnline)
            _world.Push.Send(other, new { type = "friendship_request", alert = $"👋 {asker.Name}" });
        return true;
    }

    private void MakeRoom(Account owner, string kind)
    {
        var waiting = _world.Accounts.Select($"""
            SELECT other id FROM friends WHERE owner = {owner} AND kind = {kind}
            ORDER BY rowid DESC LIMIT -1 OFFSET {MostWaiting - 1}
            """);
        foreach (var other in waiting)
            Part(owner, other);
    }

    /// <summary>
    /// Makes room for one more request that waits for the owner. New accounts' requests give way first, the oldest of
    /// them first, and a new account's never takes an older account's place: accounts opened by the dozen cannot push
    /// out the requests of players whom the owner may know. Says false when the asker finds no room.
    /// </summary>
    private bool MakeRoomFor(Account asker, Account owner)
    {
        var now = _world.Now;
        var leaving = _world.Accounts.Select($"""
            SELECT other id FROM friends JOIN accounts ON accounts.id = other WHERE owner = {owner} AND kind = {Asked}
            ORDER BY created > {now - Newcomers.Youth}, friends.rowid DESC LIMIT -1 OFFSET {MostWaiting - 1}
            """);
        if (asker.IsNewcomer(now) && leaving.Any(other => !other.IsNewcomer(now)))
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
