/*
 * Step advances everything once a frame, timed calls before routines. An entry that ends during a
 * walk is only marked, and swept out after it, so the indices stay valid. Actions and routines may
 * therefore start or cancel others as they run.
 */
namespace Duvarlin.Engine;

/// <summary>Holds the running routines and the timed calls of a stage.</summary>
internal sealed class Scheduler
{
    private readonly List<Routine> _routines = [];
    private readonly List<TimedCall> _calls = [];

    public void Start(Routine routine)
    {
        routine.Advance();
        if (routine.IsRunning)
            _routines.Add(routine);
    }

    /// <summary>
    /// At least one frame ahead, so a call added during the walk is reached by it but not yet due.
    /// </summary>
    public void Schedule(Node owner, Action action, float delay, float interval) =>
        _calls.Add(new TimedCall(owner, action, interval) { Due = Time.Exact + Math.Max(delay, Time.Delta) });

    public void Cancel(Node owner, Action? action)
    {
        foreach (var call in _calls)
            call.IsDone |= call.Owner == owner && (action is null || call.Action == action);
    }

    // Both lists may grow while they are walked.
    public void Step()
    {
        for (var i = 0; i < _calls.Count; i++)
            RunIfDue(_calls[i]);
        _calls.RemoveAll(static call => call.IsDone);

        for (var i = 0; i < _routines.Count; i++)
            _routines[i].Advance();
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private static void RunIfDue(TimedCall call)
    {
        call.IsDone |= call.Owner.IsDestroyed;
        // A delay of 0.1f is slightly over 0.1 as a double; without the slack it would take seven
        // frames, not six.
        if (call.IsDone || Time.Exact < call.Due - Node.TimeSlack)
            return;
        // Set before the action runs, so that a Cancel from inside it is not overwritten.
        call.IsDone = call.Interval <= 0;
        // Counted from the due time, not from now, so rounding up to whole frames does not add up.
        call.Due += call.Interval;
        Stage.Guard(call.Action);
    }

    private sealed record TimedCall(Node Owner, Action Action, float Interval)
    {
        public double Due { get; set; }
        public bool IsDone { get; set; }
    }
}
