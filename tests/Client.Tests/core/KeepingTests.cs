/*
 * Checks what the client keeps in its preferences, its secrets and its cache folder, and that
 * stored data outlives a failed write or a failed handler. The tests prepare a store directly,
 * call the client's own functions and then look into the stores again.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

/// <summary>What the client keeps on the device, and where.</summary>
public sealed class KeepingTests : IDisposable
{
    private readonly App _app = App.LoggedIn();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void APrivateTableCodeMovesFromThePlainSettingsToTheSecrets()
    {
        _app.Preferences.Set("qv_password", "1234");
        Assert.Equal("1234", Settings.Load("password"));

        // Loading still finds the plain value; it is saving that writes to the secrets and blanks
        // the old entry.
        Settings.Save("password", "4321");

        Assert.Equal(("", "4321"), (_app.Preferences.Get("qv_password"), _app.Secrets.Get("qv_password")));
    }

    [Theory]
    [InlineData(300, 300)]
    [InlineData(301, 299)]
    public void TheAvatarCacheIsTrimmedOnlyPastItsLimit(int files, int left)
    {
        for (var i = 0; i < files; i++)
            Utils.SaveAvatarCache($"{i}", [1]);

        // Trimming goes below the limit once it starts: 300 files stay, while 301 lose two and end
        // at 299.
        ImagesCache.UnloadCache();

        Assert.Equal(left, Directory.GetFiles(Utils.CacheFile(Utils.AvatarCacheFolder)).Length);
    }

    [Fact]
    public void AFileThatCannotBeReplacedStaysWhole()
    {
        Utils.SaveFileAsString("flag.png", "old");
        // A folder at the temporary name makes the write fail before the old file is touched.
        Directory.CreateDirectory(Utils.CacheFile("flag.png~"));

        Assert.ThrowsAny<SystemException>(() => Utils.SaveFileAsString("flag.png", "new"));

        Assert.Equal("old", Utils.LoadFileAsString("flag.png"));
    }

    [Fact]
    public void AGalleryAnswerThatFailsIsHandledAgainOnEachReturnUntilItGoesThrough()
    {
        var attempts = 0;
        MainUI.IsHoverFlag = true;
        _app.WillPick([1]);
        // Throws until the third attempt. The first comes with the pick, the second and third with
        // the first two returns, and the last two returns find nothing left to handle.
        Gallery.Choose(_ => ArgumentOutOfRangeException.ThrowIfLessThan(++attempts, 3));
        _app.Until(() => attempts == 1);

        for (var visit = 0; visit < 4; visit++)
        {
            _app.Stage.SetFocus(false);
            _app.Stage.SetFocus(true);
        }

        Assert.Equal(3, attempts);
    }
}
