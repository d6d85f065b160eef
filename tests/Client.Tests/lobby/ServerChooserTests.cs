/*
 * Opens the server chooser twice with a picture address that is good, tries to climb out of the
 * cache folder, or cannot be used, and checks the row's picture and the files left behind.
 */
using Duvarlin.Client;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public class ServerChooserTests
{
    [Theory]
    [InlineData("/servers/second.png", true)]
    [InlineData("/servers/..%2F..%2Fescape.png", true)]
    [InlineData("/config.json?picture", false)]
    [InlineData("no address", false)]
    public void A_picture_is_cached_inside_the_cache_folder_or_left_out(string path, bool isShown)
    {
        using var app = App.LoggedIn(arrange: server =>
        {
            var address = isShown ? server.Web.Serve(path, Pictures.Png(4, 4, _ => { })) : server.Web.Url(path);
            // A path without a leading slash goes into the configuration as it is, so "no address"
            // reaches the client as text that is no URL.
            var image = new { en = path.StartsWith('/') ? address : path };
            var name = new { en = "Other", ru = "Другой" };
            server.Config["user"] = new
            {
                first = new { host = "127.0.0.1", port = server.Port, weight = 1, name, image = new { en = "" } },
                second = new { host = "127.0.0.1", port = server.Port, weight = 0, name, image },
            };
        });
        app.Server.Send("bets", new { v = new[] { 100, 200 } });
        app.Tap("PlayButton");

        for (var showing = 0; showing < 2; showing++)
        {
            app.Tap("ServersButton");
            app.Step(3);
            var rows = app.Rows<ServerItem>();
            Assert.Equal([true, false], rows.Select(row => row.Mark.Active));
            Assert.Equal(isShown, rows[1].Image.Sprite is not null);
            // Taps the server already in use, so the second pass expects the same marks. The
            // picture is then taken off the web server, and the second showing has to do with what
            // the client kept.
            app.Tap(rows[0]);
            if (isShown)
                app.Server.Web.Remove(path);
        }

        // With %2F read as a slash, the second case names "../../escape.png", which would land two
        // folders above the cache.
        Assert.False(File.Exists(Path.Combine(User.CachePath, "../../escape.png")));
    }
}
