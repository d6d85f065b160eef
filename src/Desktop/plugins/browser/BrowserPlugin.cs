/*
 * Opens, places, loads and closes a single web view; Show comes first, since Resize and LoadUrl
 * throw while none is open.
 */
using Duvarlin.Client;

namespace Duvarlin.Desktop;

/// <summary>Keeps the one <see cref="WebView"/> that is open. Margins are pixels from the screen's edges.</summary>
internal sealed class BrowserPlugin : Plugin
{
    private WebView? _view;

    private WebView View => _view ?? throw new InvalidOperationException("No web view is open.");

    public void Show(int left, int right, int top, int bottom)
    {
        Close();
        _view = new WebView(finished: address => Answer("OnBrowserPageFinished", address));
        Resize(left, right, top, bottom);
        (Stage.Root.Descendants().FirstOrDefault(node => node.Name == Browser.LayerName) ?? Stage.Root).Add(_view);
    }

    /// <summary>
    /// Dividing by App.Ratio turns pixels into layout units. Insets takes left, top, right, bottom,
    /// unlike the parameters here.
    /// </summary>
    public void Resize(int left, int right, int top, int bottom) =>
        View.Fill(new Insets(left / App.Ratio, top / App.Ratio, right / App.Ratio, bottom / App.Ratio));

    public void LoadUrl(string address) => View.Load(address);

    public void Close()
    {
        _view?.Destroy();
        _view = null;
    }
}
