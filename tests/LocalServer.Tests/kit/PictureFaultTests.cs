/*
 * Sends pictures that are cut short, as a chat picture and as an avatar, and checks that each is
 * refused with its own error and that a whole picture is accepted straight afterwards.
 */
using Duvarlin.LocalServer;
using SkiaSharp;

namespace Duvarlin.Tests;

/// <summary>A picture whose reading fails is refused at once, and gives back what it held.</summary>
public sealed class PictureFaultTests : IDisposable
{
    private static readonly byte[] Picture = Pictures.Png(8, 8, canvas => canvas.Clear(SKColors.Red));

    private readonly TestServer _server = new();
    private readonly WirePlayer _ann;

    public PictureFaultTests() => _ann = _server.Player("Ann");

    public void Dispose() => _server.Dispose();

    [Fact]
    public void AChatPictureWhoseReadingFailsIsRefusedAndLeavesItsPlaceToTheNext()
    {
        var bob = _server.Player("Bob");
        _ann.Befriend(bob);
        var coins = _ann.Coins;

        // As many failures as pictures may wait at once: if even one kept its place, the good
        // picture below could find none free.
        for (var i = 0; i < Chat.MostWaitingPictures; i++)
            _ann.Send("img_msg", new { id = bob.Id, payload = PictureTests.CutShort }).ExpectError("send_user_msg_failed");

        _ann.Send("img_msg", new { id = bob.Id, payload = Picture }).Expect("user_msg");
        // Exactly one price is gone, so the refused pictures have cost nothing.
        Assert.Equal(coins - Chat.PicturePrice, _ann.Coins);
    }

    [Fact]
    public async Task AnAvatarWhoseReadingFailsIsRefusedSoThatTheClientStopsWaiting()
    {
        // Drops the lines from logging in, so that Avatar() finds only updates caused by what is
        // sent below.
        _ann.TakeAll();
        _ann.Send("update_avatar", new { base64 = PictureTests.CutShort }).ExpectError("avatar_wrong");
        Assert.Equal("", Avatar());

        _ann.Send("update_avatar", new { base64 = Picture });
        // What is served is the server's own encoding at Avatars.Size, not the bytes that were
        // sent.
        var kept = Pictures.Reencoded(Picture, Avatars.Size);
        Assert.Equal(kept, await _server.Http.GetByteArrayAsync(Avatar()));
    }

    private string Avatar() => _ann.Expect("uu", line => line.Text("k") == "avatar").Text("v");
}
