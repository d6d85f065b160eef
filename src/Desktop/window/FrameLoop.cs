using System.Diagnostics;

namespace Duvarlin.Desktop;

/// <summary>Steps the scene sixty times a second, whatever the display does, and draws it when changed.</summary>
internal sealed class FrameLoop(SdlWindow window, SdlEvents events, Stage stage)
{
    private static readonly TimeSpan s_step = TimeSpan.FromSeconds(1) / Time.StepsPerSecond;

    // Slow frames are made up for; time that the machine spent asleep is not.
    private static readonly TimeSpan s_longestCatchUp = TimeSpan.FromSeconds(0.25);

    // Waking up costs more than a step in which nothing happens. So once nothing has been touched or drawn for a
    // while, the steps are taken five at a time. Input ends the doze at once.
    private static readonly TimeSpan s_quietBeforeDozing = TimeSpan.FromSeconds(1.5);
    private static readonly TimeSpan s_doze = 4 * s_step;

    private readonly Stopwatch _clock = new();

    /// <summary>How long the last present took: with the display's pace kept, it may wait for the display.</summary>
    private TimeSpan _presenting;

    public void Run(CancellationToken stop)
    {
        _clock.Restart();
        var (due, lastStir) = (TimeSpan.Zero, TimeSpan.Zero);
        while (!stage.IsQuitting && !stop.IsCancellationRequested)
        {
            var wake = due - lastStir > s_quietBeforeDozing ? due + s_doze : due;

            var left = (wake - _clock.Elapsed).TotalMilliseconds;
            var hadEvents = events.Pump((int)Math.Max(0, Math.Ceiling(left)));
            var now = _clock.Elapsed;
            if (hadEvents)
                lastStir = now;
            if (now < due)
            {
                if (stage.HasWaiting)
                    RunWaiting(due);
                continue;
            }

            if (now - due > s_longestCatchUp)
                due = now - s_longestCatchUp;
            for (; due <= now; due += s_step)
                stage.Step();

            events.FollowScene();
            if (Present())
                lastStir = now;
        }
    }

    // What has changed is drawn at once, unless the present would still be going when the next step is due: then
    // that step draws it, and is not held up.
    private void RunWaiting(TimeSpan due)
    {
        stage.RunWaiting();
        events.FollowScene();
        if (_clock.Elapsed + _presenting < due)
            Present();
    }

    private bool Present()
    {
        if (!stage.NeedsDraw || window.IsMinimised)
            return false;
        var began = _clock.Elapsed;
        window.Present(stage);
        _presenting = _clock.Elapsed - began;
        return true;
    }
}
