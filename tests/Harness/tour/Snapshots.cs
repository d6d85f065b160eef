/*
 * Draws the tour's uploaded pictures in code and returns them as PNG bytes, so no image files are
 * needed. Both pictures scale the canvas first and then paint from back to front in units of a
 * hundredth of the width, starting with the sky gradient. Later shapes cover earlier ones, so the
 * order of the calls is part of the picture.
 */
using Duvarlin.LocalServer;
using SkiaSharp;

namespace Duvarlin.Tests;

/// <summary>The pictures that the people of the tour have uploaded.</summary>
internal static class Snapshots
{
    private static readonly SKColor[] s_skins = [0xffe2b088, 0xffd09a6e, 0xfff3cfb0];
    private static readonly SKColor[] s_hairs = [0xff2b2020, 0xff8d8a88, 0xff5b3220, 0xff7a2f1c, 0xff1d1a22];

    /// <summary>A face that differs from number to number.</summary>
    public static byte[] Portrait(int number) => Pictures.Png(256, 256, canvas =>
    {
        // Steps of 67 degrees keep neighbours apart: 0 gives 25, 1 gives 92, and 5 wraps from 360
        // to 0.
        var hue = (25 + number * 67) % 360;
        var (skin, hair) = (s_skins[number % s_skins.Length], s_hairs[number % s_hairs.Length]);
        var hasLongHair = number > 0 && number % 2 == 0;
        canvas.Scale(2.56f);
        Sky(canvas, SKColor.FromHsl(hue, 62, 68), SKColor.FromHsl(hue, 55, 44));
        // Long hair is painted before shoulders and face so that it falls behind them. The fringe
        // comes later, over the forehead.
        if (hasLongHair)
            canvas.Shape("M27 44c0-34 46-34 46 0l4 34H23z", Pictures.Fill(hair));
        canvas.Shape("M14 100c2-20 16-26 36-26s34 6 36 26z", Pictures.Fill(SKColor.FromHsl((hue + 170) % 360, 42, 36)));
        canvas.Shape("M42 60h16v15q-8 9-16 0z", Pictures.Fill(skin));
        canvas.Shape("M32 42c0-26 36-26 36 0c0 34-36 34-36 0z", Pictures.Fill(skin));
        canvas.Shape(
            hasLongHair
                ? "M30 46c-2-34 42-34 40 0q-4-12-12-16q-12 12-28 16z"
                : "M31 44c-8-34 46-34 38 0l-5-12q-14 4-28 0z",
            Pictures.Fill(hair));
        canvas.Shape("M43 45v2M57 45v2", Pictures.Stroke(0xff2b2020, 3.2f));
        canvas.Shape("M44 56q6 5 12 0", Pictures.Stroke(0xff9c4a3c, 2));
    });

    public static byte[] Seaside() => Pictures.Png(800, 440, canvas =>
    {
        // 800 by 440 pixels become 100 by 55 units.
        canvas.Scale(8);
        // The gradient ends at 36, where the water begins, and the sun's lower part is covered by
        // that water.
        Sky(canvas, 0xff5a6fc0, 0xffffb070, height: 36);
        canvas.Disc(66, 33, 9, Pictures.Fill(0xfffff0b8));
        canvas.Shape("M0 36l14-17l9 8l9-12l20 21z", Pictures.Fill(0xff54467c));
        canvas.Shape("M0 36h100v20H0z", Pictures.Fill(0xff2c5488));
        canvas.Shape("M57 39h18M60 43h12M63 47h6", Pictures.Stroke(0xffffd9a0, 1));
    });

    private static void Sky(SKCanvas canvas, SKColor top, SKColor bottom, float height = 100)
    {
        using var shader =
            SKShader.CreateLinearGradient(new(0, 0), new(0, height), [top, bottom], SKShaderTileMode.Clamp);
        canvas.Shape("M0 0h100v100H0z", new SKPaint { Shader = shader });
    }
}
