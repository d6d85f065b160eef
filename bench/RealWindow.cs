/*
 * Measures how long the app takes to reach its main menu, then what that menu costs while nobody
 * touches it. Run registers one player in a temporary folder and starts the app five times on his
 * data, deleting the analytics log each time so that a new line in it marks the menu's arrival.
 * The last start is left running for RestingLoad to sample. Launch gives these processes the same
 * home folder and ports, so each is waited out before the next begins.
 */
using System.Diagnostics;

namespace Duvarlin.Bench;

/// <summary>The published app as a player meets it: from its start to the main menu, and then left alone.</summary>
internal sealed class RealWindow : IBenchmark
{
    private const int Starts = 5;
    private const string MainMenuShown = "\"Name\":\"Main\"";

    // Long enough for the pop-ups to have gone and the runtime to have finished optimising.
    private static readonly TimeSpan s_settling = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan s_rest = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(30);

    private readonly string _home = Directory.CreateTempSubdirectory("duvarlin-bench-").FullName;
    /// <summary>
    /// From 20000 to 31996 in steps of four: Launch uses this port and the one two above, so runs
    /// that draw different numbers share neither.
    /// </summary>
    private readonly int _port = 20000 + 4 * Random.Shared.Next(3000);

    private string Data => Path.Combine(_home, "player");

    private string Analytics => Path.Combine(Data, "logs", "analytics.jsonl");

    public IEnumerable<Figure> Run()
    {
        var app = Environment.GetEnvironmentVariable("DUVARLIN_APP")
            ?? throw new InvalidOperationException("Run this through bench.sh, which publishes the app.");
        var stories = Path.Combine(AppContext.BaseDirectory, "Duvarlin.Window.dll");
        using (var registration = Launch(stories, "Register", Data))
            registration.WaitForExit();

        var starts = new Timings();
        for (var run = 1; run <= Starts; run++)
        {
            File.Delete(Analytics);
            var clock = Stopwatch.StartNew();
            using var game = Launch(app, "--data", Data);
            try
            {
                AwaitMainMenu(clock);
                starts.Add(clock.Elapsed);
                if (run < Starts)
                    continue;

                yield return new Figure("start to main menu, with the service, median", starts.Median / 1000, "s", 1.5);
                // Figures are worked out as the caller asks for them, so the game lives until he
                // moves past the third. Memory is read after the resting wait, some thirty seconds
                // in.
                yield return new Figure("main menu at rest, share of one core", RestingLoad(game), "%", 2);
                yield return new Figure("main menu at rest, resident memory", game.WorkingSet64 / 1e6, "MB");
            }
            finally
            {
                game.Kill();
                game.WaitForExit();
            }
        }

        Directory.Delete(_home, recursive: true);
    }

    private static double RestingLoad(Process game)
    {
        Thread.Sleep(s_settling);
        var before = game.TotalProcessorTime;
        Thread.Sleep(s_rest);
        game.Refresh();
        // Processor time over wall time: 0.2 s used in 10 s of rest gives 2 %, which just meets
        // the budget.
        return 100 * ((game.TotalProcessorTime - before) / s_rest);
    }

    private void AwaitMainMenu(Stopwatch clock)
    {
        while (!File.Exists(Analytics) || !ReadShared(Analytics).Contains(MainMenuShown))
        {
            if (clock.Elapsed > s_patience)
                throw new TimeoutException("The main menu was not reached.");
            Thread.Sleep(5);
        }
    }

    private static string ReadShared(string path)
    {
        // The app may still hold its log open for writing, so the sharing must allow that.
        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    private Process Launch(params string[] arguments) => Process.Start(new ProcessStartInfo("dotnet", arguments)
    {
        Environment =
        {
            ["XDG_DATA_HOME"] = _home,
            ["DUVARLIN_PORT"] = $"{_port}",
            ["DUVARLIN_HTTP_PORT"] = $"{_port + 2}",
            ["DBUS_SESSION_BUS_ADDRESS"] = null,
            ["WAYLAND_DISPLAY"] = null,
        },
    })!;
}
