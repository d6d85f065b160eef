using System.Text;
using Duvarlin.LocalServer;
using SkiaSharp;

namespace Duvarlin.Tests;

/// <summary>Each line's pace is judged from its own first bytes, after a grace, on the service's clock.</summary>
public sealed class LinePaceTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>A 16 kbit/s link is served; one at less than the least pace is closed once its grace is over.</summary>
    [Theory]
    [InlineData(2_000, false)]
    [InlineData(900, true)]
    public void AnAvatarFromASlowLinkIsServedUnlessItIsTooSlowToEverFinish(int bytesPerSecond, bool isClosed)
    {
        var ann = _server.Player();
        ann.TakeAll();
        var picture = Pictures.Png(160, 160, canvas => canvas.Clear(SKColors.Teal));
        var line = WireLine.Encode("update_avatar",
            new { base64 = Convert.ToBase64String([.. picture, .. new byte[60 * 1024]]) });

        foreach (var piece in line.Chunk(bytesPerSecond))
        {
            ann.Write(piece);
            _server.Advance(1);
            if (ann.IsClosed)
                break;
        }

        Assert.Equal(isClosed, ann.IsClosed);
        Assert.Equal(!isClosed, ann.TakeAll("uu").Exists(update => update.Text("k") == "avatar"));
    }

    /// <summary>
    /// A line that stops is closed as soon as what it brought falls short of the least pace since its first bytes. One
    /// that begins just before the last one's look is not judged then, but once its own grace is over.
    /// </summary>
    [Fact]
    public void ALineIsJudgedFromItsOwnStartAndClosedTheMomentItFallsShort()
    {
        var ann = _server.Player();
        var grace = Connection.PaceGrace.TotalSeconds;
        var head = Encoding.ASCII.GetBytes("""update_avatar{"base64":""");

        ann.Write([.. head, .. new byte[Connection.LeastBytesPerSecond * 6 - head.Length]]);
        _server.Advance(grace + 0.5);
        ann.Write("\"}\n"u8.ToArray());
        ann.ExpectError("bad_request");
        _server.Advance(0.4);
        ann.Write(head);
        _server.Advance(grace - 0.1);
        Assert.False(ann.IsClosed);

        ann.Write(new byte[(Connection.LeastBytesPerSecond * 10) - head.Length]);
        _server.Advance(10 - (grace - 0.1) - 0.01);
        Assert.False(ann.IsClosed);
        _server.Advance(0.02);
        Assert.True(ann.IsClosed);
    }
}
