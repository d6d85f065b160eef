/*
 * Draws the extras of a face in two passes, both driven by the bits of Props. PaintComplexion
 * colours the head and has to run before the features, or its strong tints would cover them. Paint
 * has to run after them, because the lenses of Shades must hide the eyes, which FaceFeatures draws
 * regardless. Rage takes part in both passes.
 */
using static Duvarlin.Content.Shape;

namespace Duvarlin.Content;

/// <summary>What a face wears, sheds or turns.</summary>
internal static class FaceProps
{
    private static readonly Dye Water = Dye.Down(0xc8f0ff, 0x3aa4f0);

    /// <summary>
    /// Paint goes through this table in order, so a later entry lies on top of an earlier one.
    /// Chill and Blush have no entry because they only colour the skin, in PaintComplexion.
    /// </summary>
    private static readonly (Props Prop, Action<SKCanvas> Paint)[] Painters =
    [
        (Props.Tear, canvas => Droplets(canvas, Ornaments.Drop.Scaled(0.2f).At(23, 12))),
        (Props.TearsOfJoy, canvas => Droplets(canvas, Ornaments.Drop.Scaled(0.25f).Turned(-48).At(36, 4).Paired())),
        (Props.Weeping, canvas => Droplets(
            canvas, Svg("M14 0Q20 0 23-3Q31 16 30 38Q25 43 19 39Q21 18 14 0Z").Paired())),
        (Props.Sweat, canvas => Droplets(canvas, Ornaments.Drop.Scaled(0.26f).At(33, -22))),
        (Props.Shades, PaintShades),
        (Props.Rage, canvas => canvas.Outlined(
            Svg("M3-9Q3-3 9-3").Around(4).Thickened(3).Turned(15).At(31, -33), 0xe01414, Dye.White(), 1.3f)),
        (Props.Halo, canvas => canvas.Neon(Oval(0, -37, 25, 5.5f), 0x4cc4ff, 2.4f)),
        (Props.Crown, canvas => canvas.Stamp(c => c.Crown(Metal.Gold), -6, -33, scale: 0.44f, turn: -10)),
        (Props.Snore, canvas => Sign(canvas, Svg("M16-27H24L16-18H24M30-43H42L30-29H42"))),
        (Props.Question, canvas => Sign(canvas, Svg("M31-38C31-47 45-47 44-38C44-33 38-33 38-28M38-21V-20.8"))),
        (Props.Heart, canvas => canvas.Outlined(
            Ornaments.Heart.Scaled(0.25f).Turned(18).At(31, 20), Metal.Ruby.Domed, Dye.White(), 1.2f)),
        (Props.PartyHat, PaintPartyHat),
    ];

    /// <summary>The colour of the skin, which lies under the features.</summary>
    public static void PaintComplexion(SKCanvas canvas, Props props, Shape head)
    {
        if (props.HasFlag(Props.Rage))
            canvas.Fill(head, Dye.Down(Dye.Tint(0xe01818, 0.9f), Dye.Tint(0xf03c1c, 0.7f), Dye.Tint(0xf05a20, 0.1f)));
        if (props.HasFlag(Props.Chill))
            canvas.Fill(head, Dye.Down(Dye.Tint(0x3c6ce0, 0.9f), Dye.Tint(0xa0d0f0, 0.55f), Dye.White(0)));
        if (props.HasFlag(Props.Blush))
            canvas.Glow(Oval(25, 7, 8, 5.5f).Paired(), Dye.Tint(0xff4a5a, 0.6f), 2.4f);
    }

    public static void Paint(SKCanvas canvas, Props props)
    {
        foreach (var (prop, paint) in Painters)
        {
            if (props.HasFlag(prop))
                paint(canvas);
        }
    }

    private static void Droplets(SKCanvas canvas, Shape drops)
    {
        canvas.Outlined(drops, Water, 0x1c70c0, 0.8f);
        canvas.InnerGlow(drops, Dye.White(0.9f), 0.8f, drop: 1.8f);
    }

    /// <summary>
    /// Thickened turns the open lines into a solid shape, which can then take both a fill and a
    /// white edge.
    /// </summary>
    private static void Sign(SKCanvas canvas, Shape strokes) =>
        canvas.Outlined(strokes.Thickened(3.6f), 0x2a74e0, Dye.White(), 1.4f);

    private static void PaintShades(SKCanvas canvas)
    {
        var lenses = Svg("M3-15Q18-20 34-16C35 0 29 6 19 6C8 6 4-2 3-15Z").Paired();
        canvas.Stroke(Svg("M-39-15L-30-13H30L39-15"), 0x14141a, 4);
        canvas.Outlined(lenses, Dye.Down(0x101018, 0x3c4468), 0x14141a, 1.8f);
        using var inside = canvas.Within(lenses);
        canvas.Stroke(Svg("M-18-20L-30 4M19-20L7 4"), Dye.White(0.35f), 5);
    }

    private static void PaintPartyHat(SKCanvas canvas)
    {
        Dye[] confetti = [0xff4f7a, 0x2fb8ff, 0x4cd964];
        // The flecks fan out around the face from 12 to 12 + 7 * 17 = 131 degrees, with each odd
        // one 3 units nearer the centre.
        for (var i = 0; i < 8; i++)
            canvas.Fill(Box(-2, -47 + i % 2 * 3, 4, 2.6f, 0.6f).Turned(12 + i * 17), confetti[i % confetti.Length]);

        // From here on the hat is drawn upright, with its base near y 0 and its tip at -26, and
        // this placement tilts it onto the head. The confetti comes first because it uses the
        // coordinates of the face.
        using var tipped = canvas.Placed(-20, -26, turn: -32);
        var cone = Svg("M-15 0L0-26L15 0Q0 7-15 0Z");
        canvas.Outlined(cone, Metal.Amethyst.Satin, Metal.Amethyst.Dark, 1);
        canvas.Fill(Svg("M-16-1L16-9M-16-10L16-18").Thickened(3.4f) & cone, 0xffe27a);
        canvas.Fill(Circle(0, -26, 3.6f), Metal.Ruby.Domed);
    }
}
