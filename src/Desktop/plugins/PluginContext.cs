using Duvarlin.Client;

namespace Duvarlin.Desktop;

/// <summary>What the plug-ins need beyond <see cref="Host.Current"/>.</summary>
internal sealed record PluginContext(IDesktop Desktop, bool IsTablet)
{
    public Shell Shell { get; } = new(Desktop, unopened: () => Toast.Show(User.Translate["address_copied"]));

    /// <summary>Whether the service may keep a request open until it has news. Not on a stepped clock.</summary>
    public bool HoldsRequests { get; init; } = true;
}
