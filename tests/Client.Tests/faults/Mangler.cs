/*
 * Turns a well-formed server line, a command with or without a JSON object behind it, into a
 * damaged one. Spoil either breaks the text as a whole or parses the object, lists its places and
 * changes one or two of them; Split cuts the bytes for sending. All choices draw on the one
 * Random, so an added or reordered draw changes what each existing seed replays.
 */
using System.Text.Json.Nodes;

namespace Duvarlin.Tests;

/// <summary>Spoils the server's lines: members go missing, change their kind, swell or turn hostile.</summary>
/// <param name="random">Decides everything, so that a seed replays a run.</param>
/// <param name="web">The address of the local server's web side; no other host is ever named.</param>
internal sealed class Mangler(Random random, string web)
{
    /// <summary>The name by which hostile paths try to make a file outside the client's folder.</summary>
    public const string Escapee = "duvarlin-escaped";

    private const int HugeText = 200_000;
    private const int HugeList = 2000;

    private static readonly string[] s_mistyped =
    [
        "null", "true", "false", "0", "1.5", "\"\"", "\"null\"", "\"x\"", "[]", "{}", "[null]", "[[1]]", "{\"en\":5}",
    ];

    private static readonly string[] s_numbers =
    [
        "-1", "0", "1", "2", "7", "16", "27", "28", "99", "-99", "65536", "2147483647", "-2147483648", "2147483648",
        "9223372036854775807", "1e28", "1e38", "1e999", "\"NaN\"", "\"-Infinity\"",
    ];

    private readonly string[] _texts =
    [
        $"../{Escapee}", $"../../{Escapee}", $@"..\..\{Escapee}", Path.Combine(Path.GetTempPath(), Escapee), "..", "/",
        "config.json", "a\0b", "file:///etc/passwd", "javascript:alert(1)", "http://[", "http://127.0.0.1:1/",
        $"{web}/avatars/1?/../../../{Escapee}", $"{web}/avatars/..%2F..%2F{Escapee}/../1", $"{web}/config.json",
        "<size=99999999>big</size>", "<size=-1><b><color=#zz>open", "</b></color><", "<a href=\"file:///\">link</a>",
        "{0}{1}{9}{", "\",\"id\":1}\nsurrender\n", "\u202Eright to left\u200D\uFE0F", "z" + new string('\u0301', 500),
        "0001-01-01T00:00:00.000Z", "9999-12-31T23:59:59.999Z", "2030-13-45T99:00:00Z",
        new('W', HugeText), string.Concat(Enumerable.Repeat("<b>👨‍👩‍👧 я\n", HugeText / 20)),
    ];

    /// <summary>
    /// From the first brace on, the line must be one valid JSON object, or the parser throws. A
    /// line without a brace only gets something appended.
    /// </summary>
    public string Spoil(string line)
    {
        var brace = line.IndexOf('{');
        if (brace < 0)
            return line + Pick("{", "{}", "{\"id\":null}", " ", "\r");

        var command = line[..brace];
        // The cut keeps the brace and loses at least the last character: of the 12 in move{"id":7}
        // it leaves 5 to 11.
        if (random.Next(8) == 0)
            return Pick(command, command + "{}", line[..random.Next(brace + 1, line.Length)], Nested(command));

        var json = JsonNode.Parse(line[brace..])!;
        // Places are listed anew for each change, because the one before may have removed or
        // replaced nodes. An object without members has no places and stays as it is.
        for (var changes = random.Next(1, 3); changes > 0 && Places(json).ToArray() is [_, ..] places; changes--)
            Change(Pick(places));
        return command + json.ToJsonString();
    }

    /// <summary>Cuts a line at up to three places, be they inside a character.</summary>
    public IEnumerable<byte[]> Split(byte[] bytes)
    {
        // There are 0 to 3 cuts, and equal ones merge, so no piece is empty. Cuts at 4, 4 and 7 in
        // 10 bytes give 0 to 4, 4 to 7 and 7 to 10, which together are the whole line.
        var cuts = Enumerable.Range(0, random.Next(4)).Select(_ => random.Next(bytes.Length));
        int[] edges = [.. cuts.Append(0).Append(bytes.Length).Distinct().Order()];
        return edges.Zip(edges.Skip(1), (from, to) => bytes[from..to]);
    }

    private static string Nested(string command) => $"{command}{{\"id\":{new string('[', HugeText)}";

    // Of a long list only the first entries count, or they would draw nearly every change.
    private static IEnumerable<Place> Places(JsonNode? node)
    {
        var count = node switch
        {
            JsonObject members => members.Count,
            JsonArray items => Math.Min(items.Count, 4),
            _ => 0,
        };
        // Members and items are both addressed by position, so one Place fits either. The object
        // {"a":[1,2]} has three: the member and the two items.
        return Enumerable.Range(0, count).SelectMany(index => Places(node![index]).Prepend(new Place(node!, index)));
    }

    private void Change(Place place)
    {
        var (parent, index) = place;
        var value = parent[index];
        // Of eight draws, one removes, one renames, two mistype and four turn the value hostile.
        // An item of a list has no name, so its draw of 1 falls to the default.
        switch (random.Next(8))
        {
            case 0 when parent is JsonObject members:
                members.RemoveAt(index);
                break;
            case 0:
                parent.AsArray().RemoveAt(index);
                break;
            case 1 when parent is JsonObject members:
                // Removed before it is added under the new name, since a node that still has a
                // parent cannot be given another.
                members.RemoveAt(index);
                members[Pick(_texts)] = value;
                break;
            case 2 or 3:
                parent[index] = JsonNode.Parse(Pick(s_mistyped));
                break;
            default:
                parent[index] = Hostile(value);
                break;
        }
    }

    /// <summary>
    /// A list swells to 2000 copies of its first item, cloned because a node has one parent. The
    /// limits on its count and on the item's length keep a second change from multiplying the size
    /// again. Lists that are empty, already huge or begin with null become a number or a text
    /// instead.
    /// </summary>
    private JsonNode? Hostile(JsonNode? value) => value switch
    {
        JsonArray { Count: > 0 and < HugeList } items when items[0]?.ToJsonString().Length < HugeList =>
            new JsonArray([.. Enumerable.Range(0, HugeList).Select(_ => items[0]!.DeepClone())]),
        JsonValue number when number.GetValueKind() == System.Text.Json.JsonValueKind.Number =>
            JsonNode.Parse(Pick(s_numbers)),
        _ => random.Next(6) == 0 ? JsonNode.Parse(Pick(s_numbers)) : Pick(_texts),
    };

    private T Pick<T>(params T[] choices) => choices[random.Next(choices.Length)];

    private readonly record struct Place(JsonNode Parent, int Index);
}
