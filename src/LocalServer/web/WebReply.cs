/*
 * Builds a route's answer as a content type, the bytes of the body and a status, which is 200
 * unless the caller swaps it in a copy made with the record's "with".
 */
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Duvarlin.LocalServer;

/// <summary>What a web route answers.</summary>
internal sealed record WebReply(string ContentType, byte[] Body, int Status = StatusCodes.Status200OK)
{
    /// <summary>
    /// One shared instance, so its body array must not be written to.
    /// </summary>
    public static WebReply NotFound { get; } = Text("Not found") with { Status = StatusCodes.Status404NotFound };

    public static WebReply Text(string text) => new("text/plain; charset=utf-8", Encoding.UTF8.GetBytes(text));

    public static WebReply Html(string page) => new("text/html; charset=utf-8", Encoding.UTF8.GetBytes(page));

    public static WebReply Json(object payload) => new("application/json", Lines.Json(payload));

    /// <summary>A PNG or a JPEG.</summary>
    public static WebReply Picture(byte[] bytes) => new(bytes is [0xFF, ..] ? "image/jpeg" : "image/png", bytes);
}
