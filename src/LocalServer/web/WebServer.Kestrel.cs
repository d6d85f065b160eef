/*
 * Runs Kestrel on a socket that the server binds itself and turns each HTTP request into a call of
 * AnswerAsync. Bind must come first: it opens the listener and fixes the address that Host, Port
 * and Url report. Start then hands the same socket to Kestrel. A request waits for the routes
 * task, gets its WebReply and has it written out.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Duvarlin.LocalServer;

// Kestrel runs without the generic host, whose configuration and service container would only slow the start.
internal sealed partial class WebServer : IHttpApplication<HttpContext>, IDisposable
{
    /// <summary>
    /// 65,536 bytes. Kestrel enforces it while AnswerAsync copies the body, where an excess
    /// surfaces as a BadHttpRequestException and is answered as a refusal.
    /// </summary>
    private const int LongestBody = 64 * 1024;

    private Socket? _listener;
    private KestrelServer? _kestrel;
    /// <summary>
    /// Until Bind has run, the port is 0 and Url gives nothing a client could use.
    /// </summary>
    private IPEndPoint _authority = new(IPAddress.Loopback, 0);
    private Task _routesReady = Task.CompletedTask;

    /// <summary>The address under which clients reach this machine.</summary>
    public IPAddress Host => _authority.Address;

    public int Port => _authority.Port;

    public void Bind()
    {
        _listener = Ports.Listen(options.Listen, options.HttpPort);
        _authority = new IPEndPoint(Reachable(options.Listen), Ports.Of(_listener));
    }

    /// <summary>Starts while the features are still adding their routes; requests wait for them.</summary>
    public void Start(Task routesReady)
    {
        _routesReady = routesReady;
        var settings =
            new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = LongestBody } };
        settings.Listen(options.Listen, Port);
        // Kestrel would otherwise open a socket of its own. This gives it the one from Bind, so
        // the port already told to others is the port served.
        var sockets = new SocketTransportOptions { CreateBoundListenSocket = _ => _listener! };
        var transport = new SocketTransportFactory(Options.Create(sockets), NullLoggerFactory.Instance);
        _kestrel = new KestrelServer(Options.Create(settings), transport, NullLoggerFactory.Instance);
        // Blocks until Kestrel has started, so a failure to start is thrown to the caller of
        // Start.
        _kestrel.StartAsync(this, CancellationToken.None).GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        _kestrel?.Dispose();
        _listener?.Dispose();
    }

    HttpContext IHttpApplication<HttpContext>.CreateContext(IFeatureCollection features) =>
        new DefaultHttpContext(features);

    async Task IHttpApplication<HttpContext>.ProcessRequestAsync(HttpContext context)
    {
        // If adding the routes failed, the exception is thrown here again for each request.
        await _routesReady;
        var reply = await AnswerAsync(context);
        context.Response.StatusCode = reply.Status;
        context.Response.ContentType = reply.ContentType;
        context.Response.ContentLength = reply.Body.Length;
        await context.Response.Body.WriteAsync(reply.Body);
    }

    void IHttpApplication<HttpContext>.DisposeContext(HttpContext context, Exception? exception)
    {
    }

    // "Every interface" is no address to give to a client, so the first one that leads outside stands for it.
    private static IPAddress Reachable(IPAddress listen)
    {
        if (!listen.Equals(IPAddress.Any) && !listen.Equals(IPAddress.IPv6Any))
            return listen;

        // The family must match, so an IPv4 listener is not announced under an IPv6 address. With
        // no fitting card the loopback address of that family is given, which only this machine
        // can reach.
        return NetworkInterface.GetAllNetworkInterfaces()
            .Where(card => card.OperationalStatus == OperationalStatus.Up)
            .SelectMany(card => card.GetIPProperties().UnicastAddresses, (_, unicast) => unicast.Address)
            .FirstOrDefault(address => address.AddressFamily == listen.AddressFamily && !IPAddress.IsLoopback(address))
            ?? (listen.Equals(IPAddress.Any) ? IPAddress.Loopback : IPAddress.IPv6Loopback);
    }
}
