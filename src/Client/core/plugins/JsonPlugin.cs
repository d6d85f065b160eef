namespace Duvarlin.Client;

/// <summary>
/// The component of an <see cref="IPlugin"/>, named after its class. An answer whose handling fails is kept, and
/// handled again each time the app returns to the foreground.
/// </summary>
public abstract class JsonPlugin : Node, IPlugin
{
    private TypedJson? _data;
    private TypedJson? _error;

    string IPlugin.Name => GetType().Name.ToLowerInvariant();

    void IPlugin.OnData(TypedJson answer) => _data = Guard.Quietly(() => OnData(answer)) ? null : answer;

    void IPlugin.OnError(TypedJson answer) => _error = Guard.Quietly(() => OnError(answer)) ? null : answer;

    /// <summary>Handles a data answer. One that throws is kept.</summary>
    protected virtual void OnData(TypedJson answer) { }

    /// <summary>Handles an error answer. One that throws is kept.</summary>
    protected virtual void OnError(TypedJson answer) { }

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
            return;

        IPlugin plugin = this;
        if (_data != null)
            plugin.OnData(_data);
        else if (_error != null)
            plugin.OnError(_error);
    }
}
