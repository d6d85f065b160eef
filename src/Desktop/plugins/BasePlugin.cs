namespace Duvarlin.Desktop;

/// <summary>Facts about the device.</summary>
internal sealed class BasePlugin(PluginContext context) : Plugin
{
    public bool CheckIsTablet() => context.IsTablet;

    /// <summary>Never: the window's shape turns the screen.</summary>
    public bool CheckIsRotateLocked() => false;

    /// <summary>Answers the advertising id of a device that has opted out of tracking.</summary>
    public void GetGAID() => Answer("OnAdvIdRequest", Guid.Empty.ToString());
}
