/*
 * Opens the list of open games once, then has the server send it a short and a very long list by
 * turns, scrolling each for the same number of frames. The result that matters is the ratio of the
 * two medians: it stays near 1 only if a frame's cost hardly depends on the list's length.
 */
using Duvarlin.Client;
using SkiaSharp;
using App = Duvarlin.Tests.App;

namespace Duvarlin.Bench;

/// <summary>
/// A frame of the scrolling open games, stepped and drawn on the CPU, with few games and with very many.
/// </summary>
internal sealed class LongGameList : IBenchmark
{
    private const int Few = 20;
    private const int Many = 10_000;
    private const int Rounds = 10;
    private const int FramesInRound = 120;
    private const float UnitsPerFrame = 30;

    private static readonly SKImageInfo s_window = new(540, 960);

    public IEnumerable<Figure> Run()
    {
        using var app = App.LoggedIn();
        using var surface = SKSurface.Create(s_window);
        app.Tap("OpenButton");

        // In turns, so that whatever else the machine is doing weighs on both alike.
        var (few, many) = (new Timings(), new Timings());
        for (var round = 0; round < Rounds; round++)
        {
            Scroll(app, surface.Canvas, Few, few);
            Scroll(app, surface.Canvas, Many, many);
        }

        return
        [
            new("scrolling 20 games, median frame", few.Median, "ms"),
            new("scrolling 10,000 games, against 20", many.Median / few.Median, "x", Budget: 1.2),
        ];
    }

    /// <summary>
    /// Varied by id, so that rows differ: game 7 is "Player 00007" with a bet of 800, t = 2, and
    /// both f and c false.
    /// </summary>
    private static object Game(int id) => new
    {
        id,
        name = $"Player {id:00000}",
        pr = false,
        bet = 100 * (id % 10 + 1),
        t = id % 2 + 1,
        f = id % 3 == 0,
        c = id % 5 == 0,
        pc = 0,
    };

    private static void Scroll(App app, SKCanvas canvas, int games, Timings frames)
    {
        app.Server.Send("gl", new { g = Enumerable.Range(0, games).Select(Game) });
        // Lets the new list be taken in and drawn before its range is read, and keeps that cost
        // out of the timings.
        app.Render().Dispose();
        var list = app.Find<RowList<GameItem>>();
        list.JumpTo(list.Range / 2);
        var speed = UnitsPerFrame;
        for (var frame = 0; frame < FramesInRound; frame++)
        {
            // Turns round at either end, since 120 frames of 30 units may be more than a short
            // list has. With a range of 100 the offset goes 50, 80, 50, 20, 50.
            if (list.Offset + speed < 0 || list.Offset + speed > list.Range)
                speed = -speed;
            frames.Time(() =>
            {
                list.Offset += speed;
                app.Stage.Step();
                app.Stage.Draw(canvas, s_window.Rect);
            });
        }
    }
}
