using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Duvarlin.LocalServer;

/// <summary>Writes what the server says: compact JSON, member names in snake case, times in UTC.</summary>
internal static class Lines
{
    private const int LongestKept = 4 * 1024 * 1024;

    [ThreadStatic]
    private static ArrayBufferWriter<byte>? _buffer;

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new TimeConverter() },
    };

    /// <summary>
    /// A payload is an anonymous object, a record, a dictionary or a JSON node. Null members are left out.
    /// </summary>
    public static byte[] Json(object payload) => JsonSerializer.SerializeToUtf8Bytes(payload, Options);

    /// <summary>The line, made in a buffer that the thread keeps, so that a long one is copied only once.</summary>
    public static byte[] Encode(string command, object? payload) => Encode(command, payload, line => line.ToArray());

    /// <summary>The line as <paramref name="copy"/> keeps it from the thread's buffer, which it must not keep.</summary>
    public static T Encode<T>(string command, object? payload, Func<ReadOnlySpan<byte>, T> copy)
    {
        var buffer = _buffer ??= new ArrayBufferWriter<byte>();
        buffer.ResetWrittenCount();
        buffer.Write(Encoding.UTF8.GetBytes(command));
        if (payload is not null)
        {
            using var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = Options.Encoder });
            JsonSerializer.Serialize(json, payload, Options);
        }

        buffer.Write("\n"u8);
        var line = copy(buffer.WrittenSpan);
        if (buffer.Capacity > LongestKept)
            _buffer = null;
        return line;
    }

    public static string Time(DateTimeOffset time) =>
        time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    private sealed class TimeConverter : JsonConverter<DateTimeOffset>
    {
        public override DateTimeOffset Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetDateTimeOffset();

        public override void Write(Utf8JsonWriter writer, DateTimeOffset value, JsonSerializerOptions options) =>
            writer.WriteStringValue(Time(value));
    }
}
