/*
 * Drives the developer console by keyboard: the constructor opens it on a logged-in App, and Run
 * types a line, presses Enter and gives the client half a second before the test looks at the
 * result.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class ConsoleTests : IDisposable
{
    private readonly App _app = App.LoggedIn();

    public ConsoleTests() => _app.Press(Key.Console);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Commands_are_listed_checked_and_run()
    {
        Run("help");
        Assert.True(_app.Shows("Connect to default server"));

        Run("connect nowhere");
        Assert.True(_app.Shows("Usage: connect HOST PORT"));

        // A host name is used so that User.Host can be told from the list's own entry, which must
        // keep its address.
        Run($"connect localhost {_app.Server.Port}");
        _app.Server.Expect("auth");
        Assert.Equal("localhost", User.Host);
        Assert.Equal("127.0.0.1", User.ServersList[0].Host);

        _app.Until(() => User.IsFullLoad && !Navigator.Instance.Loader.Active, seconds: 2);
        _app.Press(Key.Console);
        Assert.False(DeveloperConsole.IsOpen);
    }

    [Fact]
    public void Clearing_the_data_leaves_no_token_behind()
    {
        // Gives the account list and the sign-in identity something to lose. Settings stores its
        // keys with "qv_" in front, hence the names checked below.
        User.CachedUsers = [new CacheUser { Token = ScriptedServer.Token }];
        Settings.Save("tmp_auth", "identity");

        Run("clear");
        _app.Answer(1);

        string[] keys = ["qv_qv_tokens", "qv_qv_current_token", "qv_cached_users", "qv_tmp_auth"];
        Assert.All(keys, key => Assert.Equal("", _app.Secrets.Get(key)));
        Assert.Null(Utils.LoadFile(Utils.ConfigFile));
        Assert.True(_app.Stage.IsQuitting);
    }

    private void Run(string line)
    {
        _app.Type(line);
        _app.Press(Key.Enter);
        _app.Wait(0.5f);
    }
}
