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

    // The answer is posted to the main thread as soon as it is read, which wakes the window: a start waits for the
    // configuration and then for each picture of the menu, and would wait up to a frame for each if it were polled.
    // The routine only keeps the time-out, and whichever comes first is the one answer.
    private IEnumerator Fetch<T>(string url, Func<Request, T>? read, Action<int, Request, T?> callback) where T : class
    {
        using var timeout = new CancellationTokenSource();
        var deadline = Time.Exact + HTTP_TIMEOUT / 1000.0;
        var stage = Stage.Current;
        var answered = false;
        Task download = null!;
        download = Task.Run(async () =>
        {
            (int, Request, T?) answer = (ERROR, new Request(url, null), null);
            try
            {
                var (code, body) = await Download(url, timeout.Token);
                var request = new Request(url, body);
                answer = (code, request, code == OK && read is not null ? read(request) : null);
            }
            catch (Exception)
            {
                // A transport error, a time-out, a body that is too large or a reader that failed: an error.
            }
            stage.Post(() => Answer(answer));
        });
        _pending.Add(download);
        yield return Until(() => answered || Time.Exact > deadline);
        Answer((ERROR, new Request(url, null), null));

        void Answer((int Code, Request Request, T? Made) answer)
        {
            if (answered)
                return;
            answered = true;
            _pending.Remove(download);
            timeout.Cancel();
            Guard.Quietly(() => callback(answer.Code, answer.Request, answer.Made));
        }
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
