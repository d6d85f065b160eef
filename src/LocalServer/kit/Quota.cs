namespace Duvarlin.LocalServer;

/// <summary>
/// Lets each key do something at most so many times in a span that ends now. A refused command still counts as a try.
/// </summary>
internal sealed class Quota<TKey>(World world, int most, TimeSpan span) where TKey : notnull
{
    private const int LeastToSweep = 1024;

    private readonly Dictionary<TKey, Queue<DateTimeOffset>> _uses = [];
    private int _sweepAt = LeastToSweep;

    /// <summary>Counts a use and says true, or says false when the key has had all of its uses for now.</summary>
    public bool TryUse(TKey key)
    {
        if (_uses.Count >= _sweepAt)
            Sweep();

        var uses = _uses.GetValueOrDefault(key) ?? (_uses[key] = new Queue<DateTimeOffset>(most));
        Forget(uses);
        if (uses.Count >= most)
            return false;

        uses.Enqueue(world.Now);
        return true;
    }

    /// <summary>Whether the key has a use left for now, without counting one.</summary>
    public bool HasRoom(TKey key)
    {
        if (!_uses.TryGetValue(key, out var uses))
            return true;

        Forget(uses);
        return uses.Count < most;
    }

    private void Forget(Queue<DateTimeOffset> uses)
    {
        while (uses.TryPeek(out var first) && world.Now - first >= span)
            uses.Dequeue();
    }

    // Keys that have had their say leave, so that the memory follows those who are busy now.
    private void Sweep()
    {
        foreach (var (key, uses) in _uses)
        {
            Forget(uses);
            if (uses.Count == 0)
                _uses.Remove(key);
        }

        _sweepAt = Math.Max(LeastToSweep, 2 * _uses.Count);
    }
}
