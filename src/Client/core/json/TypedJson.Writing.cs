using System.Globalization;

namespace Duvarlin.Client;

public sealed partial class TypedJson
{
    public static TypedJson Null => new(value: null);

    public static implicit operator TypedJson(string? text) => new(text);

    public static implicit operator TypedJson(int number) => new((decimal)number);

    public static implicit operator TypedJson(long number) => new((decimal)number);

    public static implicit operator TypedJson(decimal number) => new(number);

    public static implicit operator TypedJson(bool flag) => new(flag);

    public static TypedJson Array(IEnumerable<TypedJson> items) => new(items.ToList());

    public static TypedJson Array(IEnumerable<int> numbers) => Array(numbers.Select(number => (TypedJson)number));

    public static TypedJson Array(IEnumerable<bool> flags) => Array(flags.Select(flag => (TypedJson)flag));

    /// <summary>The compact form: <c>{"a":1,"b":[true,"y"]}</c>.</summary>
    public override string ToString() => _value switch
    {
        null => "null",
        bool flag => flag ? "true" : "false",
        decimal number => number.ToString(CultureInfo.InvariantCulture),
        string text => JsonText.Quote(text),
        List<TypedJson> items => $"[{string.Join(",", items)}]",
        _ => $"{{{string.Join(",", Members.Select(member => $"{JsonText.Quote(member.Key)}:{member.Value}"))}}}",
    };
}
