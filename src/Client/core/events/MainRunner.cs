namespace Duvarlin.Client;

/// <summary>
/// Moves work from other threads onto the main thread, where all screen work happens. It takes the stage's one queue,
/// which runs at the start of each frame within the frame's budget (<see cref="Stage.Post"/>).
/// </summary>
public sealed class MainRunner : Node
{
    private static MainRunner? _instance;

    private readonly Stage _stage = Stage.Current;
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
            runner._stage.Post(action);
    }

    protected override void OnDestroy() => _instance = null;
}
