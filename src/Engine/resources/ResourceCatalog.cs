namespace Duvarlin.Engine;

/// <summary>The packaged resources by path. Each is made when first asked for, and once.</summary>
public sealed class ResourceCatalog
{
    private readonly Dictionary<string, Lazy<object>> _entries = [];

    // The paths directly in each folder, so that a folder is listed without going through thousands of entries.
    private readonly Dictionary<string, List<string>> _folders = [];

    public IEnumerable<string> Paths => _entries.Keys;

    /// <summary>Registers a sprite, a sound, a text, a font or any other object. A path is taken only once.</summary>
    public void Add(string path, Func<object> make) => Enter(path, new Lazy<object>(make));

    /// <summary>Registers a sprite, named after its path's last segment and painted in that many units.</summary>
    public void AddSprite(string path, float width, float height, Action<SKCanvas> paint,
        SpriteTraits traits = SpriteTraits.None, Insets border = default) =>
        Add(path, () => new Sprite(path[(path.LastIndexOf('/') + 1)..], width, height, paint, traits, border));

    /// <summary>Gives a resource a second path. Being vectors, one sprite serves as "@2x" and as "@4x".</summary>
    public void Alias(string path, string existing) => Enter(path, _entries[existing]);

    /// <summary>The resource, or null when there is none of that kind at the path.</summary>
    public T? Load<T>(string path) where T : class => _entries.GetValueOrDefault(path)?.Value as T;

    /// <summary>Every resource of that kind directly in the folder, in name order.</summary>
    public IReadOnlyList<T> LoadAll<T>(string folder) where T : class =>
    [
        .. _folders.GetValueOrDefault(folder, [])
            .Order(StringComparer.Ordinal)
            .Select(path => _entries[path].Value)
            .OfType<T>(),
    ];

    private void Enter(string path, Lazy<object> entry)
    {
        _entries.Add(path, entry);
        var folder = path[..Math.Max(0, path.LastIndexOf('/'))];
        if (!_folders.TryGetValue(folder, out var paths))
            _folders.Add(folder, paths = []);
        paths.Add(path);
    }
}
