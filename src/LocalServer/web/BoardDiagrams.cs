/*
 * Renders the two starting layouts as PNGs. `Long` and `Short` list stacks as point and count, and
 * `Draw` paints the board, the arrow and then the stacks over them. `DrawBoard` and `DrawStack`
 * both take their places from `FootOf`, so points and checkers stay aligned when a measure
 * changes.
 */
using SkiaSharp;
using static Duvarlin.LocalServer.Pictures;

namespace Duvarlin.LocalServer;

/// <summary>The opening positions for the rules, with an arrow along the light side's way.</summary>
internal static class BoardDiagrams
{
    private const int Width = 720;
    private const int Height = 500;
    /// <summary>
    /// Coordinates are in units of 720 by 500; the picture itself has 1440 by 1000 pixels.
    /// </summary>
    private const int Scale = 2;
    private const float Rim = 18;
    private const float Bar = 36;
    /// <summary>
    /// 720 less two rims of 18 and the bar of 36 leaves 648, so a point is 54 wide.
    /// </summary>
    private const float Point = (Width - 2 * Rim - Bar) / 12;
    private const float PointLength = 190;
    private const float Checker = 19;
    /// <summary>
    /// The distance from the first checker's centre to the last one's. With half a checker at
    /// either end it makes 152 + 38 = 190, just `PointLength`.
    /// </summary>
    private const float TallestStack = 4 * 2 * Checker;

    public static byte[] Long() => Draw(light: [(0, 15)], dark: [(12, 15)]);

    /// <summary>
    /// Dark mirrors light through 23 - point, as in 0 to 23 and 16 to 7, with fifteen checkers a
    /// side.
    /// </summary>
    public static byte[] Short() =>
        Draw(light: [(0, 2), (11, 5), (16, 3), (18, 5)], dark: [(23, 2), (12, 5), (7, 3), (5, 5)]);

    // Points run from the upper right corner to the left, and back along the bottom.
    private static byte[] Draw((int Point, int Count)[] light, (int Point, int Count)[] dark) =>
        Png(Width * Scale, Height * Scale, canvas =>
        {
            canvas.Scale(Scale);
            DrawBoard(canvas);
            // The arrow runs at heights 232 and 268, inside the gap from 208 to 292 that the tips
            // of the points leave free.
            canvas.Shape("M640 232 H70 a18 18 0 0 0 0 36 H640 m-16 -11 l16 11 l-16 11", Stroke(0xffd92b20, 5));
            foreach (var (point, count) in light)
                DrawStack(canvas, point, count, face: 0xfffaf3df, edge: 0xff9c8860);
            foreach (var (point, count) in dark)
                DrawStack(canvas, point, count, face: 0xff2c2625, edge: 0xff7a6c66);
        });

    private static void DrawBoard(SKCanvas canvas)
    {
        using var frame = Fill(0xff5a3820);
        using var field = Fill(0xffe6cd9d);
        canvas.DrawRoundRect(0, 0, Width, Height, Rim, Rim, frame);
        canvas.DrawRoundRect(Rim, Rim, 6 * Point, Height - 2 * Rim, 4, 4, field);
        canvas.DrawRoundRect((Width + Bar) / 2, Rim, 6 * Point, Height - 2 * Rim, 4, 4, field);
        for (var point = 0; point < 24; point++)
        {
            var (x, y, inwards) = FootOf(point);
            // Invariant formatting keeps a decimal comma of the server's culture out of the path
            // data.
            canvas.Shape(
                FormattableString.Invariant(
                    $"M{x - Point / 2} {y} l{Point / 2} {inwards * PointLength} L{x + Point / 2} {y}Z"),
                Fill(point % 2 == 0 ? 0xff2b6f6a : 0xffb5793f));
        }
    }

    private static void DrawStack(SKCanvas canvas, int point, int count, SKColor face, SKColor edge)
    {
        var (x, foot, inwards) = FootOf(point);
        // Up to five checkers just touch, 38 apart; more are squeezed to overlap, so fifteen stand
        // 152 / 14, about 10.9, apart.
        var step = Math.Min(2 * Checker, TallestStack / Math.Max(1, count - 1));
        for (var i = 0; i < count; i++)
        {
            var y = foot + inwards * (Checker + i * step);
            canvas.Disc(x, y, Checker, Fill(face));
            canvas.Disc(x, y, Checker - 0.5f, Stroke(edge, 1.5f));
            canvas.Disc(x, y, Checker * 0.6f, Stroke(edge, 1));
        }
    }

    private static (float X, float Y, int Inwards) FootOf(int point)
    {
        // Columns count from the left: point 0 is column 11 at the top right, and points 11 and 12
        // share column 0. From column 6 on, the bar shifts x.
        var column = point < 12 ? 11 - point : point - 12;
        var x = Rim + (column + 0.5f) * Point + (column < 6 ? 0 : Bar);
        return point < 12 ? (x, Rim, 1) : (x, Height - Rim, -1);
    }
}
