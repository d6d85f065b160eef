/*
 * Joins a payload's checked reads to the connection that its replies go out on.
 */
using System.Text.Json;

namespace Duvarlin.LocalServer;

/// <summary>One command's payload, and who sent it.</summary>
internal sealed class Request(Connection connection, JsonElement json) : Payload(json)
{
    public Connection Connection => connection;

    public Hall Hall => connection.Hall;

    /// <summary>
    /// Never null: without an account on the connection, reading it refuses the command.
    /// </summary>
    public Account Account => connection.Account ?? throw new Refusal("not_authorized");

    public void Reply(string command, object? payload = null) => connection.Send(command, payload);
}
