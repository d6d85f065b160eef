namespace Duvarlin.Client;

/// <summary>Listeners that live while a node is shown. Declare each once, in the constructor or in Awake.</summary>
public static class Listeners
{
    /// <summary>Hears a channel on the raiser's thread.</summary>
    public static void ListenWhileShown(this Node node, string channel, EventManager.GameEvent listener)
    {
        node.Shown += Subscribe;
        node.Hidden += () => EventManager.StopListening(channel, listener);
        if (node.IsShown)
            Subscribe();

        void Subscribe()
        {
            EventManager.StopListening(channel, listener);
            EventManager.StartListening(channel, listener);
        }
    }

    /// <summary>Hears one code of a channel, on the main thread.</summary>
    public static void ListenWhileShown(this Node node, string channel, string code, Action action) =>
        node.ListenWhileShown(channel, (raised, _) =>
        {
            if (raised == code)
                MainRunner.InvokeAsync(action);
        });

    /// <summary>Hears every line of the server as command and JSON text, on the main thread.</summary>
    public static void OnServerLine(this Node node, EventManager.GameEvent listener) =>
        node.ListenWhileShown(Connector.COMMAND, OnMainThread(listener));

    /// <summary>Hears one command of the server, on the main thread.</summary>
    public static void OnServerLine(this Node node, string command, Action<JSONNode> handler) =>
        node.ListenWhileShown(Connector.COMMAND, (arrived, data) =>
        {
            if (arrived != command)
                return;

            var json = JSONNode.Parse(data);
            MainRunner.InvokeAsync(() => handler(json));
        });

    /// <summary>Wraps a listener so that it runs on the main thread. Keep the result to stop listening with.</summary>
    public static EventManager.GameEvent OnMainThread(EventManager.GameEvent listener) =>
        (code, data) => MainRunner.InvokeAsync(() => listener(code, data));
}
