using System.Net;

namespace Duvarlin.LocalServer;

/// <summary>A player's place at a table. Its index is also the colour of his checkers.</summary>
internal sealed class Seat(int index, Account account, Connection? line)
{
    public int Index => index;

    public int OtherIndex => 1 - index;

    public Account Account => account;

    /// <summary>Null for a house player, and for a human from losing his connection until he rejoins.</summary>
    public Connection? Line
    {
        get => line;
        set
        {
            line = value;
            Address = value?.Address ?? Address;
        }
    }

    /// <summary>Where he was last connected from: still known while he is away. Null for a house player.</summary>
    public IPAddress? Address { get; private set; } = line?.Address;

    public bool IsAway => Line is null && !account.IsHouse;

    public bool IsReady { get; set; }

    /// <summary>Whether the server rolls for him unasked.</summary>
    public bool RollsAutomatically { get; set; }

    /// <summary>The points that he has paid into the running game's pot.</summary>
    public int Paid { get; set; }

    public void Send(string command, object? payload = null) => Line?.Send(command, payload);
}
