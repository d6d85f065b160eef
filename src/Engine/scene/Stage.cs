using System.Collections.Concurrent;

namespace Duvarlin.Engine;

/// <summary>
/// The one scene of the run. Its owner (the window, or a test) feeds it input, steps it sixty times a second and
/// draws it when it has changed.
/// </summary>
public sealed partial class Stage : IDisposable
{
    private static Stage? s_current;
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly ConcurrentQueue<Action> _input = new();
    private readonly List<Node> _shown = [];
    private bool _treeChanged;
    private long _frameBegan;
    private bool _hasSteppedSinceDrawing;

    /// <summary>What work between steps has spent of the coming frame's budget, in ticks of the host's clock.</summary>
    private long _spentBeforeStep;

    /// <summary>Becomes the current stage. The screen is the device's size in pixels, held upright.</summary>
    public Stage(Host host, int screenWidth = 1080, int screenHeight = 1920)
    {
        s_current = this;
        Host = host;
        _frameBegan = host.Clock.GetTimestamp();
        Messages = new Messages(this);
        Random = new Random(host.Seed);
        Screen.Reset(screenWidth, screenHeight);
        Root = new RootCanvas();
        Root.RefreshShown();
        Font.Substitute = null;
    }

    /// <summary>A failure that left a hook, a routine or a handler. The frame has gone on.</summary>
    public event Action<Exception>? Failed;

    public static Stage Current => s_current ?? throw new InvalidOperationException("No stage has been created.");

    public Host Host { get; }

    public RootCanvas Root { get; }

    public Touch Touch { get; } = new();

    public Keyboard Keyboard { get; } = new();

    public Messages Messages { get; }

    /// <summary>Set by <see cref="Quit"/>; the owner then disposes of the stage.</summary>
    public bool IsQuitting { get; private set; }

    internal long Frame { get; private set; }

    internal Random Random { get; }

    /// <summary>
    /// How long a frame goes on with what can wait for the next: work from other threads, and then painting pictures.
    /// The rest of a frame at sixty a second is left to what cannot wait, and to drawing what changed.
    /// </summary>
    public static TimeSpan FrameBudget { get; } = TimeSpan.FromMilliseconds(8);

    /// <summary>
    /// Whether the frame is still within its one budget, on the host's clock: what its step and the work between
    /// steps before it have spent, or its drawing where it had neither.
    /// </summary>
    public static bool HasFrameTimeLeft =>
        s_current is not { } stage || stage.Host.Clock.GetElapsedTime(stage._frameBegan) < FrameBudget;

    internal Scheduler Scheduler { get; } = new();

    /// <summary>
    /// Runs the action on the main thread in a coming frame, after all posted before it, within the frame's budget.
    /// Any thread.
    /// </summary>
    public void Post(Action action)
    {
        _posted.Enqueue(action);
        Host.WakeUp();
    }

    /// <summary>
    /// Takes a press, a key or a text in the coming frame, whatever the work posted from other threads has spent of
    /// its budget: a press answers in the frame it comes. Input keeps its own order.
    /// </summary>
    public void Input(Action action)
    {
        _input.Enqueue(action);
        Host.WakeUp();
    }

    /// <summary>Whether input, or work posted from other threads, waits for the main thread.</summary>
    public bool HasWaiting => !_posted.IsEmpty || !_input.IsEmpty;

    /// <summary>
    /// One frame: start, input, work posted from other threads, start of what that made, update, timed calls,
    /// routines, late update, layout.
    /// </summary>
    public void Step()
    {
        BeginFrame();
        _spentBeforeStep = 0;
        Frame++;
        ForEachShown(static node => node.RunStart());
        RunWaitingWork(isStep: true);
        ForEachShown(static node =>
        {
            node.RunStart();
            node.RunUpdate();
        });
        Scheduler.Step();
        ForEachShown(static node => node.RunLateUpdate());
        Touch.EndFrame();
        Guard(Root, static root => root.UpdateLayout());
    }

    /// <summary>
    /// Between two steps, takes the input and runs the work posted from other threads, so that an answer is not held
    /// up until the next step: a start, which waits for several in turn, would wait for a frame at each. Input taken
    /// here still reaches the next step's updates; the work spends the coming frame's budget, and once that is spent
    /// the rest waits for the step.
    /// </summary>
    public void RunWaiting()
    {
        BeginFrame();
        ForEachShown(static node => node.RunStart());
        RunWaitingWork(isStep: false);
        Guard(Root, static root => root.UpdateLayout());
        _spentBeforeStep = Host.Clock.GetTimestamp() - _frameBegan;
    }

    /// <summary>Tells the scene that the app went to the background, or came (back) to the front.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (!hasFocus)
            Touch.Cancel();
        ForEachShown(node => node.OnFocus(hasFocus));
        ForEachShown(node => node.OnPause(!hasFocus));
    }

    /// <summary>Asks the owner to end the run.</summary>
    public void Quit() => IsQuitting = true;

    /// <summary>Runs the quit hooks, then hides and destroys the whole scene.</summary>
    public void Dispose()
    {
        ForEachShown(static node => node.OnQuit());
        Root.DestroyChildren();
    }

    internal static void TreeChanged() => s_current?._treeChanged = true;

    internal static void Report(Exception failure)
    {
        if (s_current?.Failed is { } failed)
            failed(failure);
        else
            Console.Error.WriteLine(failure);
    }

    internal static void Guard(Action action) => Guard(action, static run => run());

    internal static void Guard<T>(T target, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception failure)
        {
            Report(failure);
        }
    }

    // The frame's budget is counted from now, less what the work between steps has spent of it already: time spent
    // waiting for a step does not count.
    private void BeginFrame() =>
        (_frameBegan, _hasSteppedSinceDrawing) = (Host.Clock.GetTimestamp() - _spentBeforeStep, true);

    // Input is taken whole, first. Of the work from other threads, what is posted meanwhile, behind an action that
    // fails, or once the work has taken the frame's budget waits for the next frame, in order, so that a burst of
    // answers (the full load after a log-in) does not hold up the screen it opens. In a step the first always runs,
    // however long the new nodes or the work before the step took, so that the queue always moves.
    private void RunWaitingWork(bool isStep)
    {
        for (var count = _input.Count; count > 0 && _input.TryDequeue(out var input); count--)
            Guard(input);
        var mustRun = isStep;
        for (var count = _posted.Count;
             count > 0 && (mustRun || HasFrameTimeLeft) && _posted.TryDequeue(out var action);
             count--)
        {
            mustRun = false;
            try
            {
                action();
            }
            catch (Exception failure)
            {
                Report(failure);
                return;
            }
        }
    }

    private void ForEachShown(Action<Node> hook)
    {
        if (_treeChanged)
        {
            _treeChanged = false;
            _shown.Clear();
            Root.CollectShown(_shown);
        }
        for (var i = 0; i < _shown.Count; i++)
        {
            if (_shown[i].IsShown)
                Guard(_shown[i], hook);
        }
    }
}
