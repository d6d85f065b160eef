namespace Duvarlin.Desktop;

/// <summary>The app's own activity. Its background is the task bar.</summary>
internal sealed class ActivityPlugin(PluginContext context) : Plugin
{
    public bool MoveTaskToBack(bool nonRoot)
    {
        context.Desktop.Minimise();
        return true;
    }
}
