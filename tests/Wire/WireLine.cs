using System.Text;
using System.Text.Json.Nodes;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

/// <summary>One line of the protocol. Members are reached by a dotted path: <c>line.Int("users.0.score")</c>.</summary>
internal sealed class WireLine
{
    public WireLine(string raw)
    {
        var brace = raw.IndexOf('{');
        Raw = raw;
        Command = brace < 0 ? raw : raw[..brace];
        Json = brace < 0 ? [] : JsonNode.Parse(raw[brace..])!.AsObject();
    }

    public string Raw { get; }

    public string Command { get; }

    public JsonObject Json { get; }

    public JsonNode? this[string path] => path.Split('.').Aggregate(
        (JsonNode?)Json,
        (node, step) => node is JsonArray array ? array[int.Parse(step)] : node?[step]);

    /// <summary>The payload is JSON text, or an object to be written as the server writes its own.</summary>
    public static byte[] Encode(string command, object? payload) =>
        payload is string json ? Encoding.UTF8.GetBytes($"{command}{json}\n") : Lines.Encode(command, payload);

    public string Text(string path) => Member(path).ToString();

    public int Int(string path) => int.Parse(Text(path));

    public long Long(string path) => long.Parse(Text(path));

    public bool Bool(string path) => bool.Parse(Text(path));

    public JsonArray Array(string path) => Member(path).AsArray();

    public int[] Ints(string path) => [.. Array(path).Select(number => (int)number!)];

    public override string ToString() => Raw;

    private JsonNode Member(string path) => this[path] ?? throw new KeyNotFoundException($"No \"{path}\" in {Raw}");
}
