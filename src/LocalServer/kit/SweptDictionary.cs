using System.Diagnostics.CodeAnalysis;

namespace Duvarlin.LocalServer;

/// <summary>
/// A dictionary whose entries may go stale, as a weak reference does. Once it has doubled since it was last swept, the
/// next entry added first drops the stale ones: so each addition pays a constant share of the sweeps, and the memory
/// follows what is in use. Belongs to one thread.
/// </summary>
internal sealed class SweptDictionary<TKey, TValue>(int least, Func<TValue, bool> isStale) where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> _entries = [];
    private int _sweepAt;

    /// <summary>The entries kept, stale ones included.</summary>
    public int Count => _entries.Count;

    public IEnumerable<TValue> Values => _entries.Values;

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _entries.TryGetValue(key, out value);

    /// <summary>Adds an entry or replaces the key's, and hands it back.</summary>
    public TValue Set(TKey key, TValue value)
    {
        if (_entries.Count >= Math.Max(least, _sweepAt))
        {
            foreach (var (stale, _) in _entries.Where(entry => isStale(entry.Value)).ToList())
                _entries.Remove(stale);
            _sweepAt = 2 * _entries.Count;
        }

        _entries[key] = value;
        return value;
    }

    public void Remove(TKey key) => _entries.Remove(key);
}
