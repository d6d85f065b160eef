namespace Duvarlin.Engine;

/// <summary>The way to the device's plug-ins. They answer later, through <see cref="Messages"/>.</summary>
public interface IPluginBridge
{
    /// <summary>Calls a plug-in's method with texts and integers. An unknown class or method fails.</summary>
    /// <returns>The method's result, or null when it has none.</returns>
    object? Call(string className, string method, params object[] arguments);
}
