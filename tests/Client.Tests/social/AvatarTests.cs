/*
 * Checks the avatar widget: fetching and caching its picture, the ornaments of a user and the
 * warnings of its turn timer. One widget is placed on the stage of a fresh app for each case, and
 * a scripted web serves the pictures and records the requests. Load sets an address and waits for
 * the loader to go off.
 */
using Duvarlin.Client;
using Duvarlin.Engine;

namespace Duvarlin.Tests;

public sealed class AvatarTests : IDisposable
{
    private readonly App _app = App.LoggedIn();
    /// <summary>
    /// The name matters: the timer's events carry it, and the last test expects it.
    /// </summary>
    private readonly AvatarController _avatar = new AvatarController(250, isGameMode: true).Named("AvatarPlayer1");

    public AvatarTests() => _app.Stage.Root.Add(_avatar);

    private ScriptedWeb Web => _app.Server.Web;

    private static string[] Cached => Directory.GetFiles(Utils.CacheFile(Utils.AvatarCacheFolder));

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// 400 letters exceed the 255 that common file systems allow in a name, so the address cannot
    /// serve as the cache file's name unchanged.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(400)]
    public void A_picture_is_fetched_once_however_long_its_address(int length)
    {
        var path = "/" + new string('a', length);
        var address = Web.Serve(path, Photo.Of(20, 20));
        Load(address);
        // Clearing the widget makes the second load set the picture again, and it must do so
        // without a second request.
        _avatar.ResetAll();
        Load(address);

        Assert.Equal(address, _avatar.Avatar.Sprite?.Name);
        Assert.Single(Web.Requests, request => request.Path == path);
    }

    [Fact]
    public void Neither_a_late_answer_nor_a_body_that_is_no_picture_is_shown_or_cached()
    {
        _avatar.SetAvatar(Web.Serve("/former", Photo.Of(20, 20)));
        // The former address is replaced without waiting, so its answer comes too late. The empty
        // cache shows that neither body was stored.
        Load(Web.Serve("/junk", "<html>"));

        Assert.Equal("default-avatar", _avatar.Avatar.Sprite?.Name);
        Assert.Empty(Cached);
    }

    /// <summary>
    /// The light fits pw rounded down to a multiple of seven and capped at 28: 13 gives 7, 100
    /// gives 28, and 6 gives none.
    /// </summary>
    [Theory]
    [InlineData(6, null)]
    [InlineData(13, "pw_light_7")]
    [InlineData(21, "pw_light_21")]
    [InlineData(100, "pw_light_28")]
    public void Nothing_of_the_previous_user_stays(int pw, string? light)
    {
        _avatar.SetUser(
            JSONNode.Parse("""{"frame": "frame_rope", "achieve": "first_win", "pw": 14, "dtp": "2099-01-01"}"""));
        Assert.True(_avatar.Frame.Active && _avatar.Achieve.Active && _avatar.Premium.Active);

        // Unknown names and a missing dtp must each switch off what the first user had switched
        // on.
        _avatar.SetUser(JSONNode.Parse($$"""{"frame": "frame_unknown", "achieve": "unknown", "pw": {{pw}}}"""));
        Assert.False(_avatar.Frame.Active || _avatar.Achieve.Active || _avatar.Premium.Active);
        Assert.Equal(light, _avatar.PowerImage.Sprite?.Name);
    }

    [Fact]
    public void The_timer_warns_once_at_each_mark_of_every_run()
    {
        var warnings = new List<string>();
        foreach (var channel in new[] { AvatarController.HALF_TIMER, AvatarController.END_TIMER })
            EventManager.StartListening(channel, (name, _) => warnings.Add($"{channel} {name}"));

        // Each pass restarts the same ten-second timer. The first mark lies between 4.4 and 4.6
        // seconds and the second after 7.4. The list is cleared each time, so the final check sees
        // the last run only.
        foreach (var (seconds, expected) in new[] { (4.4f, 0), (4.6f, 1), (7.4f, 1), (12f, 2) })
        {
            warnings.Clear();
            _avatar.SwitchTimer(10);
            _app.Wait(seconds);
            Assert.Equal(expected, warnings.Count);
        }
        Assert.Equal(["HALF_TIMER AvatarPlayer1", "END_TIMER AvatarPlayer1"], warnings);
    }

    /// <summary>
    /// The loader also goes off after a body that is no picture, so this wait ends for failed loads
    /// too.
    /// </summary>
    private void Load(string address)
    {
        _avatar.SetAvatar(address);
        _app.Until(() => !_avatar.Loader.Active);
    }
}
