namespace Duvarlin.Engine;

/// <summary>Delivers the plug-ins' one-text answers to named operations of the scene, on the main thread.</summary>
public sealed class Messages(Stage stage)
{
    private readonly Dictionary<string, Action<string>> _receivers = [];

    /// <summary>Names the receiver of an operation, such as "OnDataReceive".</summary>
    public void Listen(string operation, Action<string> receiver) => _receivers[operation] = receiver;

    /// <summary>Delivers the text in the next frame; without a receiver it is dropped. Any thread.</summary>
    public void Send(string operation, string text) =>
        stage.Post(() => _receivers.GetValueOrDefault(operation)?.Invoke(text));
}
