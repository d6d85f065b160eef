using System.Text.Json;
using System.Text.Json.Nodes;

namespace Duvarlin.Desktop;

/// <summary>Texts by key, kept as one JSON object in a document. A damaged document is set aside.</summary>
internal sealed class KeyValueStore : IKeyValueStore
{
    private static readonly JsonSerializerOptions s_layout = new() { WriteIndented = true };

    private readonly Lock _lock = new();
    private readonly IDocument _document;
    private readonly Action<string> _report;
    private readonly JsonObject _values;
    private bool _isSaved = true;

    /// <param name="document">Where the texts are kept.</param>
    /// <param name="report">Told of damage and of failed saves, of which the callers hear nothing.</param>
    public KeyValueStore(IDocument document, Action<string> report)
    {
        _document = document;
        _report = report;
        try
        {
            _values = Parse(document.Read());
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or ArgumentException)
        {
            report($"A damaged store was set aside: {e.GetType().Name}");
            document.SetAside();
            _values = [];
        }
    }

    public string? Get(string key)
    {
        lock (_lock)
            return (string?)_values[key];
    }

    public void Set(string key, string value)
    {
        lock (_lock)
        {
            if (_isSaved && Get(key) == value)
                return;

            _values[key] = value;
            try
            {
                _document.Write(System.Text.Encoding.UTF8.GetBytes(_values.ToJsonString(s_layout)));
                _isSaved = true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The value holds for this run, and the next save carries it to the disk.
                _isSaved = false;
                _report($"Could not save {key}: {e.Message}");
            }
        }
    }

    private static JsonObject Parse(byte[] bytes)
    {
        if (bytes.Length == 0)
            return [];

        return JsonNode.Parse(bytes) is JsonObject values
            && values.All(pair => pair.Value?.GetValueKind() == JsonValueKind.String)
            ? values
            : throw new InvalidDataException("Not an object of texts.");
    }
}
