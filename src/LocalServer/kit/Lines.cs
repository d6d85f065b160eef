using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Duvarlin.LocalServer;

/// <summary>Writes what the server says: compact JSON, member names in snake case, times in UTC.</summary>
internal static class Lines
{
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

    public static byte[] Encode(string command, object? payload) =>
        [.. Encoding.UTF8.GetBytes(command), .. payload is null ? [] : Json(payload), (byte)'\n'];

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
