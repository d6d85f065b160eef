namespace Duvarlin.Desktop;

/// <summary>A window has no system bar.</summary>
internal sealed class BarPlugin : Plugin
{
    public int GetHeight() => 0;
}
