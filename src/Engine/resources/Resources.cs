namespace Duvarlin.Engine;

/// <summary>The host's packaged resources.</summary>
public static class Resources
{
    /// <summary>Told of each resource or text that the app needed and did not find. Tests fail on it.</summary>
    public static event Action<string>? Missing;

    /// <inheritdoc cref="ResourceCatalog.Load"/>
    public static T? Load<T>(string path) where T : class => Host.Current.Resources.Load<T>(path);

    /// <inheritdoc cref="ResourceCatalog.LoadAll"/>
    public static IReadOnlyList<T> LoadAll<T>(string folder) where T : class =>
        Host.Current.Resources.LoadAll<T>(folder);

    public static void ReportMissing(string what) => Missing?.Invoke(what);
}
