using System.Collections;

namespace Duvarlin.Engine;

/// <summary>A piece of timed behaviour that waits across frames; see <see cref="Node.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly Node _owner;
    private readonly int _epoch;
    private IEnumerator? _call;
    private Caller? _caller;
    private bool _stopped;
    private long _lastFrame = -1;

    internal Routine(Node owner, IEnumerator body)
    {
        _owner = owner;
        _epoch = owner.RoutineEpoch;
        _call = body;
    }

    public bool IsRunning => !_stopped && _owner.IsShown && _owner.RoutineEpoch == _epoch;

    public void Stop() => _stopped = true;

    /// <summary>Runs up to the next wait, at most once a frame. A failure is reported and ends the routine.</summary>
    internal void Advance()
    {
        if (_lastFrame == Time.Frame)
            return;
        _lastFrame = Time.Frame;
        try
        {
            while (IsRunning && _call is { } call)
            {
                if (!call.MoveNext())
                    (_call, _caller) = (_caller?.Call, _caller?.Outer);
                else if (call.Current is IEnumerator nested)
                    (_call, _caller) = (nested, new Caller(call, _caller));
                else
                    return;
            }
        }
        catch (Exception failure)
        {
            Stage.Report(failure);
        }
        Stop();
    }

    /// <summary>A routine that waits for the one it has yielded.</summary>
    private sealed record Caller(IEnumerator Call, Caller? Outer);
}
