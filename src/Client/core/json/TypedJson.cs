using System.Globalization;
using System.Text.Json;
using Fields = System.Collections.Generic.OrderedDictionary<string, Duvarlin.Client.TypedJson>;

namespace Duvarlin.Client;

/// <summary>
/// The compact, typed JSON kind. Reading is strict: a missing member or a value that does not convert fails, so a
/// handler stops at the first thing that its message lacks. Optional members go through <see cref="Find"/>.
/// </summary>
public sealed partial class TypedJson
{
    // Null, a bool, a decimal, a string, a list of values or the fields of an object.
    private readonly object? _value;

    /// <summary>An empty object, to be filled as in <c>new TypedJson { ["bet"] = 100 }</c>.</summary>
    public TypedJson() => _value = new Fields();

    private TypedJson(object? value) => _value = value;

    public bool IsNull => _value == null;

    public bool IsObject => _value is Fields;

    public bool IsArray => _value is List<TypedJson>;

    /// <summary>A text as it is, null for a JSON null, and any other value as its JSON.</summary>
    public string? Text => IsNull ? null : _value as string ?? ToString();

    /// <summary><see cref="Text"/>, but empty for a JSON null.</summary>
    public string Value => Text ?? "";

    /// <summary>The number, also when it came quoted.</summary>
    public decimal AsDecimal => Convert.ToDecimal(Required, CultureInfo.InvariantCulture);

    /// <summary>The nearest whole number; halves go to the even one.</summary>
    public int AsInt => Convert.ToInt32(AsDecimal);

    public long AsLong => Convert.ToInt64(AsDecimal);

    public float AsFloat => (float)AsDecimal;

    public bool AsBool => Convert.ToBoolean(Required, CultureInfo.InvariantCulture);

    public DateTime AsDateTime => Utils.ParseDate(Value);

    public List<int> AsIntList => [.. Children.Select(item => item.AsInt)];

    /// <summary>The number of members or elements.</summary>
    public int Count => _value is Fields fields ? fields.Count : Children.Count;

    public IEnumerable<string> Keys => As<Fields>("an object").Keys;

    /// <summary>An object's members in their written order.</summary>
    public IEnumerable<KeyValuePair<string, TypedJson>> Members => As<Fields>("an object");

    /// <summary>An array's elements.</summary>
    public IReadOnlyList<TypedJson> Children => As<List<TypedJson>>("an array");

    private object Required => _value ?? throw new InvalidCastException("The JSON value is null.");

    public TypedJson this[string key]
    {
        get => As<Fields>("an object")[key];
        set => As<Fields>("an object")[key] = value;
    }

    public TypedJson this[int index] => Children[index];

    /// <summary>Whether the member is there, be it null.</summary>
    public bool Has(string key) => _value is Fields fields && fields.ContainsKey(key);

    /// <summary>The member, or null when it is missing or a JSON null.</summary>
    public TypedJson? Find(string key) => Has(key) && !this[key].IsNull ? this[key] : null;

    /// <summary>A copy of the object that lacks the member.</summary>
    public TypedJson Without(string key) => new(new Fields(Members.Where(member => member.Key != key)));

    /// <summary>Reads a JSON text; no text at all gives a JSON null, a malformed one fails.</summary>
    public static TypedJson Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return Null;

        using var document = JsonText.Read(text);
        return From(document.RootElement);
    }

    private static TypedJson From(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var json = new TypedJson();
                foreach (var member in element.EnumerateObject())
                    json[member.Name] = From(member.Value);
                return json;
            case JsonValueKind.Array:
                return Array(element.EnumerateArray().Select(From));
            case JsonValueKind.Number:
                return element.GetDecimal();
            case JsonValueKind.True or JsonValueKind.False:
                return element.GetBoolean();
            default:
                return element.GetString();
        }
    }

    private T As<T>(string kind) where T : class =>
        _value as T ?? throw new InvalidCastException($"The JSON value is not {kind}.");
}
