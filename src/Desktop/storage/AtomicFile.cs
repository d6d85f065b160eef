namespace Duvarlin.Desktop;

/// <summary>An owner-only file. A kill or a full disk in the middle of a write leaves the earlier content.</summary>
internal sealed class AtomicFile(string path) : IDocument
{
    public bool Exists => File.Exists(path);

    public byte[] Read() => Exists ? File.ReadAllBytes(path) : [];

    public void Write(byte[] bytes)
    {
        var draft = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using (var stream = new FileStream(draft, options))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }

    public void SetAside()
    {
        if (Exists)
            File.Move(path, path + ".damaged", overwrite: true);
    }
}
