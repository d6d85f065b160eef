/*
 * Turns plain C# values into JSON values and writes them as compact text. The conversions and
 * Array store just the types that WriteTo tests for, with int and long widened to decimal.
 * ToString starts one StringBuilder, which WriteTo hands down the tree and returns.
 */
using System.Globalization;
using System.Text;

namespace Duvarlin.Client;

public sealed partial class TypedJson
{
    public static TypedJson Null => new(value: null);

    /// <summary>
    /// A null string becomes a JSON null, which From relies on when it reads one.
    /// </summary>
    public static implicit operator TypedJson(string? text) => new(text);

    public static implicit operator TypedJson(int number) => new((decimal)number);

    public static implicit operator TypedJson(long number) => new((decimal)number);

    public static implicit operator TypedJson(decimal number) => new(number);

    public static implicit operator TypedJson(bool flag) => new(flag);

    /// <summary>
    /// ToList copies the sequence, so later changes to the source don't reach the array.
    /// </summary>
    public static TypedJson Array(IEnumerable<TypedJson> items) => new(items.ToList());

    public static TypedJson Array(IEnumerable<int> numbers) => Array(numbers.Select(number => (TypedJson)number));

    public static TypedJson Array(IEnumerable<bool> flags) => Array(flags.Select(flag => (TypedJson)flag));

    /// <summary>The compact form: <c>{"a":1,"b":[true,"y"]}</c>.</summary>
    public override string ToString() => WriteTo(new StringBuilder()).ToString();

    private StringBuilder WriteTo(StringBuilder json)
    {
        if (_value is List<TypedJson> items)
        {
            json.Append('[');
            for (var i = 0; i < items.Count; i++)
                items[i].WriteTo(i > 0 ? json.Append(',') : json);
            return json.Append(']');
        }

        if (_value is OrderedDictionary<string, TypedJson> fields)
        {
            json.Append('{');
            for (var i = 0; i < fields.Count; i++)
            {
                var (key, value) = fields.GetAt(i);
                // The argument is evaluated first, so comma, key and colon precede the value: a
                // second field adds ,"b":1.
                value.WriteTo(JsonText.AppendQuoted(i > 0 ? json.Append(',') : json, key).Append(':'));
            }
            return json.Append('}');
        }

        // The invariant culture keeps the decimal point a dot, and a decimal keeps its scale: 1.50
        // stays 1.50.
        return _value switch
        {
            bool flag => json.Append(flag ? "true" : "false"),
            decimal number => json.Append(CultureInfo.InvariantCulture, $"{number}"),
            string text => JsonText.AppendQuoted(json, text),
            _ => json.Append("null"),
        };
    }
}
