/*
 * Follows a picture from the picker to the server or the disk: scaling, cropping and turning, the
 * upload of an avatar, the app's own file chooser, and saving. The picture tests call Utils
 * directly and read the result back with SkiaSharp, while the rest go through the screens.
 * Desktop.NextPick decides how the system's dialog ends: with a file, cancelled, or failed, and
 * only a failure brings up the app's own chooser. That chooser lists folders in the background, so
 * Listed must be called before its rows are read.
 */
using Duvarlin.Client;
using Duvarlin.Desktop;
using SkiaSharp;

namespace Duvarlin.Tests;

public sealed class PictureTests : IDisposable
{
    /// <summary>
    /// The avatar size of 200 set here is what the expected avatar sizes below rest on.
    /// </summary>
    private readonly App _app = App.LoggedIn(arrange: server => server.Config["avatar_size"] = 200);
    private readonly DirectoryInfo _pictures = Directory.CreateTempSubdirectory("duvarlin-pictures-");

    public void Dispose()
    {
        _app.Dispose();
        _pictures.Delete(recursive: true);
    }

    /// <summary>
    /// A large avatar is cut to a square of 200, however narrow it was, while 300 by 200 and 150 by
    /// 100 keep their size. A chat picture is scaled until its longer side is 800: 2000 by 1000
    /// becomes 800 by 400. For 1 by 5000 the width would fall to 0.16, and it has to stay at 1.
    /// </summary>
    [Theory]
    [InlineData(true, 1000, 500, 200, 200)]
    [InlineData(true, 1000, 100, 200, 200)]
    [InlineData(true, 1000, 291, 200, 200)]
    [InlineData(true, 1, 5000, 200, 200)]
    [InlineData(true, 300, 200, 300, 200)]
    [InlineData(true, 150, 100, 150, 100)]
    [InlineData(false, 2000, 1000, 800, 400)]
    [InlineData(false, 500, 300, 500, 300)]
    [InlineData(false, 1, 5000, 1, 800)]
    public void APictureComesOutAtItsSize(bool isAvatar, int width, int height, int outWidth, int outHeight)
    {
        var file = Photo.Of(width, height);

        var prepared = isAvatar ? Utils.PrepareForAvatar(file, 0) : Utils.PrepareForChat(file, 0);

        Assert.Equal(new SKSizeI(outWidth, outHeight), SKBitmap.DecodeBounds(prepared).Size);
    }

    /// <summary>
    /// The picture is eight stripes wide, four red and four blue. A centred crop of four starts at
    /// stripe 2 and gives RRBB. CUSTOM adds x to that centred start, so one stripe more starts it
    /// at 3 and gives RBBB. Nine stripes do not fit, and the whole width of eight comes back.
    /// </summary>
    [Theory]
    [InlineData(CropOptions.CENTER, 4, "RRBB")]
    [InlineData(CropOptions.TOP_LEFT, 4, "RRRR")]
    [InlineData(CropOptions.BOTTOM_RIGHT, 4, "BBBB")]
    [InlineData(CropOptions.CUSTOM, 4, "RBBB")]
    [InlineData(CropOptions.CENTER, 9, "RRRRBBBB")]
    public void ACropLiesAtItsAnchorUnlessItDoesNotFit(CropOptions anchor, int stripes, string colours)
    {
        const int Stripe = 16;
        using var picture = Picture.Decode(Photo.Of(8 * Stripe, 2 * Stripe));

        using var crop = Utils.CropTexture(picture, new Vector2(stripes * Stripe, Stripe), anchor, x: Stripe);

        using var pixels = SKBitmap.Decode(crop.EncodeJpeg(100));
        // Each stripe is read in its middle and against a threshold, because JPEG is lossy and
        // blurs the colours where they meet.
        Assert.Equal(colours, string.Concat(Enumerable.Range(0, crop.Width / Stripe)
            .Select(stripe => pixels.GetPixel(stripe * Stripe + Stripe / 2, 4).Red > 128 ? 'R' : 'B')));
    }

    [Theory]
    [InlineData(90)]
    [InlineData(180)]
    [InlineData(270)]
    public void TurningAQuarterAtATimeEndsWhereTheWholeTurnDoes(int angle)
    {
        // Unequal sides and two colours make each turn look different, so a wrong direction or
        // swapped width and height would change the encoded bytes.
        using var picture = Picture.Decode(Photo.Of(48, 32));

        using var whole = picture.Turned(angle / 90);
        using var stepped = Utils.RotateTexture(picture, angle);

        Assert.Equal(whole.EncodeJpeg(100), stepped.EncodeJpeg(100));
    }

    [Fact]
    public void AnAvatarIsUploadedUprightAndARefusalEndsTheWait()
    {
        // Stored 800 by 400 with red on the left; a quarter turn clockwise brings the left side to
        // the top. The 200 by 200 avatar must therefore be red near its top and blue near its
        // bottom.
        _app.WillPick(Photo.OnItsSide(800, 400));
        PickAvatar();

        using var sent = SKBitmap.Decode(Convert.FromBase64String(_app.Server.Expect("update_avatar").Text("base64")));
        Assert.True(sent.GetPixel(10, 10).Red > 200 && sent.GetPixel(10, 190).Blue > 200);
        // Sending the picture does not end the wait; the server's answer does, here a refusal.
        Assert.True(Navigator.Instance.Loader.Active);

        _app.Server.SendsLag = false;
        _app.Server.SendError("avatar_wrong");
        Assert.False(Navigator.Instance.Loader.Active);
        _app.Wait(8);
        _app.Server.Expect("c");
    }

    [Theory]
    [InlineData("text")]
    [InlineData("cut short")]
    [InlineData("absurd")]
    public void AFileThatIsNoPictureChangesNothing(string kind)
    {
        var jpeg = Photo.Of(400, 400, SKEncodedImageFormat.Jpeg);
        // Three ways to fail: plain text, a JPEG that claims an absurd size, and one cut off
        // halfway, whose header is still readable.
        _app.WillPick(kind switch
        {
            "text" => "hello"u8.ToArray(),
            "absurd" => Photo.Absurd(jpeg),
            _ => jpeg[..(jpeg.Length / 2)],
        });

        PickAvatar();

        Assert.True(_app.Shows(User.Translate["image_error"]));
        _app.Server.ExpectNo("update_avatar");
    }

    [Fact]
    public void ACancelledDialogEndsTheWait()
    {
        // No path and no failure means that the user cancelled. The app's own chooser must stay
        // closed then, unlike after HasFailed.
        _app.Desktop.NextPick = new PickedFile(null);
        // Puts the loader up the way the gallery's own message does, so that there is a wait for
        // the cancelled dialog to end.
        _app.Stage.Messages.Send("OnDataReceive", """{"name":"gallery","data":"WAIT_STATE"}""");
        _app.Step();
        Assert.True(Navigator.Instance.Loader.Active);

        Gallery.Choose(_ => Assert.Fail("Nothing was picked."));
        _app.Step(3);

        Assert.False(Navigator.Instance.Loader.Active);
        Assert.Empty(_app.All<PictureChooser>());
    }

    [Fact]
    public void WithoutADialogOfTheSystemsTheWindowBrowsesFoldersAndPicksAPicture()
    {
        var pictures = _pictures.FullName;
        var trip = Directory.CreateDirectory(Path.Combine(pictures, "Trip")).FullName;
        File.WriteAllBytes(Path.Combine(trip, "sea.png"), Photo.Of(600, 400));
        File.WriteAllText(Path.Combine(trip, "notes.txt"), "not a picture");
        // These three bytes are no picture, yet the file must be listed: the chooser goes by the
        // name's ending and not by the content. The text file is left out for the same reason.
        File.WriteAllBytes(Path.Combine(trip, "broken.jpg"), [0xFF, 0xD8, 0x00]);
        (_app.Desktop.PicturesFolder, _app.Desktop.NextPick) = (pictures, new PickedFile(null, HasFailed: true));
        Navigator.Show(OptionsMenu.SCREEN_ID, true);
        var picked = new List<string>();

        Gallery.Choose(picked.Add);
        _app.Step(2);
        Listed();
        var chooser = _app.Find<PictureChooser>();
        Assert.True(_app.Shows("Trip"));
        _app.TapText("Trip");
        Listed();
        Assert.Equal(trip, chooser.Folder);
        Assert.True(_app.Shows("sea.png") && _app.Shows("broken.jpg"));
        Assert.False(_app.Shows("notes.txt"));

        _app.Tap("ChooserUp");
        Assert.Equal(pictures, chooser.Folder);
        // Back closes the chooser alone and leaves the options screen beneath it. Nothing counts
        // as picked, so the list at the end holds only the path from the second round.
        _app.Press(Key.Back);
        Assert.Empty(_app.All<PictureChooser>());
        Assert.Equal(OptionsMenu.SCREEN_ID, Navigator.currentScreen);

        Gallery.Choose(picked.Add);
        _app.Step(2);
        _app.Find<PictureChooser>().Open(trip);
        Listed();
        _app.TapText("sea.png");
        _app.Step(2);
        Assert.Equal([Path.Combine(trip, "sea.png")], picked);
        Assert.Empty(_app.All<PictureChooser>());
        Assert.False(_app.Shows(User.Translate["no_picker"]));
    }

    /// <summary>
    /// Multiplying by 7919, which shares no factor with 2000, gives each number from 0 to 1999
    /// exactly once but scattered: 0, 1919, 1838 and so on. Four digits in each name make the order
    /// by name the order by number, and of the 2000 files the first 400 are shown.
    /// </summary>
    [Fact]
    public void TheChooserShowsTheFirstPicturesOfAFolderByName()
    {
        // Made out of order, since many file systems list files in the order they were made.
        foreach (var number in Enumerable.Range(0, 2000).Select(each => each * 7919 % 2000))
            File.WriteAllBytes(Path.Combine(_pictures.FullName, $"{number:D4}.png"), []);
        _app.Desktop.PicturesFolder = _pictures.FullName;
        _app.Desktop.NextPick = new PickedFile(null, HasFailed: true);

        Gallery.Choose(_ => { });
        _app.Step(2);
        Listed();

        var shown = _app.Texts(_app.Find<PictureChooser>()).Where(text => text.EndsWith(".png"));
        Assert.Equal(Enumerable.Range(0, 400).Select(number => $"{number:D4}.png"), shown);
    }

    [Fact]
    public void SavingNeverOverwritesAndReportsAMissingFile()
    {
        _app.Desktop.PicturesFolder = Utils.CacheFile("pictures");
        Utils.SaveFile("chat", Photo.Of(4, 4));
        var outcomes = new List<bool>();

        // "chat" is saved twice and both must succeed, while "gone" was never written to the cache
        // and must report false.
        foreach (var name in new[] { "chat", "chat", "gone" })
            Gallery.Save(Utils.CacheFile(name), outcomes.Add);
        _app.Step();

        Assert.Equal([true, true, false], outcomes);
        // Two files prove that the second save took another name. Subfolders are searched too, so
        // the check does not depend on where below the pictures folder they were put.
        Assert.Equal(2, Directory.GetFiles(_app.Desktop.PicturesFolder, "*.png", SearchOption.AllDirectories).Length);
    }

    /// <summary>Lets the chooser's listing, which is made off the main thread, come and be shown.</summary>
    private void Listed()
    {
        // Waits for the background work first and steps afterwards, since the finished listing is
        // only shown by a step on the main thread.
        TestServer.WaitUntil(() => Background.IsIdle, "the folder's listing");
        _app.Step();
    }

    /// <summary>
    /// The file to be picked has to be set with WillPick beforehand. The steps give the pick time
    /// to be handled, so callers can check the outcome at once.
    /// </summary>
    private void PickAvatar()
    {
        _app.Tap("OptionsButton");
        _app.Tap("ChangeAvatarButton");
        _app.Step(3);
    }
}
