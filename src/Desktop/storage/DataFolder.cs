using System.Security.Cryptography;
using System.Text;

namespace Duvarlin.Desktop;

/// <summary>The folder with everything of one player, or of the service. One process holds it at a time.</summary>
internal sealed class DataFolder : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly FileStream _lock;

    /// <param name="held">What the user is told when another process holds the folder.</param>
    /// <exception cref="StartupException">The folder cannot be written, or another process holds it.</exception>
    public DataFolder(string path, string held = "give each its own --data folder")
    {
        if (!IsWritable(path))
            throw new StartupException($"cannot write to the data folder '{path}'");

        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        _lock = TryLock(Root)
            ?? throw new StartupException($"'{Root}' is in use by another Duvarlin; {held}");
    }

    /// <summary>The user's usual place for our data.</summary>
    public static string Home => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "duvarlin");

    public string Root { get; }

    /// <summary>Tells this folder's entry in the system's credential store from that of any other.</summary>
    public string Id => Fingerprint(Root);

    /// <summary>The default folder: one for each service, so that the tokens of one never reach another.</summary>
    public static string DefaultFor(Uri? config) =>
        Path.Combine(Home, config is null ? "local" : $"service-{Fingerprint(config.AbsoluteUri)}");

    /// <summary>Makes the folder if need be, and tries it.</summary>
    public static bool IsWritable(string path)
    {
        try
        {
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(path);
            else
                Directory.CreateDirectory(path, OwnerOnly);
            File.Create(Path.Combine(path, Path.GetRandomFileName()), 0, FileOptions.DeleteOnClose).Dispose();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    public static bool IsHeld(string path)
    {
        using var held = TryLock(path);
        return held is null;
    }

    public string PathOf(string name) => Path.Combine(Root, name);

    /// <summary>The path of a folder inside, which is made if need be.</summary>
    public string Subfolder(string name) => IsWritable(PathOf(name))
        ? PathOf(name)
        : throw new StartupException($"cannot write to '{PathOf(name)}'");

    public void Dispose() => _lock.Dispose();

    private static FileStream? TryLock(string path)
    {
        try
        {
            return File.Open(Path.Combine(path, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string Fingerprint(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 8);
}
