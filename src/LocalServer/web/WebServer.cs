using Microsoft.AspNetCore.Http;

namespace Duvarlin.LocalServer;

/// <summary>
/// The service's web routes. A path that ends in "/" is a folder and takes everything under it. A route that throws a
/// <see cref="Refusal"/> answers 400 with its code.
/// </summary>
internal sealed partial class WebServer(LocalServiceOptions options, EventLoop loop)
{
    private readonly List<Route> _routes = [];

    /// <summary>Adds a route that runs on the loop.</summary>
    public void Get(string path, Func<WebRequest, WebReply> answer) => GetAsync(path, OnLoop(answer));

    public void Post(string path, Func<WebRequest, WebReply> answer) =>
        _routes.Add(new Route(HttpMethods.Post, path, OnLoop(answer)));

    /// <summary>Adds a route that runs off the loop, to draw or to wait.</summary>
    public void GetAsync(string path, Func<WebRequest, Task<WebReply>> answer) =>
        _routes.Add(new Route(HttpMethods.Get, path, answer));

    /// <summary>Serves a picture that is drawn, off the loop, when it is first asked for.</summary>
    public void Picture(string path, Func<byte[]> draw)
    {
        var reply = new Lazy<WebReply>(() => WebReply.Picture(draw()));
        GetAsync(path, _ => Task.FromResult(reply.Value));
    }

    /// <summary>The address under which clients reach a path.</summary>
    public string Url(string path) => FormattableString.Invariant($"http://{_authority}{path}");

    private Func<WebRequest, Task<WebReply>> OnLoop(Func<WebRequest, WebReply> answer) =>
        request => loop.InvokeAsync(() => answer(request));

    private async Task<WebReply> AnswerAsync(HttpContext context)
    {
        var path = context.Request.Path.Value ?? "";
        if (_routes.Find(route => route.Takes(context.Request.Method, path)) is not { } route)
            return WebReply.NotFound;

        using var body = new MemoryStream();
        try
        {
            await context.Request.Body.CopyToAsync(body, context.RequestAborted);
        }
        catch (Exception bad)
            when (bad is BadHttpRequestException or IOException && !context.RequestAborted.IsCancellationRequested)
        {
            // Too much, too slow or badly framed. A chunk size too large to count comes as a plain IOException.
            var status = (bad as BadHttpRequestException)?.StatusCode ?? StatusCodes.Status400BadRequest;
            return Refused("bad_request", status);
        }

        try
        {
            return await route.Answer(new WebRequest(context, path[route.Path.Length..], body.ToArray()));
        }
        catch (Refusal refusal)
        {
            return Refused(refusal.Code);
        }
        catch (Exception fault) when (fault is not OperationCanceledException)
        {
            options.OnFault(fault);
            throw;
        }
    }

    private static WebReply Refused(string code, int status = StatusCodes.Status400BadRequest) =>
        WebReply.Json(new { code }) with { Status = status };

    private sealed record Route(string Method, string Path, Func<WebRequest, Task<WebReply>> Answer)
    {
        public bool Takes(string method, string path) =>
            method == Method && (Path.EndsWith('/') ? path.StartsWith(Path, StringComparison.Ordinal) : path == Path);
    }
}
