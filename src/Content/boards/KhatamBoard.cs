/*
 * Draws a board skin with inlaid arches, star mosaics and a layered rosette. The properties hand
 * BoardSkin its surface dyes, and the Paint methods draw one piece each from shapes stacked back
 * to front, so the order of calls within a method decides what stays visible. Five fixed dyes
 * recur in the painters, and the metal parts take their tones from Fittings.
 */
namespace Duvarlin.Content;

/// <summary>Eastern inlay: pointed arches of turquoise and lapis, and star mosaics of bone and brass.</summary>
internal sealed class KhatamBoard : BoardSkin
{
    private static readonly Dye Bone = 0xf7ecd0;
    private static readonly Dye Ebony = 0x24140e;
    private static readonly Dye Turquoise = 0x1f9490;
    private static readonly Dye Lapis = 0x27458f;
    private static readonly Dye Madder = 0xa8322a;

    protected override Dye Field => Surfaces.Marble(0xb07c3c, 0xe9c98e, turn: 70, scale: 0.3f);

    protected override Dye Lining => Surfaces.Cloth(0x54141c, 0x7c222a);

    protected override Dye Tablecloth => Surfaces.Cloth(0x5e1a24, 0x822a32);

    protected override Dye Frame(float grain) => Surfaces.Wood(0x220c08, 0x5e2618, grain, scale: 0.5f);

    protected override void PaintPoint(SKCanvas canvas, bool odd)
    {
        var minaret = Shape.Svg("M-26-2H26L9 226Q5 234 11 246C17 262 3 274 0 298C-3 274-17 262-11 246Q-5 234-9 226Z");
        canvas.Outlined(minaret, odd ? Turquoise : Lapis, Ebony, 2.2f);
        canvas.Stroke(minaret, Bone, 1.3f);
        // The step uses the old size before it shrinks: stars sit at 22, then 22 + 15 * 2.05 =
        // 52.75 with size 13.35. Swapping the two updates would tighten the row.
        for (float y = 22, size = 15; y < 222; y += size * 2.05f, size *= 0.89f)
        {
            canvas.Fill(Shape.Star(8, size, size * 0.62f).At(0, y), Bone.Faded(0.85f));
            canvas.Fill(Shape.Regular(4, size * 0.45f).At(0, y), Madder);
        }
        canvas.Fill(Ornaments.Drop.Scaled(0.15f, -0.22f).At(0, 257), Fittings.Mid);
    }

    protected override void PaintMedallion(SKCanvas canvas)
    {
        // Each layer is smaller than the one that must show round it, as the star of 61 lies
        // within the circle of 62.
        canvas.Outlined(Shape.Star(16, 78, 66), Lapis, Ebony, 1.2f);
        canvas.Fill(Shape.Regular(4, 3.5f).At(0, -69).Around(16), Bone);
        canvas.Outlined(Shape.Circle(62), Madder, Fittings.Mid, 1.5f);
        canvas.Outlined(Shape.Star(8, 61, 46.7f), Turquoise, Bone, 1.4f);
        canvas.Stroke(Shape.Square(86).Around(8), Bone, 1.4f);
        canvas.Outlined(Shape.Star(8, 45, 24).Turned(22.5f), Ebony, Bone, 1.2f);
        canvas.FacetedStar(8, 34, 15, Bone, Fittings.Mid);
        canvas.Outlined(Shape.Regular(8, 8), Lapis, Ebony, 1);
    }

    protected override void PaintBar(SKCanvas canvas)
    {
        canvas.Outlined(Shape.Box(5, -384, 20, 768).Paired(), Ebony, Fittings.Dark, 0.8f);
        for (var i = 0; i < 38; i++)
        {
            // Subtracting 18.5 centres the 38 stars on the bar, from -370 to 370.
            var y = (i - 18.5f) * 20;
            canvas.Fill(Shape.Star(6, 10, 5.8f).At(15, y).Paired(), i % 2 == 0 ? Bone : Fittings.Mid);
            canvas.Fill(Shape.Regular(6, 4.4f).At(15, y).Paired(), i % 2 == 0 ? Madder : Turquoise);
        }
    }

    protected override void PaintTrim(SKCanvas canvas, Shape edge)
    {
        // The 4 wide stroke covers the middle of this one and leaves 0.75 of metal on either side.
        canvas.Stroke(edge, Fittings.Dark, 5.5f);
        canvas.Stroke(edge, Ebony, 4);
        canvas.Stitch(edge, Bone, 2);
    }
}
