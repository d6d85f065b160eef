/*
 * Checks how the client gets its configuration, picks a server from it and settles on a language.
 * Each test runs its own App against a scripted server, changes what the server or the cache
 * holds, lets the client start or restart, and then reads the static state in User, Utils and
 * Settings. Errors the client reported are collected with TakeErrors.
 */
using System.Globalization;
using Duvarlin.Client;

namespace Duvarlin.Tests;

public class ConfigTests
{
    [Fact]
    public void The_mirrors_are_tried_in_order_and_then_the_packaged_copy_serves_with_the_stored_server()
    {
        using var app = App.LoggedIn();
        var web = app.Server.Web;
        web.Remove(ScriptedServer.ConfigPath);
        // Leaves only the requests of the restart in the log, so the list can be compared with the
        // mirrors one by one.
        web.Requests.Clear();

        app.Restart();
        app.Server.Expect("auth");

        var requests = web.Requests.FindAll(request => request.Path.EndsWith("config.json"));
        Assert.Equal(ScriptedServer.Mirrors, requests.Select(request => request.Path));
        Assert.All(requests, request => Assert.Matches(@"\?t=\d{4,5}$", request.Target));
        Assert.Contains($"User-Agent: WebClient/{Client.App.SysInfo} (Desktop; android) qv/1.0.0", requests[0].Headers);
        // Errors are compared by their first ten characters, so a message shorter than that would
        // throw in the slice.
        Assert.Equal(["Config not", "Config not", "Achtung! G"], app.Reports.TakeErrors().Select(error => error[..10]));
    }

    [Theory]
    [InlineData("<html>Sign in to the hotel's network</html>")]
    [InlineData("42")]
    public void An_answer_that_is_no_configuration_is_not_cached(string answer)
    {
        using var app = App.Scripted(arrange: server => server.Web.Serve(ScriptedServer.ConfigPath, answer));
        app.Wait(0.2f);

        Assert.StartsWith("User ProcessConfig: ", Assert.Single(app.Reports.TakeErrors()));
        Assert.Null(Utils.LoadFile(Utils.ConfigFile));
        Assert.False(User.IsConfigLoaded);
    }

    [Fact]
    public void A_full_disk_is_explained()
    {
        const string AlwaysFull = "/dev/full";
        if (!File.Exists(AlwaysFull))
            return;
        using var app = App.Scripted();
        // A save first writes to the name with a tilde at its end. Linking that name to a device
        // that refuses writes makes the save fail as it does on a full disk.
        File.CreateSymbolicLink(Utils.CacheFile(Utils.ConfigFile + "~"), AlwaysFull);

        app.Until(() => app.Shows(User.Translate["disk_full"]), seconds: 1);

        Assert.StartsWith("User ProcessConfig: ", Assert.Single(app.Reports.TakeErrors()));
    }

    [Theory]
    [InlineData("nothing", "second")]
    [InlineData("shuffle", "first")]
    [InlineData("cache", "first")]
    [InlineData("choice", "first")]
    public void The_server_is_drawn_anew_only_for_a_reason(string change, string server)
    {
        using var app = App.LoggedIn();
        // Starts on "second" because a new draw gives "first": the name at the end tells whether a
        // draw took place. With "choice" no server is set at all, which is itself a reason to
        // draw.
        User.CurrentServer = change == "choice" ? null : User.GetServerByName("second");
        if (change == "shuffle")
            app.Server.Config["shuffle_android"] = -1;
        // JSON that breaks off after the colon, so the cached copy cannot be read.
        if (change == "cache")
            Utils.SaveFileAsString(Utils.ConfigFile, "{\"user\":");

        app.Restart();
        app.Server.Expect("auth");

        Assert.Equal(server, User.CurrentServer?.Name);
    }

    [Fact]
    public void A_weight_reads_the_same_on_a_Russian_system()
    {
        // Russian writes the decimal separator as a comma, so reading "0.5" by the current culture
        // would not give a half. It is set before the App starts because the weight is read during
        // the login.
        CultureInfo.CurrentCulture = new CultureInfo("ru-RU");
        using var app = App.LoggedIn(arrange: server =>
            server.Config["user"] = new { only = new { host = "127.0.0.1", port = server.Port, weight = "0.5" } });

        Assert.Equal(0.5f, User.CurrentServer?.Weight);
    }

    [Fact]
    public void A_language_without_a_table_falls_back_but_stays_stored()
    {
        using var app = App.LoggedIn(new AppOptions { Language = "de" });

        // The language in use becomes "en", while the stored choice stays "de".
        Assert.Equal(("en", "de"), (User.Language, Settings.Load("current_language")));
        Assert.EndsWith("/rules/en", User.RulesUrl);
    }
}
