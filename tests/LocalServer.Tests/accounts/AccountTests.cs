using System.Net;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public sealed class AccountTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task EachAvatarHasAnAddressOfItsOwnAndAFileThatIsNoPictureChangesNothing()
    {
        var ann = _server.Player();
        string Upload(byte[] bytes) => (string)ann.Send("update_avatar", new { base64 = bytes }).State["avatar"]!;
        var picture = FlagPictures.Draw("hy");

        var (first, second) = (Upload(FlagPictures.Draw("ru")), Upload(picture));
        ann.TakeAll();

        foreach (var refused in new[] { "<script>"u8.ToArray(), PictureTests.CutShort, PictureTests.TooWide })
        {
            Assert.Equal(second, Upload(refused));
            ann.ExpectError("avatar_wrong");
            ann.Expect("uu");
        }

        Assert.Equal(Pictures.Reencoded(picture, Avatars.Size), await _server.Http.GetByteArrayAsync(second));
        Assert.Equal(HttpStatusCode.NotFound, (await _server.Http.GetAsync(first)).StatusCode);
    }

    [Fact]
    public void NotesArePrivateAndOneForEachUser()
    {
        var (ann, bob) = (_server.Player("Ann"), _server.Player("Bob"));

        ann.Send("save_note", new { id = bob.Id, color = 1, note = "fast" });
        ann.Send("save_note", new { id = bob.Id, color = 3, note = "'; DROP TABLE notes; --" });

        Assert.Equal(
            $$"""notes{"notes":[{"to_id":{{bob.Id}},"color":3,"note":"'; DROP TABLE notes; --"}]}""",
            ann.Send("get_notes").Expect("notes").Raw);
        Assert.Empty(bob.Send("get_notes").Expect("notes").Array("notes"));
    }

    [Fact]
    public async Task APushWakesTheWaitingDeviceOfItsAccountOnce()
    {
        var ann = _server.Player("Ann").Send("token", new { uid = "phone" });
        var bob = _server.Player("Bob").EnablePush();
        var poll = _server.Http.GetStringAsync(_server.Url("/push?token=phone"));

        _server.Run(world => world.Push.Send(world.Accounts.Get(ann.Id), new { type = "user_msg", alert = "Hi" }));

        Assert.Equal("""{"messages":[{"type":"user_msg","alert":"Hi"}]}""", await poll);
        Assert.Equal("""{"messages":[]}""", await _server.Http.GetStringAsync(_server.Url("/push?token=phone&wait=0")));
        Assert.Empty(bob.TakePushes());
    }
}
