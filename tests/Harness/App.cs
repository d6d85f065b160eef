using Duvarlin.Client;
using Duvarlin.Content;
using Duvarlin.Desktop;
using Microsoft.Extensions.Time.Testing;

namespace Duvarlin.Tests;

/// <summary>
/// The real client without a window. A test steps its clock, presses through real hit-testing and reads the screen.
/// The client's components are static, so there is one at a time.
/// </summary>
internal sealed partial class App : IDisposable
{
    private readonly AppOptions _options;
    private readonly string _cache = Directory.CreateTempSubdirectory("duvarlin-test-").FullName;
    private PluginBridge _plugins = null!;

    public App(AppOptions? options = null)
    {
        _options = options ?? new AppOptions();
        Resources.Missing += Reports.AddMissing;
        if (_options.Language is { } language)
            Preferences.Set("qv_current_language", language);
        Boot();
    }

    public Stage Stage { get; private set; } = null!;

    public MemoryStore Preferences { get; } = new();

    public MemoryStore Secrets { get; } = new();

    public FakeDesktop Desktop { get; } = new();

    public FakeAudio Audio { get; } = new();

    public Reports Reports { get; } = new();

    /// <summary>What the device says of its network; the wire works either way.</summary>
    public bool IsOnline { get; set; } = true;

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));

    /// <summary>The client's share of each frame. A benchmark puts its clock round it.</summary>
    public Action<Stage> RunFrame { get; set; } = stage => stage.Step();

    /// <summary>Runs that many frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(Time.Delta));
            BeforeFrame();
            RunFrame(Stage);
        }
    }

    /// <summary>Lets that many seconds of the client's time pass.</summary>
    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds * Time.StepsPerSecond));

    /// <summary>Runs frames until the condition holds, and fails if it does not within the client's seconds.</summary>
    public void Until(Func<bool> condition, float seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = seconds * Time.StepsPerSecond; !condition(); frames--)
        {
            if (frames <= 0)
                throw Failure($"Waited {seconds} s in vain for {what}");
            Step();
        }
    }

    /// <summary>Quits the client and starts it again with the same settings, secrets and cache.</summary>
    public void Restart()
    {
        Shutdown();
        Boot();
    }

    /// <summary>Fails if the client has reported an error or a missing resource that the test has not taken.</summary>
    public void Dispose()
    {
        var unexpected = Reports.TakeErrors();
        Shutdown();
        AfterLastFrame();
        Resources.Missing -= Reports.AddMissing;
        Directory.Delete(_cache, recursive: true);
        if (unexpected.Count > 0)
            throw new InvalidOperationException($"The client reported:\n{string.Join('\n', unexpected.Distinct())}");
    }

    private void Boot()
    {
        ClientStatics.Reset();
        var context = new PluginContext(Desktop, _options.IsTablet) { HoldsRequests = false };
        _plugins = new PluginBridge(context);
        var host = new Host
        {
            Resources = Catalog.All,
            Preferences = Preferences,
            Secrets = Secrets,
            Plugins = _plugins,
            Audio = Audio,
            Analytics = Reports,
            Shell = context.Shell,
            IsNetworkReachable = () => IsOnline,
            Clock = Clock,
            ReleaseFreedMemory = NativeHeap.Trim,
            Seed = _options.Seed,
            CachePath = _cache,
            ConfigUrls = _options.ConfigUrls,
        };
        Stage = new Stage(host, _options.Width, _options.Height);
        Stage.Failed += failure => Reports.AddError(failure.ToString());
        Stage.Root.Add(new ClientScene());
    }

    private void Shutdown()
    {
        var link = Connector.CurrentLink;
        Stage.Dispose();

        // Its thread must not outlive this client's statics.
        link?.Life?.Wait(s_patience);
        _plugins.Dispose();
    }

    private InvalidOperationException Failure(string what) => new(
        $"{what}\nScreen {Navigator.currentScreen} reads: {string.Join(" | ", Texts())}\n"
        + string.Join('\n', Reports.TakeErrors().Distinct()));
}
