using System.Globalization;
using System.Text.Json;

namespace Duvarlin.Client;

/// <summary>
/// The spaced, tolerant JSON kind. Every scalar is kept as its text (a JSON null as "null") and converted on request;
/// whatever is missing reads as an absent node, so reading never fails.
/// </summary>
public sealed partial class JSONNode
{
    private readonly OrderedDictionary<string, JSONNode>? _members;
    private readonly List<JSONNode>? _items;

    /// <summary>An empty object, to be filled as in <c>new JSONNode { ["name"] = name }</c>.</summary>
    public JSONNode() => _members = [];

    private JSONNode(List<JSONNode> items) => _items = items;

    private JSONNode(string? text, bool isBare = false) => (Text, _isBare) = (text, isBare);

    /// <summary>What a missing member or element reads as.</summary>
    public static JSONNode Absent => new(text: null);

    public bool Exists => Text != null || IsObject || IsArray;

    public bool IsObject => _members != null;

    public bool IsArray => _items != null;

    /// <summary>The scalar's text, or null when this is no scalar.</summary>
    public string? Text { get; }

    /// <summary>The scalar's text, or an empty one.</summary>
    public string Value => Text ?? "";

    /// <summary>The whole number that the text spells, else 0 (also for a fraction).</summary>
    public int AsInt => int.TryParse(Text, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public long AsLong => long.TryParse(Text, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public float AsFloat =>
        float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>"true" or "false" in any letter case; otherwise whether there is any text.</summary>
    public bool AsBool => bool.TryParse(Text, out var value) ? value : Value.Length > 0;

    /// <summary>The one conversion that fails: a text that is no date has no sensible reading.</summary>
    public DateTime AsDateTime => Utils.ParseDate(Value);

    public List<int> AsIntList => [.. Children.Select(item => item.AsInt)];

    /// <summary>The number of members or elements.</summary>
    public int Count => _members?.Count ?? _items?.Count ?? 0;

    public IEnumerable<string> Keys => Members.Select(member => member.Key);

    /// <summary>An object's members in their written order.</summary>
    public IEnumerable<KeyValuePair<string, JSONNode>> Members => _members ?? [];

    /// <summary>An array's elements, or an object's values.</summary>
    public IEnumerable<JSONNode> Children => _items ?? Members.Select(member => member.Value);

    public JSONNode this[string key]
    {
        get => _members?.GetValueOrDefault(key) ?? Absent;
        set => (_members ?? throw new InvalidOperationException("Only an object has members."))[key] = value;
    }

    public JSONNode this[int index] => Children.ElementAtOrDefault(index) ?? Absent;

    public bool Has(string key) => this[key].Exists;

    /// <summary>Reads a JSON text; no text at all gives an absent node, a malformed one fails.</summary>
    public static JSONNode Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return Absent;

        using var document = JsonText.Read(text);
        return From(document.RootElement);
    }

    private static JSONNode From(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var node = new JSONNode();
                foreach (var member in element.EnumerateObject())
                    node[member.Name] = From(member.Value);
                return node;
            case JsonValueKind.Array:
                return Array(element.EnumerateArray().Select(From));
            case JsonValueKind.String:
                return element.GetString();
            default:
                return element.GetRawText();
        }
    }
}
