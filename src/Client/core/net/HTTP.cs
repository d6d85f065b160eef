using System.Collections;
using System.Text;

namespace Duvarlin.Client;

/// <summary>HTTP GET requests. Each gets exactly one answer, on the main thread, within about ten seconds.</summary>
public sealed class HTTP : Node
{
    public const int OK = 100;
    public const int ERROR = 101;

    /// <summary>In milliseconds.</summary>
    public const int HTTP_TIMEOUT = 10_000;

    internal const int MaxBodyBytes = 8 << 20;

    private static HTTP _instance = null!;

    private readonly HttpClient _remote = NewClient(useProxy: true);

    // A proxy could not reach the service on this machine.
    private readonly HttpClient _loopback = NewClient(useProxy: false);
    private readonly List<Task> _pending = [];

    public HTTP() => _instance = this;

    /// <summary>The body is null when none arrived.</summary>
    public delegate void HTTPResponse(int code, Request request, byte[]? body);

    /// <summary>The number of requests that are still on the wire.</summary>
    internal static int InFlight => _instance._pending.Count(download => !download.IsCompleted);

    private static string UserAgent =>
        $"WebClient/{App.SysInfo} ({App.DeviceName}; {App.Platform}) {App.Name}/{App.Version}";

    /// <summary>
    /// Main thread only. Any address but an http or https one fails, as does a body that is too large.
    /// </summary>
    public static void GET(string url, HTTPResponse callback) => _instance.StartRoutine(
        _instance.Fetch<object>(url, read: null, (code, request, _) => callback(code, request, request.Body)));

    /// <summary>
    /// Like <see cref="GET(string, HTTPResponse)"/>, for an answer that takes long to read: the reader runs off the
    /// main thread, on a body that came with a success, and what it made comes with the answer. A reader that fails
    /// makes the request fail.
    /// </summary>
    public static void GET<T>(string url, Func<Request, T> read, Action<int, T?> callback) where T : class =>
        _instance.StartRoutine(_instance.Fetch(url, read, (code, _, made) => callback(code, made)));

    protected override void OnDestroy()
    {
        _remote.Dispose();
        _loopback.Dispose();
    }

    private static HttpClient NewClient(bool useProxy)
    {
        var client = new HttpClient(new SocketsHttpHandler { UseProxy = useProxy })
        {
            MaxResponseContentBufferSize = MaxBodyBytes,
        };

        // A header takes only printable ASCII, and a device may be called anything.
        var agent = string.Concat(UserAgent.Select(character => character is >= ' ' and <= '~' ? character : '?'));
        client.DefaultRequestHeaders.TryAddWithoutValidation("User-Agent", agent);
        return client;
    }

    private IEnumerator Fetch<T>(string url, Func<Request, T>? read, Action<int, Request, T?> callback) where T : class
    {
        using var timeout = new CancellationTokenSource();
        var deadline = Time.Exact + HTTP_TIMEOUT / 1000.0;
        var download = Task.Run(async () =>
        {
            var (code, body) = await Download(url, timeout.Token);
            var request = new Request(url, body);
            return (code, request, code == OK && read is not null ? read(request) : null);
        });
        _pending.Add(download);
        yield return NextFrame;
        yield return Until(() => download.IsCompleted || Time.Exact > deadline);

        var (code, request, made) =
            download.IsCompletedSuccessfully ? download.Result : (ERROR, new Request(url, null), null);
        _pending.Remove(download);
        timeout.Cancel();
        Guard.Quietly(() => callback(code, request, made));
    }

    private async Task<(int Code, byte[]? Body)> Download(string url, CancellationToken cancellation)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return (ERROR, null);

        using var response = await (address.IsLoopback ? _loopback : _remote).GetAsync(address, cancellation);
        return (response.IsSuccessStatusCode ? OK : ERROR, await response.Content.ReadAsByteArrayAsync(cancellation));
    }

    /// <summary>A finished request.</summary>
    public sealed record Request(string Url, byte[]? Body)
    {
        /// <summary>The body as UTF-8, without a byte-order mark.</summary>
        public string Text => Encoding.UTF8.GetString(Body ?? []).TrimStart('\uFEFF');
    }
}
