/*
 * Paints a flag by language code on the 100-unit face of a `Medallion`, which clips it to a circle
 * and adds the rim. `Draw` only picks the painter; two flags are plain `Stripes`, and a third puts
 * its emblem over them.
 */
using SkiaSharp;
using static Duvarlin.LocalServer.Pictures;

namespace Duvarlin.LocalServer;

/// <summary>The languages' flags.</summary>
internal static class FlagPictures
{
    private static readonly SKColor White = SKColors.White;

    /// <summary>
    /// An unknown code gets the English flag, as "en" does.
    /// </summary>
    public static byte[] Draw(string language) => Medallion(language switch
    {
        "ru" => canvas => Stripes(canvas, White, 0xff0039a6, 0xffd52b1e),
        "hy" => canvas => Stripes(canvas, 0xffd90012, 0xff0033a0, 0xfff2a800),
        "az" => Azerbaijani,
        _ => English,
    });

    private static void Stripes(SKCanvas canvas, SKColor top, SKColor middle, SKColor bottom)
    {
        canvas.Shape("M0 0H100V50H0Z", Fill(top));
        canvas.Shape("M0 50H100V100H0Z", Fill(bottom));
        // Drawn last, over the seam of the two halves, so no gap can show between bands.
        canvas.Shape("M0 34H100V66H0Z", Fill(middle));
    }

    private static void Azerbaijani(SKCanvas canvas)
    {
        SKColor red = 0xffef3340;
        Stripes(canvas, 0xff00b5e2, red, 0xff509e2f);
        canvas.Disc(46, 50, 13.5f, Fill(White));
        // The red disc, set 3.5 to the right, reaches 60.7 against the white one's 59.5, which
        // leaves a crescent open to the right.
        canvas.Disc(49.5f, 50, 11.2f, Fill(red));
        canvas.Shape(Star(61, 50, outer: 7.5f, inner: 3.7f, points: 8), Fill(White));
    }

    private static void English(SKCanvas canvas)
    {
        const string Saltire = "M0 0L100 100M100 0L0 100";
        const string Cross = "M50 0V100M0 50H100";
        SKColor red = 0xffc8102e;
        canvas.DrawColor(0xff012169);
        canvas.Shape(Saltire, Stroke(White, 15));
        canvas.Shape(Saltire, Stroke(red, 5));
        // The cross goes over the finished saltire, and its white edge cuts the diagonals off.
        canvas.Shape(Cross, Stroke(White, 26));
        canvas.Shape(Cross, Stroke(red, 15));
    }
}
