using System.Collections.Concurrent;

namespace Duvarlin.Client;

/// <summary>Moves work from other threads onto the main thread, where all screen work happens.</summary>
public sealed class MainRunner : Node
{
    private static MainRunner? _instance;

    private readonly ConcurrentQueue<Action> _actions = new();
    private readonly Thread _mainThread = Thread.CurrentThread;

    public MainRunner() => _instance = this;

    public static bool isMainThread => _instance?._mainThread == Thread.CurrentThread;

    /// <summary>Runs the action at once on the main thread; from any other, queues it for the next frame.</summary>
    public static void InvokeAsync(Action action)
    {
        if (_instance is not { } runner)
            Statistic.Log("No Dispatcher exists in the scene. Actions will not be invoked!");
        else if (isMainThread)
            action();
        else
            runner._actions.Enqueue(action);
    }

    // What is queued meanwhile, behind an action that fails, or once the work has taken the frame's budget waits for
    // the next frame, in order, so that a burst of answers (the full load after a log-in) does not hold up the screen
    // it opens. The budget counts from here: a frame that builds a screen must not hold the answers back instead.
    protected override void Update()
    {
        var started = Stage.Timestamp;
        for (var count = _actions.Count; count > 0 && _actions.TryDequeue(out var action); count--)
        {
            action();
            if (!Stage.IsWithinBudget(started))
                break;
        }
    }

    protected override void OnDestroy() => _instance = null;
}
