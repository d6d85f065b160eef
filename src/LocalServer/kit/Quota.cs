namespace Duvarlin.LocalServer;

/// <summary>
/// Lets each key do something at most so many times in a span that ends now. A refused command still counts as a try.
/// </summary>
internal sealed class Quota<TKey>(World world, int most, TimeSpan span) where TKey : notnull
{
    private const int LeastToSweep = 1024;

    // Keys that have had their say leave, so that the memory follows those who are busy now.
    private readonly SweptDictionary<TKey, Queue<DateTimeOffset>> _uses =
        new(LeastToSweep, uses => Forget(uses, world.Now, span).Count == 0);

    /// <summary>Counts a use and says true, or says false when the key has had all of its uses for now.</summary>
    public bool TryUse(TKey key)
    {
        if (!_uses.TryGetValue(key, out var uses))
            uses = _uses.Set(key, new Queue<DateTimeOffset>(most));
        Forget(uses, world.Now, span);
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

        return Forget(uses, world.Now, span).Count < most;
    }

    private static Queue<DateTimeOffset> Forget(Queue<DateTimeOffset> uses, DateTimeOffset now, TimeSpan span)
    {
        while (uses.TryPeek(out var first) && now - first >= span)
            uses.Dequeue();
        return uses;
    }
}
