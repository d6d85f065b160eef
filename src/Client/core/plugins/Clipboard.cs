/*
 * Sends text to the device's clipboard plug-in and ignores the call's result.
 */
namespace Duvarlin.Client;

/// <summary>The system's clipboard.</summary>
public static class Clipboard
{
    public static void Save(string text) => Plugins.Call("clipboard", "save", text);
}
