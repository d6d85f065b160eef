using System.Text.Json;
using System.Text.Json.Nodes;

namespace Duvarlin.Content;

/// <summary>Each language's table, as one JSON text joined from the files in that language's folder.</summary>
internal sealed class Translations : IResourcePack
{
    public static readonly string[] Codes = ["ru", "en", "hy", "az"];

    public void Register(ResourceCatalog catalog)
    {
        foreach (var code in Codes)
            catalog.Add($"Languages/{code}", () => Join(code));
    }

    /// <summary>Every key and text of the language, file by file.</summary>
    public static IEnumerable<(string Key, string Text)> Entries(string code)
    {
        var assembly = typeof(Translations).Assembly;
        var files = assembly.GetManifestResourceNames()
            .Where(name => name.Contains($".languages.{code}.", StringComparison.Ordinal));
        foreach (var file in files)
        {
            using var table = JsonDocument.Parse(assembly.GetManifestResourceStream(file)!);
            foreach (var entry in table.RootElement.EnumerateObject())
                yield return (entry.Name, entry.Value.GetString()!);
        }
    }

    private static string Join(string code)
    {
        var table = new JsonObject();
        foreach (var (key, text) in Entries(code))
            table[key] = text;
        return table.ToJsonString();
    }
}
