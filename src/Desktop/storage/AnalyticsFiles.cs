/*
 * Sorts what it is told by kind: "log" goes only to the log, "error" to both files, and the rest
 * only to the reports. Each report is built in memory as one JSON object and then appended whole.
 * Locking, the size limit and failed writes are left to CappedLog.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Duvarlin.Desktop;

/// <summary>
/// Stands in for both analytics services: their reports become lines of "analytics.jsonl", and the console log and
/// the errors can be read in "duvarlin.log". Nothing leaves the machine.
/// </summary>
internal sealed class AnalyticsFiles(string folder, TimeProvider clock) : IAnalytics
{
    /// <summary>
    /// Indentation stays off, since each report must fit on one line; the relaxed encoder leaves
    /// letters beyond ASCII legible instead of escaping them.
    /// </summary>
    private static readonly JsonWriterOptions s_readable = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly CappedLog _reports = new(Path.Combine(folder, "analytics.jsonl"));
    private readonly CappedLog _log = new(Path.Combine(folder, "duvarlin.log"));

    private string Now => clock.GetUtcNow().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);

    public void Log(string text) => _log.Append($"{Now} {text}");

    public void Report(string backEnd, string kind, string name, IReadOnlyDictionary<string, object>? parameters = null)
    {
        if (kind is "log" or "error")
            Log(name);
        if (kind != "log")
            _reports.Append(Line(backEnd, kind, name, parameters));
    }

    private string Line(string backEnd, string kind, string name, IReadOnlyDictionary<string, object>? parameters)
    {
        var line = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(line, s_readable);
        json.WriteStartObject();
        json.WriteString("time", Now);
        json.WriteString("to", backEnd);
        json.WriteString("kind", kind);
        json.WriteString("name", name);
        json.WriteStartObject("parameters");
        foreach (var (key, value) in parameters ?? Enumerable.Empty<KeyValuePair<string, object>>())
        {
            // Other types become text, double and bool included: true is written as "True" and a
            // double 1.5 as "1.5", both in quotes.
            if (value is int or long or decimal)
                json.WriteNumber(key, Convert.ToDecimal(value, CultureInfo.InvariantCulture));
            else
                json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
        }

        json.WriteEndObject();
        json.WriteEndObject();
        // The writer holds back its last bytes until flushed, so reading the buffer earlier would
        // lose them.
        json.Flush();
        return Encoding.UTF8.GetString(line.WrittenSpan);
    }
}
