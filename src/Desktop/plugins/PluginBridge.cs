/*
 * Makes a plug-in by its class name and calls its methods by reflection. Call looks among the
 * plug-ins made so far, has Create make a missing one, then finds the method by name and passes
 * the arguments on. Each name keeps its one instance, so a plug-in's state, such as a loaded ad,
 * lasts from call to call.
 */
using System.Reflection;

namespace Duvarlin.Desktop;

/// <summary>
/// Routes the client's calls to the plug-ins. A plug-in is a plain class, made on first use, whose public methods
/// are the ones that the client names (but for the first letter's case).
/// </summary>
internal sealed class PluginBridge(PluginContext context) : IPluginBridge, IDisposable
{
    /// <summary>
    /// DeclaredOnly keeps inherited methods such as ToString out of reach. As case is ignored, a
    /// plug-in must not have two public methods whose names differ only by case, or the lookup is
    /// ambiguous.
    /// </summary>
    private const BindingFlags Callable = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.DeclaredOnly | BindingFlags.IgnoreCase;

    private readonly Dictionary<string, object> _plugins = [];

    public object? Call(string className, string method, params object[] arguments)
    {
        // An unknown name throws inside Create, before anything is stored.
        if (!_plugins.TryGetValue(className, out var plugin))
            _plugins[className] = plugin = Create(className);

        var target = plugin.GetType().GetMethod(method, Callable)
            ?? throw new MissingMethodException(className, method);
        // A plug-in's exception reaches the caller as itself, not inside a
        // TargetInvocationException. A void method gives null.
        return target.Invoke(plugin, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    public void Dispose()
    {
        foreach (var plugin in _plugins.Values.OfType<IDisposable>())
            plugin.Dispose();
    }

    private object Create(string className) => className switch
    {
        "activity" => new ActivityPlugin(context),
        "com.tessavo.ads.Plugin" => new AdsPlugin(),
        "com.tessavo.auth.Plugin" => new AuthPlugin(),
        "com.tessavo.bar.Plugin" => new BarPlugin(),
        "com.tessavo.base.Plugin" => new BasePlugin(context),
        "com.tessavo.billing2.Plugin" => new StorePlugin(),
        "com.tessavo.browser.Plugin" => new BrowserPlugin(),
        "com.tessavo.clipboard.Plugin" => new ClipboardPlugin(context),
        "com.tessavo.fbpush.Plugin" => new PushPlugin(context),
        "com.tessavo.gallery.Plugin" => new GalleryPlugin(context),
        "com.tessavo.huaweiauth.Plugin" => new HuaweiAuthPlugin(),
        "com.tessavo.mail.Plugin" => new MailPlugin(context),
        "com.tessavo.review.Plugin" => new ReviewPlugin(),
        "com.tessavo.share.Plugin" => new SharePlugin(context),
        "com.tessavo.toast.Plugin" => new ToastPlugin(),
        _ => throw new TypeLoadException($"There is no plug-in {className}."),
    };
}
