/*
 * Builds nodes from plain values and writes them as text. Scalars are held as text, and _isBare,
 * set only through Bare, decides whether a number may lose its quotes.
 */
using System.Globalization;

namespace Duvarlin.Client;

public sealed partial class JSONNode
{
    private readonly bool _isBare;

    public static implicit operator JSONNode(string? text) => new(text ?? "");

    /// <summary>
    /// Becomes quoted text: 5 is written "5", while Bare(5) gives 5.
    /// </summary>
    public static implicit operator JSONNode(long number) => number.ToString(CultureInfo.InvariantCulture);

    public static implicit operator JSONNode(bool flag) => flag ? "true" : "false";

    public static JSONNode Array(IEnumerable<JSONNode> items) => new([.. items]);

    public static JSONNode Array(IEnumerable<string> texts) => Array(texts.Select(text => (JSONNode)text));

    /// <summary>A number that is written without quotes. A text that is no number keeps them.</summary>
    public static JSONNode Bare(string? number) => new(number ?? "", isBare: true);

    public static JSONNode Bare(long number) => Bare(number.ToString(CultureInfo.InvariantCulture));

    /// <summary>The spaced form: <c>{"a":"1", "b":[ "x", "y" ]}</c>.</summary>
    public override string ToString()
    {
        // Interpolation calls ToString on each child, so nesting is written recursively.
        if (IsArray)
            return $"[ {string.Join(", ", Children)} ]";

        if (IsObject)
            return $"{{{string.Join(", ", Members.Select(member => $"{JsonText.Quote(member.Key)}:{member.Value}"))}}}";

        // Bare("12") gives 12, but Bare("007") stays quoted because of its leading zeros.
        return _isBare ? JsonText.BareIfNumber(Value) : JsonText.Quote(Value);
    }
}
