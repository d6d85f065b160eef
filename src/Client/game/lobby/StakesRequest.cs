namespace Duvarlin.Client;

/// <summary>Asks for the stakes while the client has no real list, but only once for each showing of a menu.</summary>
public sealed class StakesRequest
{
    private bool _wasSent;

    public StakesRequest(Node menu) => menu.Hidden += () => _wasSent = false;

    /// <summary>Until the server's list arrives there is a single entry, 0.</summary>
    public static bool AreStakesMissing => User.Bets.Length <= 1;

    public void SendIfMissing()
    {
        if (!AreStakesMissing || _wasSent)
            return;

        _wasSent = true;
        Connector.SendCommand("gb");
    }
}
