namespace Duvarlin.Engine;

/// <summary>Texts by key. Any thread may call; a write is on disk when it returns and never fails its caller.</summary>
public interface IKeyValueStore
{
    /// <summary>The stored text, or null when there is none.</summary>
    string? Get(string key);

    void Set(string key, string value);
}
