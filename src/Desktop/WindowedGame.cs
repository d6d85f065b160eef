using System.Globalization;
using System.Net.NetworkInformation;
using Duvarlin.Content;
using Duvarlin.LocalServer;

namespace Duvarlin.Desktop;

/// <summary>One run of the client in a real window, with the machine's real services behind it.</summary>
internal sealed class WindowedGame : IDisposable
{
    private const int Mirrors = 3;

    private readonly Stack<IDisposable> _owned = new();
    private readonly FrameLoop _loop;
    private readonly ServiceHost? _service;

    /// <exception cref="StartupException">The machine lacks something that the user can supply.</exception>
    public WindowedGame(PlayOptions options)
    {
        NativeHeap.KeepLean();
        try
        {
            var folder = Own(new DataFolder(options.Data));
            WarmUp.RepeatLastStart(folder.Root);
            var analytics = new AnalyticsFiles(folder.Subfolder("logs"), TimeProvider.System);

            // The service, the stores and the fonts get ready while the main thread waits for the display. The first
            // frame waits only until the service takes connections: the start's requests then wait there for it.
            _service = options.Config is null ? Own(new ServiceHost(folder, analytics.Log)) : null;
            var stores = Task.Run(() => OpenStores(folder, analytics.Log));
            var warmUp = WarmUp.Start();
            if (_service is not null)
                _ = WarmUp.Greet(_service);
            Window = Own(new SdlWindow(new Vector2(options.Screen.Width, options.Screen.Height)));
            analytics.Log($"Started, drawing with {Window.Renderer}");

            var desktop = new SdlDesktop(Window);
            var context = new PluginContext(desktop, options.IsTablet);
            var (preferences, secrets) = stores.GetAwaiter().GetResult();
            var host = new Host
            {
                Resources = Catalog.All,
                Preferences = preferences,
                Secrets = secrets,
                Plugins = Own(new PluginBridge(context)),
                Audio = new SdlAudio(),
                Analytics = analytics,
                Shell = context.Shell,
                IsNetworkReachable = () => options.NeedsNoNetwork || HasNetwork(),
                ReleaseFreedMemory = NativeHeap.Trim,
                WakeUp = SdlEvents.WakeUp,
                CachePath = folder.Subfolder("cache"),
                Language = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName,
                ConfigUrls = [.. Enumerable.Repeat(options.Config?.AbsoluteUri ?? ServiceHost.ConfigUrl, Mirrors)],
            };
            Stage = Own(new Stage(host, options.Screen.Width, options.Screen.Height));
            Stage.Failed += failure => Client.Statistic.LogException(failure.ToString());
            if (options.AddsAccount)
                AuthPlugin.ChangeIdentity();
            Stage.Root.Add(new Client.ClientScene());
            WarmUp.AfterTheStart();
            _loop = new FrameLoop(Window, new SdlEvents(Window, desktop, Stage), Stage);
            warmUp.GetAwaiter().GetResult();
            _service?.Listening.GetAwaiter().GetResult();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public SdlWindow Window { get; }

    public Stage Stage { get; }

    /// <summary>Returns when the window is closed, the client quits or the token is cancelled.</summary>
    /// <exception cref="PortInUseException">Another program has the service's ports.</exception>
    public void Run(CancellationToken stop)
    {
        // The ports may have been taken by some other program, which was seen only when its answer came.
        using var running = new CancellationTokenSource();
        _ = _service?.Ready.ContinueWith(
            _ => Stage.Post(Stage.Quit), running.Token, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        _loop.Run(stop);
        running.Cancel();
        if (_service?.Ready is { IsFaulted: true } failed)
            failed.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        while (_owned.TryPop(out var owned))
            owned.Dispose();
    }

    private static (KeyValueStore Preferences, KeyValueStore Secrets) OpenStores(DataFolder folder, Action<string> log)
    {
        try
        {
            return (new(new AtomicFile(folder.PathOf("settings.json")), log), new(CredentialStore.For(folder), log));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"cannot read the data folder: {e.Message}");
        }
    }

    // Tunnels and containers often leave their state unknown, and a doubt must not keep a player out.
    private static bool HasNetwork() => NetworkInterface.GetAllNetworkInterfaces().Any(adapter => adapter is
    {
        NetworkInterfaceType: not NetworkInterfaceType.Loopback,
        OperationalStatus: OperationalStatus.Up or OperationalStatus.Unknown,
    });

    private T Own<T>(T owned) where T : IDisposable
    {
        _owned.Push(owned);
        return owned;
    }
}
