using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.Unicode;

namespace Duvarlin.LocalServer;

/// <summary>
/// A JSON object from a client, in which a number or a flag may come quoted or bare. Asking for a member that is
/// missing or malformed refuses the command with "bad_request".
/// </summary>
internal class Payload(JsonElement json)
{
    /// <summary>The longest list that a command takes unless it says otherwise.</summary>
    public const int MostItems = 100;

    private const int DefaultMaxLength = 4096;

    public JsonElement Json => json;

    /// <summary>
    /// Like <see cref="Parse"/>, but reads the bytes where they lie, without a copy of its own, for a long line in a
    /// lent array. Its elements must not be kept once it is disposed.
    /// </summary>
    public static JsonDocument ParseInPlace(ReadOnlyMemory<byte> utf8)
    {
        try
        {
            WithSoundTexts(utf8.Span);
            return JsonDocument.Parse(utf8);
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            throw new Refusal("bad_request");
        }
    }

    /// <summary>
    /// Like <see cref="Parse"/>, but keeps only the members that are short: a text longer than any that a command
    /// reads as text, such as a picture, is left out without being decoded or copied.
    /// </summary>
    public static JsonElement ParseShort(ReadOnlySpan<byte> utf8)
    {
        if (utf8.IsEmpty)
            return default;
        try
        {
            var kept = new ArrayBufferWriter<byte>();
            using (var writer = new Utf8JsonWriter(kept))
            {
                var reader = new Utf8JsonReader(utf8);
                if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                    throw new Refusal("bad_request");
                writer.WriteStartObject();
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var name = reader.ValueSpan.Length <= DefaultMaxLength ? reader.GetString() : null;
                    reader.Read();
                    var start = (int)reader.TokenStartIndex;
                    reader.Skip();
                    var value = utf8[start..(int)reader.BytesConsumed];
                    if (name is null || value.Length > DefaultMaxLength)
                        continue;
                    writer.WritePropertyName(name);
                    writer.WriteRawValue(value);
                }

                writer.WriteEndObject();
            }

            return Parse(kept.WrittenSpan);
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            throw new Refusal("bad_request");
        }
    }

    /// <summary>No bytes at all read as an object without members.</summary>
    public static JsonElement Parse(ReadOnlySpan<byte> utf8)
    {
        try
        {
            return utf8.IsEmpty ? default : JsonElement.Parse(WithSoundTexts(utf8));
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            throw new Refusal("bad_request");
        }
    }

    public bool Has(string member) =>
        json.ValueKind == JsonValueKind.Object
        && json.TryGetProperty(member, out var value)
        && value.ValueKind != JsonValueKind.Null;

    public string Text(string member, int maxLength = DefaultMaxLength) =>
        Scalar(Member(member), member) is var text && text.Length <= maxLength
            ? text
            : throw Refusal.BadRequest(member);

    public string? OptionalText(string member, int maxLength = DefaultMaxLength) =>
        Has(member) ? Text(member, maxLength) : null;

    public long Long(string member) => Whole(Text(member), member, long.MinValue, long.MaxValue);

    public int Int(string member, int min = int.MinValue, int max = int.MaxValue) =>
        (int)Whole(Text(member), member, min, max);

    public bool Bool(string member) =>
        bool.TryParse(Text(member), out var flag) ? flag : throw Refusal.BadRequest(member);

    public byte[] Base64(string member) =>
        Member(member) is { ValueKind: JsonValueKind.String } text && text.TryGetBytesFromBase64(out var bytes)
            ? bytes
            : throw Refusal.BadRequest(member);

    public Payload Object(string member) => new(Member(member));

    public List<string> Texts(string member, int mostItems = MostItems) =>
        Member(member) is { ValueKind: JsonValueKind.Array } array && array.GetArrayLength() <= mostItems
            ? [.. array.EnumerateArray().Select(element => Scalar(element, member))]
            : throw Refusal.BadRequest(member);

    public List<int> Ints(string member, int mostItems = MostItems) =>
        Texts(member, mostItems).ConvertAll(text => (int)Whole(text, member, int.MinValue, int.MaxValue));

    private JsonElement Member(string member) =>
        Has(member) ? json.GetProperty(member) : throw Refusal.BadRequest(member);

    private static long Whole(string text, string member, long min, long max) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max
            ? n
            : throw Refusal.BadRequest(member);

    private static string Scalar(JsonElement value, string member) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        _ => throw Refusal.BadRequest(member),
    };

    // The parser lets broken UTF-8 and halves of surrogate pairs through, to fail only when the text is read. An
    // escaped text is unescaped into a lent array, so that a long one costs no string of its own.
    private static ReadOnlySpan<byte> WithSoundTexts(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8);
        while (reader.Read())
        {
            if (!reader.ValueIsEscaped)
            {
                if (!Utf8.IsValid(reader.ValueSpan))
                    _ = reader.GetString();
                continue;
            }

            var unescaped = ArrayPool<byte>.Shared.Rent(reader.ValueSpan.Length);
            try
            {
                if (!Utf8.IsValid(unescaped.AsSpan(0, reader.CopyString(unescaped))))
                    throw new InvalidOperationException("A text is not sound UTF-8.");
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(unescaped);
            }
        }

        return utf8;
    }
}
