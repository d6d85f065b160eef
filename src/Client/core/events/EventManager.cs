namespace Duvarlin.Client;

/// <summary>The event bus: named channels that carry a code and a payload, delivered on the raiser's thread.</summary>
public static class EventManager
{
    // Each list is replaced, never changed, so a delivery runs outside the lock on the list it started with.
    private static readonly Dictionary<string, GameEvent[]> _eventDictionary = [];

    /// <summary>A listener. A channel without codes passes an empty one.</summary>
    public delegate void GameEvent(string code, string? data);

    /// <summary>Appends the listener; one that is subscribed twice runs twice.</summary>
    public static void StartListening(string eventName, GameEvent listener)
    {
        lock (_eventDictionary)
            _eventDictionary[eventName] = [.. ListenersOf(eventName), listener];
    }

    /// <summary>Removes every registration of the listener.</summary>
    public static void StopListening(string eventName, GameEvent listener)
    {
        lock (_eventDictionary)
            _eventDictionary[eventName] = [.. ListenersOf(eventName).Where(other => other != listener)];
    }

    /// <summary>
    /// Calls the listeners in order. One that fails ends the delivery, and the raiser sees the failure.
    /// </summary>
    public static void SendEvent(string eventName, string? code = null, string? data = null)
    {
        foreach (var listener in ListenersOf(eventName))
            listener(code ?? "", data);
    }

    private static GameEvent[] ListenersOf(string eventName)
    {
        lock (_eventDictionary)
            return _eventDictionary.GetValueOrDefault(eventName, []);
    }
}
