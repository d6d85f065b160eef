namespace Duvarlin.LocalServer;

/// <summary>Who is online. An account is logged in on one connection at a time, the newest.</summary>
internal sealed class Sessions
{
    private static readonly Localized Replaced =
        new("This account has been opened in another window.", "Этот аккаунт открыт в другом окне.");

    private readonly Dictionary<long, Connection> _online = [];

    /// <summary>
    /// Raised inside the log-in burst: after the account's own "uu" lines and before the closing "free".
    /// </summary>
    public event Action<Account, Connection>? LoggedIn;

    /// <summary>
    /// Raised when a connection stops being an account's: it closed, changed account, or a newer one took over.
    /// </summary>
    public event Action<Account, Connection>? Disconnected;

    public IEnumerable<Account> Online => _online.Values.Select(connection => connection.Account!);

    public Connection? Of(Account account) => _online.GetValueOrDefault(account.Id);

    public void Begin(Connection connection, Account account)
    {
        End(connection);
        if (Of(account) is { } older)
        {
            // Left open, since a closed client would reconnect and the two would push each other out for ever.
            End(older);
            older.Send("alert", new { text = Replaced });
        }

        connection.Account = account;
        _online[account.Id] = connection;
        connection.Send("authorized", new { id = account.Id });
        account.SendState();
        LoggedIn?.Invoke(account, connection);
    }

    public void End(Connection connection)
    {
        if (connection.Account is not { } account)
            return;

        connection.Account = null;
        _online.Remove(account.Id);
        Disconnected?.Invoke(account, connection);
    }
}
