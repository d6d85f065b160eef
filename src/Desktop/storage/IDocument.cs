namespace Duvarlin.Desktop;

/// <summary>A place that keeps one run of bytes, replaced as a whole or not at all.</summary>
internal interface IDocument
{
    /// <summary>The bytes last written; none before the first write.</summary>
    /// <exception cref="InvalidDataException">What is stored is damaged.</exception>
    byte[] Read();

    void Write(byte[] bytes);

    /// <summary>Gets damaged content out of the way, keeping it for a rescue where that is possible.</summary>
    void SetAside();
}
