using System.Runtime;
using Duvarlin.Content;

namespace Duvarlin.Desktop;

/// <summary>
/// Loads on other threads, while the window opens, what would hold up a frame when it is first needed.
/// </summary>
internal static class WarmUp
{
    // The menu's first frames and pictures, or the welcome screen's.
    private static readonly TimeSpan s_settling = TimeSpan.FromSeconds(1);

    /// <summary>Ends when the first frame has all that it needs.</summary>
    public static Task Start()
    {
        // The stored forms are only of use if they are ready in time; if they fail, the client reports it when it reads.
        _ = Task.Run(Client.User.PrepareStoredForms);
        return Task.WhenAll(Task.Run(Font.Preload), Task.Run(() => Catalog.All.Load<string>("Languages/en")));
    }

    /// <summary>
    /// A while after the start has led past the splash, loads what only later screens need: the table's sounds and
    /// cubes, and the pages' reader. Loaded beside the start, they took cores from the service while it was what the
    /// start waited for, and their garbage held up the menu's first frames.
    /// </summary>
    public static void AfterTheStart()
    {
        Client.EventManager.StartListening(Client.Navigator.COMMAND, OnShown);

        static void OnShown(string code, string? payload)
        {
            if (code != Client.Navigator.SHOW)
                return;
            Client.EventManager.StopListening(Client.Navigator.COMMAND, OnShown);
            _ = Task.Delay(s_settling).ContinueWith(_ =>
                Parallel.Invoke(HtmlPage.Preload, PrepareSounds, PrepareCubes), TaskScheduler.Default);
        }
    }

    // The tracer is compiled at its first call, and each material paints its faces once: the dice and the doubling
    // cube would otherwise do both in the table's first frame.
    private static void PrepareCubes()
    {
        foreach (var path in (string[])["Sprites/Assets/dice_default/material", "Sprites/dave_material"])
            Catalog.All.Load<Material>(path)?.Portrait(Quaternion.Identity, halfWidth: 2).Dispose();
    }

    // Each sound is synthesised when it is first asked for, in up to 15 ms: more than the frame that plays it has.
    private static void PrepareSounds()
    {
        foreach (var path in Catalog.All.Paths.Where(path => path.StartsWith("Sounds/", StringComparison.Ordinal)))
            _ = Catalog.All.Load<SoundClip>(path);
    }

    /// <summary>
    /// Makes the first request, which is the slow one for both ends, while the scene is still built. It is sent as
    /// soon as the service listens, which is well before the service is ready: the answer waits for it.
    /// </summary>
    public static async Task Greet(ServiceHost service)
    {
        try
        {
            await service.Listening;
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            Client.JSONNode.Parse(await http.GetStringAsync(ServiceHost.ConfigUrl));
        }
        catch (Exception failure) when (failure is HttpRequestException || !service.Listening.IsCompletedSuccessfully)
        {
            // The client's own request meets the same, and tells.
        }
    }

    /// <summary>Has the runtime note which code it compiles, and compile ahead what it noted the last time.</summary>
    public static void RepeatLastStart(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile("start.profile");
    }
}
