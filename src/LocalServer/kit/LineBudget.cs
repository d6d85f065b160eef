namespace Duvarlin.LocalServer;

/// <summary>
/// What all connections together may hold of lines that have not ended yet, so that many slow senders cannot take
/// together what each of them may take alone. Any thread may draw on it.
/// </summary>
internal sealed class LineBudget(long most)
{
    private long _held;

    /// <summary>Sets one connection's share, so far <paramref name="share"/>. False when all is too much.</summary>
    public bool Hold(ref long share, long holding)
    {
        var total = Interlocked.Add(ref _held, holding - share);
        share = holding;
        return total <= most;
    }
}
