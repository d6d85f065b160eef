using System.Diagnostics;
using Duvarlin.Tests;
using SkiaSharp;
using App = Duvarlin.Tests.App;

namespace Duvarlin.Bench;

/// <summary>
/// A whole game from Quick game against a house player, drawn on the CPU as the window draws it. The player plays by
/// mouse and never stops to think, and a frame in which nothing is drawn does not count: either would flatter.
/// </summary>
internal sealed class WholeGame : IBenchmark
{
    private const int Kilobyte = 1024;

    private static readonly SKImageInfo s_window = new(540, 960);

    private readonly Timings _frames = new();

    /// <summary>The bytes that the main thread allocated in each frame that had no line to apply.</summary>
    private readonly List<long> _quietBytes = [];

    private long _received;

    public IEnumerable<Figure> Run()
    {
        using var server = new TestServer(options => options with { HousePlayers = true });
        using var app = App.OnLocalServer(server);
        using var surface = SKSurface.Create(s_window);
        var player = new TablePlayer(app);
        app.RunFrame = stage => Frame(stage, surface.Canvas);
        app.Tap("QuickButton");
        player.GetReady();

        app.RunFrame = stage => Measure(stage, surface.Canvas);
        player.PlayToTheEnd();

        _quietBytes.Sort();
        var heavyShare = 100.0 * _quietBytes.Count(bytes => bytes >= Kilobyte) / _quietBytes.Count;
        return
        [
            new("whole game, median frame", _frames.Median, "ms", Floor: FloorFrame.Median),
            new("whole game, median against the floor frame", _frames.Median / FloorFrame.Median, "x", Budget: 4),
            new("whole game, 99th percentile", _frames.Percentile(99), "ms", Budget: 8, FloorFrame.Median),
            new("allocated in a frame without a line, median", QuietBytes(50), "B"),
            new("allocated in a frame without a line, 99th percentile", QuietBytes(99), "B", Budget: Kilobyte),
            new("frames without a line that allocate 1 KB or more", heavyShare, "%"),
        ];
    }

    /// <summary>Tells whether anything was drawn.</summary>
    private static bool Frame(Stage stage, SKCanvas canvas)
    {
        stage.Step();
        return stage.NeedsDraw && !stage.Redraw(canvas, s_window.Rect).IsEmpty;
    }

    private void Measure(Stage stage, SKCanvas canvas)
    {
        var received = App.BytesReceived;
        var isQuiet = received == _received && !TableView.Controller.HasQueuedLines;
        _received = received;
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        if (!Frame(stage, canvas))
            return;

        var (duration, bytes) = (Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - allocated);
        _frames.Add(duration);
        if (isQuiet)
            _quietBytes.Add(bytes);
    }

    private long QuietBytes(int percent) => _quietBytes[(_quietBytes.Count - 1) * percent / 100];
}
