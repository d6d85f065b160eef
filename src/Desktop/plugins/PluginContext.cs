namespace Duvarlin.Desktop;

/// <summary>What the plug-ins need beyond <see cref="Host.Current"/>.</summary>
internal sealed record PluginContext(IDesktop Desktop, Shell Shell, bool IsTablet);
