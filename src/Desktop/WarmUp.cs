using System.Runtime;
using Duvarlin.Content;

namespace Duvarlin.Desktop;

/// <summary>
/// Loads on other threads, while the window opens, what would hold up a frame when it is first needed.
/// </summary>
internal static class WarmUp
{
    /// <summary>Ends when the first frame has all that it needs.</summary>
    public static Task Start()
    {
        var first = Task.WhenAll(Task.Run(Font.Preload), Task.Run(() => Catalog.All.Load<string>("Languages/en")));
        _ = first.ContinueWith(_ => HtmlPage.Preload());
        return first;
    }

    /// <summary>Makes the first request, which is the slow one for both ends, while the scene is still built.</summary>
    public static async Task Greet(ServiceHost service)
    {
        await service.Ready;
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        Client.JSONNode.Parse(await http.GetStringAsync(ServiceHost.ConfigUrl));
    }

    /// <summary>Has the runtime note which code it compiles, and compile ahead what it noted the last time.</summary>
    public static void RepeatLastStart(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile("start.profile");
    }
}
