using System.Collections.Concurrent;

namespace Duvarlin.Engine;

/// <summary>A store that lasts as long as the object.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    private readonly ConcurrentDictionary<string, string> _values = new();

    public string? Get(string key) => _values.GetValueOrDefault(key);

    public void Set(string key, string value) => _values[key] = value;
}
