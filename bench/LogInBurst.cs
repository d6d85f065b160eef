using System.Diagnostics;
using Duvarlin.Client;
using Duvarlin.Desktop;

namespace Duvarlin.Bench;

/// <summary>
/// The real window and its loop while a known player logs in, from the first step until two seconds after the full
/// load: how many frames it presents, how many of them between its steps, and how many steps begin late.
/// </summary>
internal sealed class LogInBurst : IBenchmark
{
    // Soon enough that the loop, which dozes once nothing has changed for a while, is still awake.
    private static readonly TimeSpan s_after = TimeSpan.FromSeconds(1);
    private static readonly double s_step = 1000.0 / Time.StepsPerSecond;
    private static readonly double s_longestCatchUp = 250;

    public IEnumerable<Figure> Run()
    {
        var steps = LogIn(Launched.KnownPlayer());
        var seconds = (steps[^1].At - steps[0].At) / 1000;
        var between = steps.Zip(steps.Skip(1), (a, b) => Math.Max(0, b.Shown - a.Shown - 1)).Sum();

        // As the loop reckons: each step is due a step's time after the one before, but never more than a quarter
        // of a second before it begins.
        var due = steps[0].At;
        List<double> lateness = [];
        foreach (var (at, _) in steps)
        {
            due = Math.Max(due, at - s_longestCatchUp);
            lateness.Add(at - due);
            due += s_step;
        }
        return
        [
            new("log-in's burst: frames presented a second", (steps[^1].Shown - steps[0].Shown) / seconds, "/s"),
            new("log-in's burst: of them between steps", between / seconds, "/s"),
            new("log-in's burst: steps begun half a step late or more", lateness.Count(ms => ms > s_step / 2), ""),
            new("log-in's burst: steps in all", steps.Count, ""),
            new("log-in's burst: a step's lateness, worst", lateness.Max() / s_step, "frames"),
        ];
    }

    /// <summary>The moment of each step in milliseconds, and how many frames had been presented by then.</summary>
    private static List<(double At, long Shown)> LogIn(string player)
    {
        using var game = new WindowedGame(new PlayOptions(player, (1080, 1920), false, Config: null));
        using var finished = new CancellationTokenSource();
        var probe = new Probe(game.Window, finished);
        game.Stage.Root.Add(probe);
        game.Run(finished.Token);
        return probe.Steps;
    }

    private sealed class Probe(SdlWindow window, CancellationTokenSource finished) : Node
    {
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private TimeSpan? _loaded;

        public List<(double At, long Shown)> Steps { get; } = [];

        protected override void Update()
        {
            Steps.Add((_clock.Elapsed.TotalMilliseconds, window.FramesShown));
            if (_loaded is null && User.IsFullLoad && Navigator.currentScreen == MainMenu.SCREEN_ID)
                _loaded = _clock.Elapsed;
            if (_clock.Elapsed - _loaded > s_after)
                finished.Cancel();
        }
    }
}
