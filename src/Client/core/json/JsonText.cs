using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Duvarlin.Client;

/// <summary>What both JSON kinds share, and the few payloads that neither writer lays out.</summary>
public static partial class JsonText
{
    /// <summary>
    /// Writes <c>{"id": 123, "msg_id": 456}</c>: a blank after every colon and comma. A value that is a whole number
    /// goes out bare, even when it is held as a text; anything else is quoted, so no value can break out of its member.
    /// </summary>
    public static string Joined(params ReadOnlySpan<(string Key, object? Value)> members)
    {
        var parts = new List<string>(members.Length);
        foreach (var (key, value) in members)
        {
            var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
            parts.Add($"{Quote(key)}: {BareIfNumber(text)}");
        }

        return $"{{{string.Join(", ", parts)}}}";
    }

    /// <summary>The most common request: <c>{"id": 123}</c>.</summary>
    public static string Id(object? id) => Joined(("id", id));

    /// <summary>The text as a JSON string. Only quotes, backslashes and control characters are escaped.</summary>
    public static string Quote(string text) => AppendQuoted(new StringBuilder(text.Length + 2), text).ToString();

    internal static StringBuilder AppendQuoted(StringBuilder quoted, string text)
    {
        quoted.Append('"');
        foreach (var character in text)
        {
            _ = character switch
            {
                '"' or '\\' => quoted.Append('\\').Append(character),
                '\n' => quoted.Append("\\n"),
                '\r' => quoted.Append("\\r"),
                '\t' => quoted.Append("\\t"),
                '\b' => quoted.Append("\\b"),
                '\f' => quoted.Append("\\f"),
                < ' ' => quoted.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}"),
                _ => quoted.Append(character),
            };
        }

        return quoted.Append('"');
    }

    internal static bool IsWholeNumber(string text) => WholeNumber().IsMatch(text);

    internal static string BareIfNumber(string text) => IsWholeNumber(text) ? text : Quote(text);

    internal static JsonDocument Read(string text) =>
        JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true });

    [GeneratedRegex(@"\A *-?(0|[1-9][0-9]*) *\z")]
    private static partial Regex WholeNumber();
}
