using System.Net;
using Microsoft.AspNetCore.Http;

namespace Duvarlin.LocalServer;

/// <summary>An HTTP request whose body has been read.</summary>
internal sealed class WebRequest(HttpContext context, string rest, byte[] body)
{
    /// <summary>The path after the route's folder. It comes from outside: never make a file name of it.</summary>
    public string Rest => rest;

    public Payload Body => new(Payload.Parse(body));

    /// <summary>The client's address.</summary>
    public IPAddress From => context.Connection.RemoteIpAddress ?? IPAddress.None;

    public CancellationToken Aborted => context.RequestAborted;

    /// <summary>A value of the query, or the empty text.</summary>
    public string Query(string name) => context.Request.Query[name].ToString();
}
