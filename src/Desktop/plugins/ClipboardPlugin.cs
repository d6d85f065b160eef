namespace Duvarlin.Desktop;

/// <summary>Puts a text on the system's clipboard.</summary>
internal sealed class ClipboardPlugin(PluginContext context) : Plugin
{
    public void Save(string text) => context.Desktop.Clipboard = text;
}
