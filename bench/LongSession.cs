using System.Diagnostics;
using System.Runtime;
using Duvarlin.Client;
using Duvarlin.Desktop;
using Duvarlin.LocalServer;
using Duvarlin.Tests;

namespace Duvarlin.Bench;

/// <summary>
/// The client and the service in one fresh process with a real window, on a clock that runs as fast as it can. First
/// a tour of every screen, with each frame timed; then many games and more tours, to see whether memory grows.
/// </summary>
internal sealed class LongSession : IBenchmark
{
    private const int Games = 20;
    private const int Tours = 3;
    private const int RivalsPoints = 100_000;

    // After the first tour, hours are played in seconds. The window still gets as many frames as a display shows.
    private static readonly TimeSpan s_refresh = TimeSpan.FromSeconds(Time.Delta);

    private long _lastShown;

    public IEnumerable<Figure> Run()
    {
        NativeHeap.KeepLean();
        var warmUp = WarmUp.Start();
        using var window = new SdlWindow(new Vector2(1080, 1920));
        using var tour = new Tour();
        warmUp.Wait();
        var showings = FirstShowings(tour, window);
        var slowest = showings.MaxBy(showing => showing.Frame);
        var median = showings.Select(showing => showing.Frame).Order().ElementAt(showings.Count / 2);
        yield return new($"first showing of {showings.Count} screens, longest frame, median", median, "ms");
        yield return new($"first showing, longest frame of all ({slowest.Stop})", slowest.Frame, "ms", Budget: 50);

        var toured = Footprint.Now;
        yield return new("resident memory once every screen has been shown", toured.Resident, "MB", Budget: 250);

        tour.App.RunFrame = stage => ShowSome(stage, window);
        tour.Server.Run(world => world.Get<TableService>().StartPosition = Position.Start);
        var rival = tour.Server.Player("Bob");
        tour.Server.SetBalance(rival.Id, Currency.Points, RivalsPoints);
        rival.PlayByHimself(Games);
        for (var game = 0; game < Games; game++)
            Play(tour, rival, game);
        for (var round = 0; round < Tours; round++)
        {
            _ = tour.Walk().Count();
            tour.Server.ForgetLines();
        }

        var after = Footprint.Now;
        yield return new($"resident memory after {Games} games and {Tours} more tours", after.Resident, "MB", Budget: 250);
        yield return new("its growth over those", 100 * (after.Resident / toured.Resident - 1), "%", Budget: 10);

        // Where the growth is, so that it can be looked for: the rest is native, mostly the pictures' pixels.
        yield return new("of which the collector's committed memory", after.Committed - toured.Committed, "MB");
        yield return new("of which live managed data, after a full collection", after.Managed - toured.Managed, "MB");
        yield return new("methods compiled over those", after.Methods - toured.Methods, "");
    }

    /// <summary>For each stop of the tour, the longest frame on the way there: logic, drawing and presenting.</summary>
    private static List<(string Stop, double Frame)> FirstShowings(Tour tour, SdlWindow window)
    {
        var frames = new Timings();
        tour.App.RunFrame = stage => frames.Time(() =>
        {
            stage.Step();
            if (stage.NeedsDraw)
                window.Present(stage);
        });

        List<(string, double)> showings = [];
        foreach (var stop in tour.Walk())
        {
            showings.Add((stop, frames.Worst));
            frames = new Timings();
        }
        return showings;
    }

    private static void Play(Tour tour, WirePlayer rival, int game)
    {
        var player = new TablePlayer(tour.App, seed: game);
        var table = rival.Create(game % 2 == 0 ? GameType.Short : GameType.Long, fast: true);
        GameController.Request(GameController.JOIN, JsonText.Id(table));
        player.GetReady();
        player.PlayToTheEnd();
        rival.Send("leave");
        tour.LeaveTable();
        // The friends of the tour are sent lines about the player's tables that nobody reads: they would stay.
        tour.Server.ForgetLines();
    }

    private void ShowSome(Stage stage, SdlWindow window)
    {
        stage.Step();
        if (!stage.NeedsDraw || Stopwatch.GetElapsedTime(_lastShown) < s_refresh)
            return;
        window.Present(stage);
        _lastShown = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// What the process holds, in the parts that can grow, in megabytes. A full collection first, so that what the
    /// heap holds is only what is still reachable, and not whatever the last young collection left for later.
    /// </summary>
    private readonly record struct Footprint(double Resident, double Committed, double Managed, long Methods)
    {
        public static Footprint Now
        {
            get
            {
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
                GC.WaitForPendingFinalizers();
                var collected = GC.GetGCMemoryInfo(GCKind.FullBlocking);
                return new(
                    Environment.WorkingSet / 1e6,
                    collected.TotalCommittedBytes / 1e6,
                    (collected.HeapSizeBytes - collected.FragmentedBytes) / 1e6,
                    JitInfo.GetCompiledMethodCount());
            }
        }
    }
}
