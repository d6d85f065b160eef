/*
 * Paints a robot portrait from a number alone, so equal numbers give the same picture. The number
 * picks the hue, head and eyes, and the shapes are then laid over one another from back to front.
 * House passes the count of players it already has, which gives each account it creates the next
 * number.
 */
using SkiaSharp;

namespace Duvarlin.LocalServer;

/// <summary>The house players' pictures: friendly robots, so that nobody takes one for a person.</summary>
internal static class HousePortraits
{
    private const int Side = 192;
    /// <summary>
    /// Shares no factor with 360, so a hue comes back only after 360 numbers.
    /// </summary>
    private const float HueStep = 47;

    private static readonly SKColor Shell = 0xfff4efe2;
    private static readonly SKColor Visor = 0xff1c2a30;

    private static readonly string[] Heads =
    [
        "M35 28h30a10 10 0 0 1 10 10v22a10 10 0 0 1-10 10H35a10 10 0 0 1-10-10V38a10 10 0 0 1 10-10z",
        "M50 26c15 0 25 9 25 23v11a10 10 0 0 1-10 10H35a10 10 0 0 1-10-10V49c0-14 10-23 25-23z",
    ];

    /// <summary>
    /// Must stay within the visor, 30 to 70 across and 38 to 56 down, to show against its dark
    /// fill.
    /// </summary>
    private static readonly string[] Eyes =
    [
        "M41 45v4M59 45v4",
        "M37.5 49q3.5-6 7 0M55.5 49q3.5-6 7 0",
        "M41 45v4M56 47h6",
    ];

    /// <summary>A PNG that differs from number to number, drawn in a square of 100 units.</summary>
    public static byte[] Of(int number) => Pictures.Png(Side, Side, canvas =>
    {
        // Number 8 gives 376, so hue 16, with head 0 and eyes 2.
        var hue = number * HueStep % 360;
        var (deep, glow) = (SKColor.FromHsl(hue, 48, 32), SKColor.FromHsl(hue, 90, 76));
        // The float divisor gives 1.92; whole-number division would give 1.
        canvas.Scale(Side / 100f);
        using var backdrop = SKShader.CreateLinearGradient(
            new(0, 0), new(0, 100), [SKColor.FromHsl(hue, 52, 54), deep], SKShaderTileMode.Clamp);
        canvas.Shape("M0 0h100v100H0z", new SKPaint { Shader = backdrop });

        // Goes before the body, which covers the lower ends of the neck.
        canvas.Shape("M50 28V18M21 45v9M79 45v9M46 70v8M54 70v8", Pictures.Stroke(0xffb9bfc0, 5));
        canvas.Disc(50, 16, 4.5f, Pictures.Fill(glow));
        canvas.Shape("M22 100c0-16 8-24 28-24s28 8 28 24z", Pictures.Fill(Shell));
        canvas.Disc(50, 87, 4, Pictures.Fill(deep));
        // Needs a number from zero up, since a negative remainder is no valid index.
        canvas.Shape(Heads[number % Heads.Length], Pictures.Fill(Shell));
        canvas.Shape("M39 38h22a9 9 0 0 1 0 18H39a9 9 0 0 1 0-18z", Pictures.Fill(Visor));
        canvas.Shape(Eyes[number % Eyes.Length], Pictures.Stroke(glow, 3.6f));
        canvas.Shape("M44 61.5q6 4 12 0", Pictures.Stroke(Visor, 2.2f));
    });
}
