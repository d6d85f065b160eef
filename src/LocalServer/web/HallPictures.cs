/*
 * Paints a hall's emblem by layering discs and two stars on a `Medallion` face. `Draw` chooses
 * colours and the number of points by hall name, and `Rosette` paints from the back forwards, so
 * its order of calls decides what stays visible.
 */
using SkiaSharp;
using static Duvarlin.LocalServer.Pictures;

namespace Duvarlin.LocalServer;

/// <summary>The halls' emblems: an inlaid rosette in the stone that each is named after.</summary>
internal static class HallPictures
{
    private static readonly SKColor Ivory = 0xffeee2c6;
    private static readonly SKColor Brass = 0xfff3d27a;

    /// <summary>
    /// Any name but "amber" gets the green, six-pointed emblem.
    /// </summary>
    public static byte[] Draw(string hall) => Medallion(hall == "amber"
        ? canvas => Rosette(canvas, stone: 0xffd9821e, shade: 0xff7a3a10, points: 8)
        : canvas => Rosette(canvas, stone: 0xff2fa578, shade: 0xff0f4a3c, points: 6));

    private static void Rosette(SKCanvas canvas, SKColor stone, SKColor shade, int points)
    {
        canvas.DrawColor(stone);
        canvas.Disc(50, 50, 39, Fill(shade));
        canvas.Save();
        // Half the angle between points, 22.5 degrees for eight, so the stone star shows between
        // the ivory one's points. `Restore` then sets the ivory star upright.
        canvas.RotateDegrees(180f / points, 50, 50);
        canvas.Shape(Star(50, 50, outer: 32, inner: 15, points), Fill(stone));
        canvas.Restore();
        canvas.Shape(Star(50, 50, outer: 38, inner: 15, points), Fill(Ivory));
        canvas.Disc(50, 50, 39, Stroke(Brass, 1.5f));
        canvas.Disc(50, 50, 10, Fill(shade));
        canvas.Disc(50, 50, 6, Fill(Brass));
    }
}
