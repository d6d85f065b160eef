using System.Diagnostics;
using Duvarlin.Client;

namespace Duvarlin.Tests;

// The client's other end: a scripted peer or the local server. Before each frame the wire comes to rest, and the
// server's clock moves with the client's.
internal sealed partial class App
{
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(30);

    private ScriptedServer? _scripted;
    private TestServer? _local;

    public ScriptedServer Server => _scripted ?? throw new InvalidOperationException("There is no scripted server.");

    /// <summary>How much the client has had from the server over its present connection.</summary>
    public static long BytesReceived => Connector.CurrentLink?.BytesHandled ?? 0;

    /// <summary>A first run against a scripted server, before its first frame.</summary>
    public static App Scripted(AppOptions? options = null, Action<ScriptedServer>? arrange = null)
    {
        var server = new ScriptedServer();
        arrange?.Invoke(server);
        var app = Start(options, [.. ScriptedServer.Mirrors.Select(server.Web.Url)]);
        app._scripted = server;
        server.RunClient = frames =>
        {
            app.Settle();
            app.Step(frames);
        };
        return app;
    }

    /// <summary>On the main menu, logged in to a scripted server whose inbox is empty.</summary>
    public static App LoggedIn(AppOptions? options = null, Action<ScriptedServer>? arrange = null)
    {
        var app = Scripted(options, arrange).LogIn(ScriptedServer.Token);
        app.Server.TakeAll();
        return app;
    }

    /// <summary>A first run against the local server, before its first frame. Dispose of the app first.</summary>
    public static App NewOn(TestServer server, AppOptions? options = null, Relay? relay = null)
    {
        var app = Start(options, server.Service.ConfigUrl.ToString());
        app._local = server;
        server.Join(() => app._local is null ? null : relay is null ? ClientTraffic() : relay.Pump(ClientTraffic));
        return app;
    }

    /// <summary>
    /// On the main menu, with a new account in the local server's first hall. Dispose of the app first.
    /// </summary>
    public static App OnLocalServer(
        TestServer server, AppOptions? options = null, string name = "Ann", Relay? relay = null)
    {
        var token = server.Connect().Greet().Send("register", new { name }).Expect("set_token").Text("token");
        return NewOn(server, options, relay).LogIn(token);
    }

    /// <summary>Waits until all that was sent either way has been handled, and every download has ended.</summary>
    public void Settle()
    {
        var start = Stopwatch.GetTimestamp();
        while (_scripted?.IsLevelWith(ClientTraffic) == false || HTTP.InFlight > (_scripted?.Web.HeldCount ?? 0))
        {
            if (Stopwatch.GetElapsedTime(start) > s_patience)
                throw Failure("The wire did not come to rest");
            Thread.Yield();
        }

        if (_local is null)
            return;

        // The plug-ins reach the local service from background work.
        TestServer.WaitUntil(() => Background.IsIdle, "the plug-ins' requests");
        _local.Settle();
    }

    private static App Start(AppOptions? options, params string[] configUrls) =>
        new((options ?? new AppOptions()) with { ConfigUrls = configUrls });

    private static Traffic? ClientTraffic()
    {
        var link = Connector.CurrentLink;
        Traffic? traffic = link switch
        {
            null or { Life.IsCompleted: true } => null,
            { IsReceiving: true, IsConnected: true } => new Traffic(link.LocalPort, link.BytesHandled, link.BytesSent),
            _ => Traffic.Changing,
        };

        // A link's last act may have been to start the next one.
        return link == Connector.CurrentLink ? traffic : Traffic.Changing;
    }

    private App LogIn(string token)
    {
        User.Token = token;
        Until(() => User.IsFullLoad && Navigator.currentScreen == MainMenu.SCREEN_ID);
        Until(() => !Navigator.Instance.Loader.Active && !Navigator.Instance.NetLoader.Active);

        // The main screen starts a frame after it is shown, and then sends the device's push token.
        Until(() => Settings.Load("push_token") != "");
        Settle();
        return this;
    }

    private void BeforeFrame()
    {
        var frame = TimeSpan.FromSeconds(Time.Delta);
        _scripted?.AdvanceTo(_scripted.Now + frame);
        _local?.Advance(frame);
        Settle();
    }

    private void AfterLastFrame()
    {
        _scripted?.Dispose();
        _local = null;
    }
}
