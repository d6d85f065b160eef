using System.Diagnostics;

namespace Duvarlin.Desktop;

/// <summary>Steps the scene sixty times a second, whatever the display does, and draws it when changed.</summary>
internal sealed class FrameLoop(SdlWindow window, SdlEvents events, Stage stage)
{
    private static readonly TimeSpan s_step = TimeSpan.FromSeconds(1) / Time.StepsPerSecond;

    // Slow frames are made up for; time that the machine spent asleep is not.
    private static readonly TimeSpan s_longestCatchUp = TimeSpan.FromSeconds(0.25);

    public void Run(CancellationToken stop)
    {
        var clock = Stopwatch.StartNew();
        var due = TimeSpan.Zero;
        while (!stage.IsQuitting && !stop.IsCancellationRequested)
        {
            // SDL wakes up to a millisecond early, and would not sleep through the rest: hence the one more.
            var left = (due - clock.Elapsed).TotalMilliseconds;
            events.Pump(left > 0 ? (int)Math.Ceiling(left) + 1 : 0);
            var now = clock.Elapsed;
            if (now < due)
                continue;

            if (now - due > s_longestCatchUp)
                due = now - s_longestCatchUp;
            for (; due <= now; due += s_step)
                stage.Step();

            events.FollowScene();
            if (stage.NeedsDraw && !window.IsMinimised)
                window.Present(stage);
        }
    }
}
