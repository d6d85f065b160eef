using System.Xml;
using System.Xml.Serialization;

namespace Duvarlin.Client;

public static partial class Utils
{
    /// <summary>The value as an indented XML document, the stored form of records and lists.</summary>
    public static string Serialize<T>(T value)
    {
        // Names come from other players and may hold characters that XML only takes as references.
        var settings = new XmlWriterSettings { Indent = true, CheckCharacters = false };
        using var text = new StringWriter();
        using (var writer = XmlWriter.Create(text, settings))
            new XmlSerializer(typeof(T)).Serialize(writer, value);

        return text.ToString();
    }

    /// <summary>
    /// Has the reader and writer of each type made, which takes a while the first time; any thread may call this.
    /// </summary>
    public static void PrepareXml(params Type[] types)
    {
        foreach (var type in types)
            _ = new XmlSerializer(type);
    }

    /// <summary>Reads what <see cref="Serialize"/> wrote; any other text fails.</summary>
    public static T Deserialize<T>(string text)
    {
        using var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { CheckCharacters = false });
        return (T?)new XmlSerializer(typeof(T)).Deserialize(reader)
            ?? throw new InvalidOperationException($"The document holds no {typeof(T).Name}.");
    }
}
