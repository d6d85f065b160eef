namespace Duvarlin.Client;

/// <summary>The device's web view, laid over a part of the screen. One is open at a time.</summary>
public static class Browser
{
    /// <summary>The scene's node that the view is put into: above the screens and under the dialogs.</summary>
    public const string LayerName = "WebViewLayer";

    private const string Plugin = "browser";

    /// <summary>Opens an empty view. The margins are pixels from the screen's edges.</summary>
    public static void Launch(int left, int right, int top, int bottom) =>
        Plugins.Call(Plugin, "show", left, right, top, bottom);

    public static void Resize(int left, int right, int top, int bottom) =>
        Plugins.Call(Plugin, "resize", left, right, top, bottom);

    public static void LoadUrl(string? url)
    {
        if (!string.IsNullOrEmpty(url))
            Plugins.Call(Plugin, "loadUrl", url);
    }

    public static void Close() => Plugins.Call(Plugin, "close");

    /// <summary>A length in layout units as a margin.</summary>
    public static int Pixels(float units) => (int)Math.Round(App.Ratio * units);

    internal static void Init() => Stage.Current.Messages.Listen(nameof(OnBrowserPageFinished), OnBrowserPageFinished);

    private static void OnBrowserPageFinished(string url) => Navigator.SwitchLoader(false);
}
