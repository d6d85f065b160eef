using SkiaSharp;
using static Duvarlin.LocalServer.Pictures;

namespace Duvarlin.LocalServer;

/// <summary>Draws a captcha's digits in a shaky hand. They are strokes, so the server needs no font.</summary>
internal static class CaptchaPicture
{
    private const int Width = 400;
    private const int Height = 140;
    private const int Scribbles = 5;

    // Each in a box 40 wide and 60 high.
    private static readonly string[] Digits =
    [
        "M20 0C-4 0 -4 60 20 60C44 60 44 0 20 0",
        "M8 14L22 0V60",
        "M3 14C6 -6 38 -4 36 17C35 30 14 42 3 60H38",
        "M4 7C20 -8 50 12 18 28C54 36 30 74 2 53",
        "M30 60V0L1 42H40",
        "M35 0H9L5 27C48 10 48 76 2 55",
        "M32 1C0 0 -6 60 20 60C44 60 44 14 4 34",
        "M2 0H38L14 60",
        "M20 28C-4 18 4 0 20 0C36 0 44 18 20 28C-8 38 2 60 20 60C38 60 48 38 20 28",
        "M8 59C40 60 46 0 20 0C-4 0 -4 46 36 26",
    ];

    private static readonly SKColor[] Inks = [0xff2c2625, 0xff2b6f6a, 0xff8a2a1c, 0xff27477a];

    public static byte[] Draw(Captcha captcha) => Png(Width, Height, canvas =>
    {
        // The same picture every time, or many fetches could be averaged into a clean one.
        var hand = new Random(captcha.GetHashCode());
        canvas.Clear(0xffeee2c6);
        var step = Width / (captcha.Code.Length + 1f);
        for (var i = 0; i < captcha.Code.Length; i++)
        {
            canvas.Save();
            canvas.Translate(step * (i + 1), Height / 2 + hand.Next(-16, 17));
            canvas.RotateDegrees(hand.Next(-22, 23));
            canvas.Scale(hand.Next(100, 130) / 100f);
            canvas.Translate(-20, -30);
            canvas.Shape(Digits[captcha.Code[i] - '0'], Stroke(Inks[hand.Next(Inks.Length)], 6));
            canvas.Restore();
        }

        for (var i = 0; i < Scribbles; i++)
        {
            var curve = $"M0 {Level()}C130 {Level()} 270 {Level()} {Width} {Level()}";
            canvas.Shape(curve, Stroke(Inks[i % Inks.Length].WithAlpha(150), 2));
        }

        int Level() => hand.Next(Height);
    });
}
