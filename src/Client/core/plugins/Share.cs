namespace Duvarlin.Client;

/// <summary>The system's share sheet. Its answers change nothing.</summary>
public sealed class Share : JsonPlugin
{
    public static void Text(string text) => Plugins.Call("share", "share", text);
}
