namespace Duvarlin.Desktop;

/// <summary>Lets only web and mail addresses and our own store link out to the system: many come from strangers.</summary>
internal sealed class SafeOpener(IShell shell, string storeLink)
{
    private static readonly string[] Schemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    /// <summary>Returns whether the address was allowed and the system took it.</summary>
    public bool Open(string address) => Allowed(address) is { } allowed && shell.Open(allowed);

    private string? Allowed(string address)
    {
        if (address == storeLink)
            return address;
        if (address.StartsWith("www.", StringComparison.OrdinalIgnoreCase))
            address = "https://" + address;

        // The parsed form is passed on, in which blanks, quotes and control characters are escaped.
        return Uri.TryCreate(address, UriKind.Absolute, out var uri) && Schemes.Contains(uri.Scheme)
            ? uri.AbsoluteUri
            : null;
    }
}
