using System.Text.Json.Serialization;

namespace Duvarlin.LocalServer;

/// <summary>A table's entry in the game lists.</summary>
internal sealed record Listing(
    long Id,
    string Name,
    [property: JsonPropertyName("pr")] bool IsPrivate,
    int Bet,
    [property: JsonPropertyName("t")] GameType Type,
    [property: JsonPropertyName("f")] bool IsFast,
    [property: JsonPropertyName("c")] bool HasCube,
    [property: JsonPropertyName("pc")] int PremiumPlayers,
    [property: JsonIgnore] bool IsFull)
{
    /// <summary>Null for a tournament table, and for one with a free seat that cannot be taken just now.</summary>
    public static Listing? Of(Table table)
    {
        if (table.Match is not null || !(table.IsFull || IsOpen(table)))
            return null;

        var (type, bet, hasCube, isFast, _) = table.Settings;
        var host = table.Seats.First().Account;
        var premiumPlayers = table.Seats.Count(seat => seat.Account.IsPremium);
        return new Listing(
            table.Id, host.Name, table.Settings.IsPrivate, bet, type, isFast, hasCube, premiumPlayers, table.IsFull);
    }

    /// <summary>Whether somebody is sitting there, waiting for any opponent.</summary>
    public static bool IsOpen(Table table) =>
        table is { Match: null, Phase: Phase.Waiting, IsFull: false } && table.Seats.Any(seat => !seat.IsAway);
}
