/*
 * Paints season medals, tournament cups and the bell and flag of tournament states, all about the
 * origin. Places is the shared table of the three prizes: AwardPack makes medals and cups from it
 * and CeremonyPack the podiums. Unwon wraps another painter to give its faded form.
 */
using static Duvarlin.Content.Shape;

namespace Duvarlin.Content;

/// <summary>The medals of a ranking season and the cups of a tournament.</summary>
internal static class Medals
{
    /// <summary>
    /// The names become parts of sprite paths, such as medal_gold and podium_gold.
    /// </summary>
    public static readonly (string Name, Metal Metal, Metal Ribbon)[] Places =
    [
        ("gold", Metal.Gold, Metal.Ruby),
        ("silver", Metal.Silver, Metal.Sapphire),
        ("bronze", Metal.Bronze, Metal.Emerald),
    ];

    public static void PaintMedal(SKCanvas canvas, Metal metal, Metal ribbon)
    {
        // The straps are painted one after the other, not as one mirrored shape, so that the left
        // one visibly crosses over the right at the foot.
        foreach (var side in new[] { 1, -1 })
        {
            var strap = Svg("M12-47H34L10-6H-12Z").Scaled(side, 1);
            canvas.Emboss(strap, Dye.Down(ribbon.Mid, ribbon.Mid, ribbon.Dark), 0.7f);
            canvas.Fill(Svg("M20-47H26L2-6H-4Z").Scaled(side, 1), Dye.White(0.85f));
        }
        // The disc hangs 14 lower and spans -17 to 45, which covers the straps' ends at -6.
        using var hanging = canvas.Placed(0, 14);
        canvas.Stroke(Circle(31), metal.Dark, 1.2f);
        canvas.Emboss(Circle(31), metal.Polished, 1.2f);
        canvas.Fill(Circle(25), Dye.Diagonal(metal.Dark, metal.Mid, metal.Mid));
        canvas.Bevel(Circle(25), -1);
        // The 36 beads sit at radius 28, midway between the inner plate at 25 and the rim at 31.
        canvas.Fill(Circle(0, -28, 0.8f).Around(36), metal.Dark.Faded(0.6f));
        canvas.Shadow(Star(5, 21, 9), 1);
        canvas.FacetedStar(5, 21, 9, metal.Light, metal.Mid);
    }

    public static void PaintCup(SKCanvas canvas, Metal metal)
    {
        canvas.Stamp(c => c.Laurel(37, 15, metal, pairs: 7), 0, 1);
        canvas.Stamp(Emblems.Cup(metal), 0, 2, scale: 0.7f);
    }

    /// <summary>A prize not yet won: a faint shape, which cannot be mistaken for silver.</summary>
    public static Action<SKCanvas> Unwon(Action<SKCanvas> prize) => canvas =>
    {
        // Only the paint's alpha counts for a layer. The prize is painted whole and then faded
        // once at Restore, so its overlapping parts do not show through one another.
        using var faint = new SKPaint { Color = Dye.Black(0.35f).Color };
        canvas.SaveLayer(faint);
        prize(canvas);
        canvas.Restore();
    };

    public static void Bell(SKCanvas canvas)
    {
        // The clapper goes first, so the bell hides its upper half.
        canvas.Emboss(Circle(0, 34, 10), Metal.Gold.Dark, 1.5f);
        var bell = Svg("M-38 30Q-26 16-26-6C-26-44 26-44 26-6Q26 16 38 30Z") + Circle(0, -37, 7);
        canvas.Emboss(bell, Metal.Gold.Satin, 2);
    }

    public static void FinishFlag(SKCanvas canvas)
    {
        canvas.Emboss(Box(-28, -38, 68, 51), Dye.White(), 1.5f);
        for (var cell = 0; cell < 12; cell++)
        {
            // Cells count along rows of four, 17 units square. Cell 5 is column 1 in row 1, an
            // even sum, so it is dark and starts at (-11, -21).
            if ((cell % 4 + cell / 4) % 2 == 0)
                canvas.Fill(Box(-28 + cell % 4 * 17, -38 + cell / 4 * 17, 17, 17), 0x1c1c22);
        }
        canvas.Emboss(Box(-35, -42, 7, 88, 3), Metal.Gold.Satin, 1.5f);
    }
}
