using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Duvarlin.Client;

// A file name is taken relative to the cache directory unless it is an absolute path. A name made from anything that
// came from outside goes through SafeFileName first.
public static partial class Utils
{
    public const string AvatarFolder = "avatar";
    public const string AvatarCacheFolder = "avatarsCache";
    public const string ConfigFile = "config.json";

    private const int MaxFileNameBytes = 200;

    /// <summary>Replaces the file in one step, so that a failure leaves the old one whole.</summary>
    public static void SaveFile(string fileName, byte[]? bytes)
    {
        if (bytes == null)
            return;

        var path = CacheFile(fileName);
        var draft = path + "~";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(draft, bytes);
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            DeleteFile(draft);
        }
    }

    public static void SaveFileAsString(string fileName, string text) =>
        SaveFile(fileName, Encoding.UTF8.GetBytes(text));

    public static byte[]? LoadFile(string? fileName) =>
        fileName != null && File.Exists(CacheFile(fileName)) ? File.ReadAllBytes(CacheFile(fileName)) : null;

    public static string? LoadFileAsString(string fileName) =>
        LoadFile(fileName) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public static void DeleteFile(string fileName)
    {
        if (File.Exists(CacheFile(fileName)))
            File.Delete(CacheFile(fileName));
    }

    /// <summary>Whether the file exists in <paramref name="filePath"/>, or, without one, as it is named.</summary>
    public static bool ExistsFile(string fileName, string? filePath = null) =>
        File.Exists(Path.Combine(filePath ?? "", fileName));

    /// <summary>The full path of a file of the cache directory.</summary>
    public static string CacheFile(string fileName) => Path.Combine(User.CachePath, fileName);

    public static void SaveAvatar(string fileName, byte[] bytes) =>
        SaveFile(Path.Combine(AvatarFolder, SafeFileName(fileName)), bytes);

    /// <summary>The full path of a downloaded avatar picture.</summary>
    public static string AvatarCacheFile(string name) =>
        CacheFile(Path.Combine(AvatarCacheFolder, SafeFileName(name) + ".dat"));

    public static void SaveAvatarCache(string name, byte[] bytes) => SaveFile(AvatarCacheFile(name), bytes);

    public static bool AvatarCacheExits(string name) => File.Exists(AvatarCacheFile(name));

    /// <summary>The name under which the chat picture of that id is kept in the cache directory.</summary>
    public static string ChatPictureName(string id) => SafeFileName(OnlyLettersString(id));

    /// <summary>The address's last path segment, or the whole text when it is no address.</summary>
    public static string LastSegment(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri.Segments[^1] : address;

    /// <summary>The digits of the address's last segment and query, under which a profile picture is cached.</summary>
    public static string AvatarDigits(string address) => OnlyDigitsString(
        Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri.Segments[^1] + uri.Query : address);

    /// <summary>
    /// The name itself when it is a plain file name, else its hash: the result cannot leave its folder, be too long
    /// or stand for one of the cache's own entries.
    /// </summary>
    public static string SafeFileName(string name)
    {
        var isSafe = PlainFileName().IsMatch(name)
            && !ReservedFileName().IsMatch(name)
            && Encoding.UTF8.GetByteCount(name) <= MaxFileNameBytes;
        return isSafe ? name : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)));
    }

    public static string OnlyLettersString(string text) => NotWordCharacter().Replace(text, "");

    public static string OnlyDigitsString(string text) => string.Concat(text.Where(char.IsDigit));

    [GeneratedRegex(@"\W")]
    private static partial Regex NotWordCharacter();

    [GeneratedRegex(@"\A\w[\w@.-]*(?<!\.)\z")]
    private static partial Regex PlainFileName();

    // The second group is the devices of Windows, which are there in every folder.
    [GeneratedRegex(
        $@"\A({ConfigFile}|{AvatarFolder}|{AvatarCacheFolder}|(con|prn|aux|nul|com\d|lpt\d)(\..*)?)\z",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex ReservedFileName();
}
