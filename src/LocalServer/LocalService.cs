using System.Net;

namespace Duvarlin.LocalServer;

/// <summary>The whole service on this machine: two game servers with shared accounts, and the web side.</summary>
public sealed class LocalService : IDisposable
{
    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(4);

    private readonly ServiceConsole _console;

    private LocalService(World world) => (World, _console) = (world, new ServiceConsole(world));

    public Uri ConfigUrl => new(World.Web.Url(Configuration.Path));

    public int HttpPort => World.Web.Port;

    /// <summary>The game servers' ports, in the configuration's order.</summary>
    public IReadOnlyList<int> Ports => [.. World.Halls.Select(hall => hall.Port)];

    internal World World { get; }

    /// <summary>Returns once every port answers.</summary>
    /// <exception cref="PortInUseException">One of the ports is taken.</exception>
    public static LocalService Start(LocalServiceOptions options)
    {
        var world = new World(options);
        try
        {
            world.Start(Features.Install);
            return new LocalService(world);
        }
        catch
        {
            world.Dispose();
            throw;
        }
    }

    /// <summary>Whether it is this service, and not some other program, that listens on a loopback web port.</summary>
    public static async Task<bool> IsRunningAsync(int httpPort = LocalServiceOptions.DefaultHttpPort)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = ProbeTimeout };
        try
        {
            var address = $"http://{IPAddress.Loopback}:{httpPort}{Configuration.IdentityPath}";
            return await http.GetStringAsync(address).ConfigureAwait(false) == Configuration.Identity;
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    /// <summary>Carries out a line of the console (<c>help</c> lists them) and says what came of it.</summary>
    public Task<string> CommandAsync(string line) => World.Loop.InvokeAsync(() => _console.Run(line));

    public void Dispose() => World.Dispose();
}
