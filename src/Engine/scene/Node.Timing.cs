using System.Collections;

namespace Duvarlin.Engine;

public partial class Node
{
    // Half a millisecond: a wait of whole frames must not gain one through rounding.
    internal const double TimeSlack = 0.0005;

    /// <summary>Counts the times that the node's routines were stopped; a routine lives within one count.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>Yielded by a routine, waits for the next frame.</summary>
    public static IEnumerator? NextFrame => null;

    /// <summary>Yielded by a routine, waits that many seconds and at least one frame.</summary>
    public static IEnumerator Wait(float seconds)
    {
        var end = Time.Exact + seconds - TimeSlack;
        do
            yield return NextFrame;
        while (Time.Exact < end);
    }

    /// <summary>Yielded by a routine, waits until the condition holds; not at all when it already does.</summary>
    public static IEnumerator Until(Func<bool> condition)
    {
        while (!condition())
            yield return NextFrame;
    }

    /// <summary>Yielded by a routine, applies t once a frame as it grows from 0, and exactly 1 at the end.</summary>
    public static IEnumerator Tween(float seconds, Action<float> apply)
    {
        for (var t = 0f; seconds > 0 && t <= 1; t += Time.Delta / seconds)
        {
            apply(t);
            yield return NextFrame;
        }
        apply(1);
    }

    /// <summary>
    /// Runs the routine up to its first wait, and the rest in later frames. It may yield other routines, and it ends
    /// when the node is hidden; on a hidden node it does not start.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        Stage.Current.Scheduler.Start(routine);
        return routine;
    }

    /// <summary>Stops the routine kept in the slot and starts another in its place.</summary>
    public void Restart(ref Routine? slot, IEnumerator body)
    {
        slot?.Stop();
        slot = StartRoutine(body);
    }

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>Calls the action after the delay, in the next frame at the earliest, even if hidden by then.</summary>
    public void Invoke(Action action, float delay) => Stage.Current.Scheduler.Schedule(this, action, delay, 0);

    public void InvokeRepeating(Action action, float delay, float interval) =>
        Stage.Current.Scheduler.Schedule(this, action, delay, interval);

    /// <summary>Cancels the node's timed calls of that method, or all of them.</summary>
    public void CancelInvoke(Action? action = null) => Stage.Current.Scheduler.Cancel(this, action);
}
