namespace Duvarlin.Desktop;

/// <summary>
/// The desktop as the client sees it. Only web and mail addresses are let out to the system, since many addresses
/// come from strangers.
/// </summary>
internal sealed class Shell(IDesktop desktop, Action? unopened = null) : IShell
{
    private static readonly string[] s_schemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    public string Clipboard
    {
        get => desktop.Clipboard;
        set => desktop.Clipboard = value;
    }

    /// <summary>
    /// Opens a safe address. Where the system has nothing to open it with, the address goes to the clipboard and the
    /// player is told, so that a press is never met by silence.
    /// </summary>
    public void Open(string address)
    {
        if (Allowed(address) is not { } allowed || desktop.Open(allowed))
            return;

        desktop.Clipboard = allowed;
        unopened?.Invoke();
    }

    /// <summary>Returns whether the address was allowed and the system took it.</summary>
    public bool TryOpen(string address) => Allowed(address) is { } allowed && desktop.Open(allowed);

    public void Vibrate() => desktop.Rumble();

    private string? Allowed(string address)
    {
        if (address.StartsWith("www.", StringComparison.OrdinalIgnoreCase))
            address = "https://" + address;

        // The parsed form is passed on, in which blanks, quotes and control characters are escaped.
        return Uri.TryCreate(address, UriKind.Absolute, out var uri) && s_schemes.Contains(uri.Scheme)
            ? uri.AbsoluteUri
            : null;
    }
}
