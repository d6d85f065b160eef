namespace Duvarlin.Client;

/// <summary>The system's short message.</summary>
public static class Toast
{
    public static void Show(string text) => Plugins.Call("toast", "show", text);
}
