using System.Collections.Concurrent;
using System.Diagnostics;

namespace Duvarlin.Client;

/// <summary>Moves work from other threads onto the main thread, where all screen work happens.</summary>
public sealed class MainRunner : Node
{
    /// <summary>
    /// How long one frame spends on work from other threads. What is left waits for the next frame, in order, so that
    /// a burst of answers (the full load after a log-in) does not hold up the screen that it opens.
    /// </summary>
    private static readonly TimeSpan s_workPerFrame = TimeSpan.FromMilliseconds(8);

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

    // What is queued meanwhile, or behind an action that fails, waits for the next frame.
    protected override void Update()
    {
        var started = Stopwatch.GetTimestamp();
        for (var count = _actions.Count; count > 0 && _actions.TryDequeue(out var action); count--)
        {
            action();
            if (Stopwatch.GetElapsedTime(started) > s_workPerFrame)
                break;
        }
    }

    protected override void OnDestroy() => _instance = null;
}
