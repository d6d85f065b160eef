/*
 * Paints the features around the centre of the face, with y growing downward: both eyes, then the
 * brows, then the mouth. Paint reads the Expression and hands each part to a method that switches
 * on its enum value. Eyes with a pupil share Eyeball, gaping mouths share Gape and bared teeth
 * share Teeth, while shut eyes and closed lips are single lines. A new enum member without a case
 * falls into a default branch, and is drawn as a squeezed eye, sceptical brows or a flat mouth.
 */
using static Duvarlin.Content.Shape;

namespace Duvarlin.Content;

/// <summary>Eyes, brows and mouths.</summary>
internal static class FaceFeatures
{
    private const float EyeX = 15;
    private const float EyeY = -7;
    private const float LineWidth = 3.2f;

    private static readonly Dye Line = 0x4a2410;
    private static readonly Dye Tongue = Dye.Down(0xff8a8a, 0xe8485c);

    public static void Paint(SKCanvas canvas, Expression expression)
    {
        canvas.Stamp(c => PaintEye(c, expression.Eyes, outward: -1), -EyeX, EyeY);
        canvas.Stamp(c => PaintEye(c, expression.Winks ? Eye.Squeezed : expression.Eyes, outward: 1), EyeX, EyeY);
        // Brows follow the eyes because an angry one crosses them: at x 15 it runs at y -15.5,
        // while an open eye reaches up to -7 - 9 = -16. Painted first, it would be partly covered
        // by the white.
        if (expression.Brows != Brows.None)
            canvas.Stroke(BrowLines(expression.Brows), Line, expression.Brows == Brows.Angry ? 4.6f : 2.6f);
        PaintMouth(canvas, expression.Mouth);
    }

    /// <summary>
    /// Paired supplies the second brow where both match. The sceptical pair is written out in full,
    /// since one side arches and the other slants.
    /// </summary>
    private static Shape BrowLines(Brows brows) => brows switch
    {
        Brows.Raised => Svg("M9-24Q16-29 23-23").Paired(),
        Brows.Worried => Svg("M8-25Q15-19 25-18").Paired(),
        Brows.Angry => Svg("M5-11L25-20").Paired(),
        _ => Svg("M-24-22Q-16-29-8-24M8-18L23-20"),
    };

    private static void PaintEye(SKCanvas canvas, Eye eye, float outward)
    {
        switch (eye)
        {
            case Eye.Open:
                // The minus sign turns both pupils slightly towards the nose: the left eye, with
                // outward at -1, looks 0.8 to the right.
                Eyeball(canvas, Oval(0, 0, 7.5f, 9), -outward * 0.8f, 0.8f, pupil: 5.2f);
                break;
            case Eye.Wide:
                Eyeball(canvas, Oval(0, -1, 10, 11.5f), -outward, -1, pupil: 3.4f);
                break;
            case Eye.Rolled:
                Eyeball(canvas, Oval(0, 0, 8.5f, 9), 3.2f, -4, pupil: 4.4f);
                break;
            case Eye.Lidded:
                // The box cuts the circle off above y -2, where the lid line is then drawn. The
                // pupil would reach up to 1 - 4.6 = -3.6, so it is the clip in Eyeball that keeps
                // it under the lid.
                Eyeball(canvas, Circle(9) & Box(-10, -2, 20, 12), 3, 1, pupil: 4.6f);
                canvas.Stroke(Svg("M-9.5-2H9.5"), Line, 2.6f);
                break;
            case Eye.Pleading:
                Eyeball(canvas, Circle(10), 0, 0, pupil: 8.2f);
                canvas.Fill(Circle(3, 3.5f, 1.7f), Dye.White());
                break;
            case Eye.Heart:
                canvas.Outlined(Ornaments.Heart.Scaled(0.27f).Turned(outward * 12), Metal.Ruby.Domed, 0x8c1020, 0.9f);
                break;
            case Eye.Star:
                canvas.Outlined(Star(5, 13.5f, 6.5f).Turned(outward * 10), Metal.Sapphire.Domed, Dye.White(), 1.3f);
                break;
            case Eye.Coin:
                canvas.Outlined(Circle(10.5f), Metal.Gold.Satin, Line, 1.3f);
                canvas.Fill(Star(5, 7.5f, 3.2f), Metal.Gold.Dark);
                break;
            case Eye.Spiral:
                canvas.Outlined(Circle(11), Dye.White(), Line, 1);
                // A single factor of -1 flips both axes, which is a half turn, so both spirals
                // wind the same way. Shut eyes flip x alone and come out as mirror images.
                canvas.Stroke(Svg("M0 0A2 2 0 0 1 4 0A4 4 0 0 1-4 0A6 6 0 0 1 8 0A8 8 0 0 1-8 0").Scaled(outward),
                    Line, 1.8f);
                break;
            default:
                canvas.Stroke(ShutEye(eye).Scaled(outward, 1), Line, LineWidth);
                break;
        }
    }

    private static Shape ShutEye(Eye eye) => Svg(eye switch
    {
        Eye.Happy => "M-7 3Q0-9 7 3",
        Eye.Closed => "M-7.5-1Q0 8 7.5-1",
        _ => "M7-6L-6 1L8 5",
    });

    private static void Eyeball(SKCanvas canvas, Shape white, float gazeX, float gazeY, float pupil)
    {
        canvas.Outlined(white, Dye.Down(0xdfe6ee, 0xffffff, 0xffffff), Line, 1.1f);
        using var inside = canvas.Within(white);
        canvas.Fill(Circle(gazeX, gazeY, pupil), Dye.Down(0x1c0e06, 0x63341a));
        canvas.Fill(Circle(gazeX - pupil * 0.32f, gazeY - pupil * 0.38f, pupil * 0.36f), Dye.White());
    }

    private static void PaintMouth(SKCanvas canvas, Mouth mouth)
    {
        switch (mouth)
        {
            case Mouth.Grin:
                Teeth(canvas, Svg("M-23 10Q0 15 23 10C20 35-20 35-23 10Z"), Svg("M-24 16Q0 25 24 16"));
                break;
            case Mouth.Clenched:
                Teeth(canvas, Box(-19, 14, 38, 14, 7), Svg("M-19 21H19"));
                break;
            case Mouth.Laugh:
                Gape(canvas, Svg("M-22 9Q0 14 22 9C21 41-21 41-22 9Z"), teethTo: 17);
                break;
            case Mouth.Wail:
                Gape(canvas, Svg("M-14 29C-17 6 17 6 14 29Q13 34 0 32Q-13 34-14 29Z"), teethTo: 16);
                break;
            case Mouth.Gasp:
                Gape(canvas, Oval(0, 23, 7.5f, 9.5f), teethTo: 0);
                break;
            case Mouth.Tongue:
                Gape(canvas, Svg("M-20 12Q0 16 20 12C16 31-16 31-20 12Z"), teethTo: 0);
                // Drawn after Gape has returned and its clip has ended, so the tongue can hang
                // over the lip: it reaches y 38, the mouth only about 26.
                canvas.Outlined(Svg("M-9 20Q0 17 9 20V29C9 41-9 41-9 29Z"), Tongue, 0xa82838, 0.9f);
                canvas.Stroke(Svg("M0 20V30"), 0xc03848, 1.2f);
                break;
            default:
                canvas.Stroke(Lips(mouth), Line, LineWidth);
                break;
        }
    }

    private static Shape Lips(Mouth mouth) => Svg(mouth switch
    {
        Mouth.Smile => "M-18 14Q0 33 18 14",
        Mouth.Smirk => "M-11 21Q8 27 19 13M16 11L22 15",
        Mouth.Frown => "M-13 26Q0 13 13 26",
        Mouth.Kiss => "M-1 13C11 13 10 19 2 20.5C10 22 11 28-1 28",
        Mouth.Wavy => "M-16 22Q-11 16-5 21T6 21T16 20",
        _ => "M-13 21H13",
    });

    /// <summary>
    /// The tongue and teeth are rough shapes that the clip trims to the mouth. The teeth fill it
    /// from its upper edge down to y teethTo: for a laugh, whose lip dips to 11.5 in the middle, 17
    /// leaves 5.5 units of teeth. Zero gives the box no height, hence no teeth.
    /// </summary>
    private static void Gape(SKCanvas canvas, Shape mouth, float teethTo)
    {
        canvas.Outlined(mouth, 0x6a1c14, Line, 1.3f);
        using var inside = canvas.Within(mouth);
        canvas.Fill(Oval(0, 33, 13, 9), Tongue);
        canvas.Fill(Box(-25, 0, 50, teethTo), Dye.White());
    }

    private static void Teeth(SKCanvas canvas, Shape mouth, Shape bite)
    {
        canvas.Outlined(mouth, Dye.White(), Line, 1.8f);
        using var inside = canvas.Within(mouth);
        canvas.Stroke(Group(bite, Svg("M-10 8V34M0 8V34M10 8V34")), Line.Faded(0.45f), 1);
    }
}
