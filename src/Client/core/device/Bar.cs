namespace Duvarlin.Client;

/// <summary>The system's own bar at the edge of the screen.</summary>
public static class Bar
{
    /// <summary>Its height in pixels; 0 when there is none.</summary>
    public static int GetHeight() => Plugins.Call("bar", "getHeight") as int? ?? 0;
}
