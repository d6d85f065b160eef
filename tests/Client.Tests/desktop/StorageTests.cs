/*
 * Checks what the desktop client keeps on disk: settings, secrets, the data folder's lock and
 * analytics. The tests work in a temporary folder that Dispose deletes. Settings and Secrets build
 * a new store at each call, so reading through a fresh one proves what reached the file and not
 * just memory. Problems that a store reports are collected in _reports.
 */
using System.Text.Json.Nodes;
using Duvarlin.Desktop;

namespace Duvarlin.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("duvarlin-storage-");
    private readonly List<string> _reports = [];

    private string SettingsPath => PathOf("settings.json");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void ASaveThatFailsKeepsTheEarlierFileAndIsMadeUpForByTheNext()
    {
        var store = Settings();
        store.Set("name", "Ann");
        // A directory with the name of the temporary file makes the write fail. Memory then holds
        // the new value and the file the old one.
        var obstacle = Directory.CreateDirectory(SettingsPath + ".new");

        store.Set("name", "Անի");

        Assert.Equal("Անի", store.Get("name"));
        Assert.Equal("Ann", Settings().Get("name"));
        Assert.Single(_reports);
        obstacle.Delete();
        // The value equals the one in memory, yet it must be written, since the last save failed.
        store.Set("name", "Անի");
        Assert.Equal("Անի", Settings().Get("name"));
    }

    /// <summary>
    /// In turn: cut-off JSON, a wrong root, a value that is not text, a repeated key and NUL
    /// characters. The content is kept beside the file and the store starts empty.
    /// </summary>
    [Theory]
    [InlineData("{\"name\": \"An")]
    [InlineData("[]")]
    [InlineData("{\"name\": 5}")]
    [InlineData("{\"a\": \"1\", \"a\": \"2\"}")]
    [InlineData("\0\0\0\0")]
    public void ADamagedFileIsSetAside(string content)
    {
        File.WriteAllText(SettingsPath, content);

        var store = Settings();

        Assert.Null(store.Get("name"));
        Assert.Equal(content, File.ReadAllText(SettingsPath + ".damaged"));
        store.Set("name", "Ann");
        Assert.Equal("Ann", Settings().Get("name"));
    }

    [Fact]
    public void SecretsAreSealedForTheOwnerAndATamperedFileIsNotBelieved()
    {
        KeyValueStore Secrets() => new(new EncryptedFile(PathOf("secrets.bin")), _reports.Add);
        Secrets().Set("token", "open-sesame");

        Assert.Equal("open-sesame", Secrets().Get("token"));
        // The loop covers whatever lies in the folder, so a key or temporary file beside the
        // secrets must also be readable by the owner only.
        foreach (var file in _folder.GetFiles())
        {
            Assert.DoesNotContain("open-sesame", File.ReadAllText(file.FullName));
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, file.UnixFileMode);
        }

        var box = File.ReadAllBytes(PathOf("secrets.bin"));
        // One flipped bit must make the token unreadable as a whole instead of giving a wrong
        // value.
        box[^3] ^= 1;
        File.WriteAllBytes(PathOf("secrets.bin"), box);
        Assert.Null(Secrets().Get("token"));
    }

    [Fact]
    public void AFolderIsHeldByOneAtATimeAndEachServiceHasItsOwn()
    {
        using (new DataFolder(_folder.FullName))
            Assert.Throws<StartupException>(() => new DataFolder(_folder.FullName));
        // This would throw if the first holder had not let go of the folder.
        new DataFolder(_folder.FullName).Dispose();

        // No service, the default port and port 81 must lead to three different folders.
        Uri?[] services = [null, new("http://a.example/config.json"), new("http://a.example:81/config.json")];
        Assert.Distinct(services.Select(DataFolder.DefaultFor));
    }

    [Fact]
    public void AnalyticsAreJsonLinesThatCannotFillTheDisk()
    {
        var analytics = new AnalyticsFiles(_folder.FullName, TimeProvider.System);
        // 500 events with 5,000 line breaks each come to 2.5 million characters, more than the 2
        // << 20 = 2,097,152 bytes allowed. An unescaped break would also split a record, and the
        // parsing below would fail.
        var parameters = new Dictionary<string, object> { ["Param"] = new string('\n', 5000), ["Value"] = 7L };

        Parallel.For(0, 500, _ => analytics.Report("sdk", "event", "Tap", parameters));

        Assert.InRange(_folder.GetFiles().Sum(file => file.Length), 1, 2 << 20);
        Assert.All(
            File.ReadLines(PathOf("analytics.jsonl")),
            line => Assert.Equal(7, (int)JsonNode.Parse(line)!["parameters"]!["Value"]!));
    }

    private string PathOf(string name) => Path.Combine(_folder.FullName, name);

    private KeyValueStore Settings() => new(new AtomicFile(SettingsPath), _reports.Add);
}
