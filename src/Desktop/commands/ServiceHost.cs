using System.Net;
using System.Net.Sockets;
using Duvarlin.LocalServer;

namespace Duvarlin.Desktop;

/// <summary>
/// Sees to it that the local service runs while a window is open: in this process, unless another has it already.
/// All windows of a user on the same ports share its database, so it does not matter which is opened first, or closed
/// first. Other ports make another service, with a database of its own.
/// </summary>
internal sealed class ServiceHost : IDisposable
{
    private const int Attempts = 25;

    private static readonly TimeSpan s_retry = TimeSpan.FromSeconds(0.2);
    private static readonly TimeSpan s_knock = TimeSpan.FromMilliseconds(5);
    private static readonly TimeSpan s_watch = TimeSpan.FromSeconds(1);

    private readonly CancellationTokenSource _closing = new();
    private readonly string _folderPath;
    private readonly Action<string> _log;
    private readonly Task _watching;
    private DataFolder? _folder;
    private LocalService? _service;

    /// <summary>Returns at once; the service starts beside the window.</summary>
    public ServiceHost(DataFolder player, Action<string> log)
    {
        var shared = FolderFor(Port);
        _folderPath = DataFolder.IsWritable(shared) ? shared : player.PathOf("server");
        _log = log;
        Ready = Task.Run(StartOrFind);
        Listening = Task.Run(Knock);
        _watching = Task.Run(TakeOverWhenFree);
    }

    public static int Port => Setting("DUVARLIN_PORT") ?? LocalServiceOptions.DefaultPort;

    public static int HttpPort => Setting("DUVARLIN_HTTP_PORT") ?? LocalServiceOptions.DefaultHttpPort;

    /// <summary>The database of the service on these ports, which every window that uses it shares.</summary>
    public static string FolderFor(int port) =>
        Path.Combine(DataFolder.Home, port == LocalServiceOptions.DefaultPort ? "server" : $"server-{port}");

    public static string ConfigUrl =>
        FormattableString.Invariant($"http://{IPAddress.Loopback}:{HttpPort}/config.json");

    /// <summary>Ends when the service answers, or fails with the reason why it cannot.</summary>
    public Task Ready { get; }

    /// <summary>
    /// Ends when the service's web port takes connections, which is well before the service is ready: a request sent
    /// from then on waits there for its answer. Fails as <see cref="Ready"/> does, if that comes first.
    /// </summary>
    public Task Listening { get; }

    public void Dispose()
    {
        _closing.Cancel();
        _watching.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        _service?.Dispose();
        _folder?.Dispose();
    }

    private static int? Setting(string name) =>
        ushort.TryParse(Environment.GetEnvironmentVariable(name), out var port) ? port : null;

    private async Task StartOrFind()
    {
        // Of two windows opened together, one finds the folder taken while the other's service is not yet up.
        for (var attempt = 1; TryStart() is { } failure; attempt++)
        {
            if (await LocalService.IsRunningAsync(HttpPort))
                return;
            if (failure is PortInUseException || attempt == Attempts)
                throw failure;
            await Task.Delay(s_retry, _closing.Token);
        }
    }

    private async Task Knock()
    {
        while (!Ready.IsCompleted)
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                await socket.ConnectAsync(IPAddress.Loopback, HttpPort, _closing.Token);
                return;
            }
            catch (SocketException)
            {
                await Task.Delay(s_knock, _closing.Token);
            }
        }

        await Ready;
    }

    private async Task TakeOverWhenFree()
    {
        await Ready;

        // A service with a database of its own elsewhere is never replaced: ours would not know its players.
        var isShared = _service is null && DataFolder.IsHeld(_folderPath);
        while (isShared && _service is null)
        {
            await Task.Delay(s_watch, _closing.Token);
            TryStart();
        }
    }

    private Exception? TryStart()
    {
        try
        {
            _folder = new DataFolder(_folderPath, "its service does not answer on this window's ports");
            _service = LocalService.Start(new LocalServiceOptions
            {
                DataDirectory = _folder.Root,
                Port = Port,
                HttpPort = HttpPort,
                OnFault = fault => _log($"Local service: {fault}"),
            });
            return null;
        }
        catch (Exception failure) when (failure is StartupException or PortInUseException)
        {
            _folder?.Dispose();
            return failure;
        }
    }
}
