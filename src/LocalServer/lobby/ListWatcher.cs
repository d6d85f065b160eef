namespace Duvarlin.LocalServer;

/// <summary>
/// One client that follows a hall's list. A few changes a second reach it at once; the tables that change beyond them
/// wait for the end of that second and then go out once each, as they stand, so a burst costs a line a table at most.
/// </summary>
internal sealed class ListWatcher(Connection line, Search search)
{
    public const int MostAtOnce = 8;
    public static readonly TimeSpan Span = TimeSpan.FromSeconds(1);

    private DateTimeOffset _spanStart = DateTimeOffset.MinValue;
    private int _sentInSpan;

    public Connection Line => line;

    public Search Search => search;

    /// <summary>The tables that have changed since the client last heard of them.</summary>
    public HashSet<long> Changed { get; } = [];

    /// <summary>The held-back changes' sending, while there is one.</summary>
    public IDisposable? Delivery { get; set; }

    /// <summary>Null when a change may go out now, else the time when the held-back ones go.</summary>
    public DateTimeOffset? HoldUntil(DateTimeOffset now)
    {
        if (now >= _spanStart + Span)
            (_spanStart, _sentInSpan) = (now, 0);
        if (_sentInSpan >= MostAtOnce)
            return _spanStart + Span;

        _sentInSpan++;
        return null;
    }
}
