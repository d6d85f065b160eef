/*
 * Holds the server's workers still while avatars are uploaded, so that the jobs pile up and their
 * limit and order can be observed. Inside the hold the tests look at what is answered at once;
 * after it is released they fetch the pictures and compare them with the same source re-encoded at
 * the avatar size.
 */
using System.Net;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

/// <summary>Avatars are decoded off the loop, the last asked is kept; no address keeps the workers.</summary>
public sealed class AvatarQueueTests : IDisposable
{
    /// <summary>
    /// Another loopback address: it reaches the same machine but is counted apart from the one Ann
    /// comes from.
    /// </summary>
    private static readonly IPAddress Stranger = IPAddress.Parse("127.0.0.2");

    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task StrangersChangingAvatarsNeitherDelayNorCrowdOutAnotherPlayer()
    {
        // One more than an address may have waiting, so exactly one of them must be turned away.
        var strangers = Enumerable.Range(0, Workers.MostJobsPerAddress + 1)
            .Select(i => _server.Player($"Eve{i}", from: Stranger)).ToList();
        var ann = _server.Player("Ann");
        var picture = FlagPictures.Draw("hy");
        ann.TakeAll();
        strangers.ForEach(eve => eve.TakeAll());

        using (_server.HoldWorkers())
        {
            foreach (var eve in strangers)
                eve.Write("update_avatar", new { base64 = picture });
            // Answered while no worker is free, which shows that the pictures do not block the
            // loop that handles commands.
            ann.Send("gb").Expect("bets");
            ann.Send("update_avatar", new { base64 = picture });

            // Which stranger comes last is not assumed; the crowded one is found by its error.
            var crowded = Assert.Single(strangers, eve => eve.Inbox.Exists(line => line.Command == "err"));
            crowded.ExpectError("avatar_wrong");
            Assert.Equal("", Avatar(crowded));
            Assert.Contains("Try again", crowded.Expect("message").Text("text"));
            // Only those whose pictures still wait are left, for the checks that follow here and
            // after the release.
            strangers.Remove(crowded);
            Assert.All(strangers, eve => eve.ExpectNo("uu"));
            ann.ExpectNo("err");
        }

        var kept = Pictures.Reencoded(picture, Avatars.Size);
        Assert.Equal(kept, await _server.Http.GetByteArrayAsync(Avatar(ann)));
        Assert.All(strangers, eve => Assert.NotEqual("", Avatar(eve)));
    }

    [Fact]
    public async Task TheLastAvatarAskedIsKeptEvenWhenItsPlayerHasLeft()
    {
        var ann = _server.Player("Ann");
        ann.TakeAll();
        var (first, last) = (FlagPictures.Draw("ru"), FlagPictures.Draw("hy"));

        using (_server.HoldWorkers())
        {
            ann.Send("update_avatar", new { base64 = first });
            // Both pictures are still undecoded when the connection closes, so the result must be
            // stored without a player to receive it.
            ann.Send("update_avatar", new { base64 = last }).Close();
            _server.Settle();
        }

        var avatar = (string)_server.LogIn(ann.Token).State["avatar"]!;
        Assert.Equal(Pictures.Reencoded(last, Avatars.Size), await _server.Http.GetByteArrayAsync(avatar));
        // One row means that the first picture was not left behind beside the last.
        Assert.Equal(1, _server.Run(world => world.Db.Number($"SELECT count(*) FROM avatars")));
    }

    private static string Avatar(WirePlayer player) =>
        player.Expect("uu", line => line.Text("k") == "avatar").Text("v");
}
