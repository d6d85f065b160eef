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

    public void OnData(TypedJson answer) => _data = Guard.Quietly(() => HandleData(answer)) ? null : answer;

    public void OnError(TypedJson answer) => _error = Guard.Quietly(() => HandleError(answer)) ? null : answer;

    protected virtual void HandleData(TypedJson answer) { }

    protected virtual void HandleError(TypedJson answer) { }

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
            return;

        if (_data != null)
            OnData(_data);
        else if (_error != null)
            OnError(_error);
    }
}
