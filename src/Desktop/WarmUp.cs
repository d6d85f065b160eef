using Duvarlin.Content;

namespace Duvarlin.Desktop;

/// <summary>
/// Loads on other threads, while the window opens, what would hold up a frame when it is first needed.
/// </summary>
internal static class WarmUp
{
    public static void Start()
    {
        Task.Run(Font.Preload);
        Task.Run(() => Catalog.All);
        Task.Run(HtmlPage.Preload);
    }
}
