namespace Duvarlin.LocalServer;

internal sealed partial class Table
{
    /// <summary>Those who were invited, and so may watch when they find the table full.</summary>
    public HashSet<Account> Guests { get; } = [];

    public IEnumerable<Account> Observers => _observers.Keys;

    public void Watch(Account account, Connection line)
    {
        _observers[account] = line;
        service.Enter(account, this);
        Describe(line, ObserverPosition);
        Tell("obs", new { c = _observers.Count }, except: line);
    }

    private void StopWatching(Account account)
    {
        if (!_observers.Remove(account))
            return;

        service.Exit(account);
        Tell("obs", new { c = _observers.Count });
    }
}
