using System.Diagnostics;

namespace Duvarlin.Bench;

/// <summary>
/// The published app with its embedded service, seen from outside: from its start until a known player's main menu
/// is on the screen with all its pictures, and then left alone. The floor is a bare window that draws one frame.
/// A start whose screen never comes to that is counted, and is slower than every other.
/// </summary>
internal sealed class StartAndRest : IBenchmark
{
    // Enough that one start held up by the machine moves neither median.
    private const int Starts = 11;

    // All but a countdown's digits.
    private const double SamePicture = 0.995;

    private static readonly TimeSpan s_stillness = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan s_rest = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(15);

    public IEnumerable<Figure> Run()
    {
        var data = Launched.KnownPlayer("resting");
        using var screen = new XScreen();
        var bare = Rest(screen, Launched.BareWindow, s_rest / 2);
        var app = Rest(screen, () => Launched.App(data), s_rest);

        // In turns, so that whatever else the machine is doing weighs on both alike.
        var (floor, starts) = (new Timings(), new Timings());
        for (var run = 0; run < Starts; run++)
        {
            TimeStart(screen, Launched.BareWindow, bare.Look, floor);
            TimeStart(screen, () => Launched.App(data), app.Look, starts);
        }

        return
        [
            new("start to the main menu, median", starts.Median / 1000, "s", Budget: 1.5, floor.Median / 1000),
            new("start to the main menu, against the bare window", starts.Median / floor.Median, "x", Budget: 5),
            new("start to the main menu, starts never seen", starts.NeverEnded, "", Budget: 0, floor.NeverEnded),
            new("main menu at rest, share of one core", app.Load, "%", Budget: 2, bare.Load),
            new("main menu at rest, resident memory", app.Megabytes, "MB", Budget: 250, bare.Megabytes),
        ];
    }

    private static (int[] Look, double Load, double Megabytes) Rest(XScreen screen, Func<Launched> start, TimeSpan rest)
    {
        XScreen.Await(() => screen.IsEmpty);
        using var program = start();
        screen.AwaitStillness(s_stillness);
        var before = program.ProcessorTime;
        Thread.Sleep(rest);
        return (screen.Look(), 100 * ((program.ProcessorTime - before) / rest), program.ResidentMegabytes);
    }

    private static void TimeStart(XScreen screen, Func<Launched> start, int[] look, Timings timings)
    {
        // What the last program left on the screen would be taken for this one's.
        if (!XScreen.Holds(() => screen.IsEmpty, s_patience))
        {
            timings.AddNeverEnded();
            return;
        }

        var began = Stopwatch.GetTimestamp();
        using var program = start();
        if (XScreen.Holds(() => screen.Likeness(look) >= SamePicture, s_patience))
            timings.Add(Stopwatch.GetElapsedTime(began));
        else
            timings.AddNeverEnded();
    }
}
