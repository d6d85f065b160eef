using System.Security.Cryptography;
using System.Text;

namespace Duvarlin.Desktop;

/// <summary>The folder with everything of one player: settings, secrets, cache and logs. One window holds it.</summary>
internal sealed class DataFolder : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly FileStream _lock;

    /// <exception cref="StartupException">The folder cannot be written, or another window uses it.</exception>
    public DataFolder(string path)
    {
        try
        {
            Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(Root);
            else
                Directory.CreateDirectory(Root, OwnerOnly);
            Directory.CreateDirectory(Cache);
            Directory.CreateDirectory(Logs);
            File.Create(PathOf("write-test"), 0, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"cannot write to the data folder {path}: {e.Message}");
        }

        try
        {
            _lock = File.Open(PathOf("lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{Root} is in use by another window; give this one its own --data folder");
        }
    }

    /// <summary>The user's usual place for our data.</summary>
    public static string Home => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "duvarlin");

    public string Root { get; }

    public string Cache => PathOf("cache");

    public string Logs => PathOf("logs");

    /// <summary>Tells this folder's entry in the system's credential store from that of any other.</summary>
    public string Id => Fingerprint(Root);

    /// <summary>The default folder: one for each service, so that the tokens of one never reach another.</summary>
    public static string DefaultFor(Uri? config) =>
        Path.Combine(Home, config is null ? "local" : $"service-{Fingerprint(config.AbsoluteUri)}");

    public string PathOf(string name) => Path.Combine(Root, name);

    public void Dispose() => _lock.Dispose();

    private static string Fingerprint(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 8);
}
