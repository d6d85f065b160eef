namespace Duvarlin.LocalServer;

/// <summary>
/// Who has lately been put out of a table for not pressing Ready. Such a player keeps the one who waits there from
/// playing, so for a while he does not sit down at that table again, and quick play seats nobody with him. Only he
/// pays: the others on his address may be a household, a school or a carrier's customers.
/// </summary>
internal sealed class Dismissals(World world)
{
    /// <summary>How long the player stays away from the table that he held up.</summary>
    public static readonly TimeSpan Bar = TimeSpan.FromMinutes(10);

    /// <summary>How long quick play seats nobody with him.</summary>
    public static readonly TimeSpan Distrust = TimeSpan.FromHours(1);

    // A use of a quota of one is a mark that lasts for its span.
    private readonly Quota<long> _players = new(world, 1, Distrust);
    private readonly Quota<(long Table, long Player)> _playersAtTables = new(world, 1, Bar);

    public void Add(Table table, Seat seat)
    {
        _players.TryUse(seat.Account.Id);
        _playersAtTables.TryUse((table.Id, seat.Account.Id));
    }

    public bool IsBarred(Table table, Account player) => !_playersAtTables.HasRoom((table.Id, player.Id));

    public bool HasHeldUpLately(Account player) => !_players.HasRoom(player.Id);
}
