using System.Net;

namespace Duvarlin.LocalServer;

/// <summary>
/// Who has lately been put out of a table for not pressing Ready. Such a player keeps the one who waits there from
/// playing, so for a while he does not sit down at that table again, and quick play seats nobody with him. Only he
/// pays, for the others on his address may be a household, a school or a carrier's customers; but the new accounts of
/// an address (<see cref="Newcomers"/>) are one player here, since one who holds a table up could otherwise come back
/// with a fresh account each time. An older account is not barred by a new one's miss.
/// </summary>
internal sealed class Dismissals(World world)
{
    /// <summary>How long the player stays away from the table that he held up.</summary>
    public static readonly TimeSpan Bar = TimeSpan.FromMinutes(10);

    /// <summary>How long quick play seats nobody with him.</summary>
    public static readonly TimeSpan Distrust = TimeSpan.FromHours(1);

    // A use of a quota of one is a mark that lasts for its span. The quotas forget the marks that have lapsed.
    private readonly Quota<long> _players = new(world, 1, Distrust);
    private readonly Quota<(long Table, long Player)> _playersAtTables = new(world, 1, Bar);
    private readonly Quota<(long Table, IPAddress Address)> _newcomersAtTables = new(world, 1, Bar);

    public void Add(Table table, Seat seat)
    {
        _players.TryUse(seat.Account.Id);
        _playersAtTables.TryUse((table.Id, seat.Account.Id));
        if (seat.Account.IsNewcomer(world.Now) && seat.Address is { } address)
            _newcomersAtTables.TryUse((table.Id, address));
    }

    /// <param name="address">Where the player asks from.</param>
    public bool IsBarred(Table table, Account player, IPAddress address) =>
        !_playersAtTables.HasRoom((table.Id, player.Id))
        || player.IsNewcomer(world.Now) && !_newcomersAtTables.HasRoom((table.Id, address));

    public bool HasHeldUpLately(Account player) => !_players.HasRoom(player.Id);
}
