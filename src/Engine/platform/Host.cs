namespace Duvarlin.Engine;

/// <summary>What the machine gives the app. The desktop fills it in; tests put stand-ins here.</summary>
public sealed class Host
{
    public static Host Current => Stage.Current.Host;

    public ResourceCatalog Resources { get; init; } = new();

    /// <summary>The persistent store of plain settings.</summary>
    public IKeyValueStore Preferences { get; init; } = new MemoryStore();

    /// <summary>The protected credential store.</summary>
    public IKeyValueStore Secrets { get; init; } = new MemoryStore();

    public IPluginBridge Plugins { get; init; } = Absent.Instance;

    public IAudio Audio { get; init; } = Absent.Instance;

    public IAnalytics Analytics { get; init; } = Absent.Instance;

    public IShell Shell { get; init; } = Absent.Instance;

    /// <summary>False only when it is known that no service can be reached.</summary>
    public Func<bool> IsNetworkReachable { get; init; } = () => true;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// Has the owner look at once at the work posted to the main thread, not at its next frame. Any thread.
    /// </summary>
    public Action WakeUp { get; init; } = static () => { };

    /// <summary>
    /// Gives back to the system the memory that native code, the drawing library above all, has freed and the
    /// machine's allocator still holds. Any thread.
    /// </summary>
    public Action ReleaseFreedMemory { get; init; } = static () => { };

    /// <summary>Where <see cref="Chance"/> starts.</summary>
    public int Seed { get; init; } = Random.Shared.Next();

    /// <summary>The folder for files that can be fetched again.</summary>
    public string CachePath { get; init; } = "";

    public string DeviceModel { get; init; } = "Desktop";

    public string OperatingSystem { get; init; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    /// <summary>The two-letter code of the system's language.</summary>
    public string Language { get; init; } = "en";

    /// <summary>The addresses of the service's configuration file, in the order to try them.</summary>
    public IReadOnlyList<string> ConfigUrls { get; init; } = [];
}
