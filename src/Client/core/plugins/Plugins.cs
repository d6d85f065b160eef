namespace Duvarlin.Client;

/// <summary>Calls the device's plug-ins, and routes the answers of those that speak JSON to their components.</summary>
public sealed class Plugins : Node
{
    public const string ANDROID_CLASS_MASK = "com.tessavo.{0}.Plugin";

    public Plugins() => Add(new Gallery(), new Share(), new Billing2());

    /// <summary>
    /// Calls a method of the plug-in with that short name. A failure of the bridge reaches the caller.
    /// </summary>
    public static object? Call(string plugin, string method, params object[] arguments) =>
        Host.Current.Plugins.Call(string.Format(ANDROID_CLASS_MASK, plugin), method, arguments);

    protected override void Awake() => Stage.Current.Messages.Listen(nameof(OnDataReceive), OnDataReceive);

    private void OnDataReceive(string text) => Guard.Quietly(() =>
    {
        var answer = TypedJson.Parse(text);
        var plugin = Children.OfType<IPlugin>().FirstOrDefault(plugin => plugin.Name == answer["name"].Value);
        if (answer.Has("error"))
            plugin?.OnError(answer);
        else
            plugin?.OnData(answer);
    });
}
