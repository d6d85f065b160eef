/*
 * Draws a board skin in leather, with stitched patches for points and embossed and engraved
 * ornaments. The properties give BoardSkin its surfaces and bronze fittings, which the medallion
 * and the bar read back through Fittings. Thread is the shared stitching colour, though odd points
 * take a darker one to stand out on their pale hide.
 */
namespace Duvarlin.Content;

/// <summary>A travelling case of saddle leather, with sewn-on points and a tooled rosette.</summary>
internal sealed class LeatherBoard : BoardSkin
{
    private static readonly Dye Thread = 0xf2dfb4;

    protected override Dye Field => Surfaces.Leather(0xa5672f, 0xcf9452);

    protected override Dye Lining => Surfaces.Cloth(0x5a3a20, 0x7a5230);

    protected override Dye Tablecloth => Surfaces.Wood(0x33200f, 0x6d4827, turn: 90, scale: 1.5f);

    protected override Metal Fittings => Metal.Bronze;

    protected override Dye Frame(float grain) => Surfaces.Leather(0x2c130c, 0x5a2c1b);

    protected override void PaintPoint(SKCanvas canvas, bool odd)
    {
        var patch = Shape.Svg("M-27-6H27L4 292Q0 304-4 292Z");
        // Drawn before the patch, which hides all of the glow but its outer fringe.
        canvas.Glow(patch, Dye.Black(0.6f), 1.6f);
        canvas.Fill(patch, odd ? Surfaces.Leather(0xcfb88e, 0xf0e0bc) : Surfaces.Leather(0x5c1b18, 0x8e332a));
        canvas.Stitch(Shape.Svg("M-22 0L0 274L22 0"), odd ? 0x8a5a30 : Thread, 1.2f);
    }

    protected override void PaintMedallion(SKCanvas canvas)
    {
        canvas.Emboss(Shape.Circle(70), Surfaces.Leather(0x8a4f22, 0xb4763a), 1.2f);
        canvas.Stitch(Shape.Circle(63), Thread, 1.4f);
        // A turn of 22.5 is half the 45 degree step of eight petals, so the engraved ones show
        // between the embossed ones.
        canvas.Engrave(Ornaments.Petals(8, 32, 56).Turned(22.5f), 1.3f);
        canvas.Emboss(Ornaments.Petals(8, 8, 55, plumpness: 0.95f), Surfaces.Leather(0xa5672f, 0xd69c5a));
        canvas.Engrave(Shape.Line(0, -16, 0, -44).Around(8), 1.1f);
        canvas.Emboss(Shape.Circle(9), Fittings.Domed);
    }

    protected override void PaintBar(SKCanvas canvas)
    {
        canvas.Stitch(Shape.Box(8, -393, 384, 786, 5).Paired(), Thread.Faded(0.85f), 1.4f);
        // Five studs, from -140 to 140 in steps of 70.
        for (var i = -2; i <= 2; i++)
            canvas.Emboss(Shape.Circle(20, i * 70, 4).Paired(), Fittings.Satin, 0.9f);
    }

    protected override void PaintTrim(SKCanvas canvas, Shape edge)
    {
        canvas.Stroke(edge, 0x24100a, 4);
        canvas.Stroke(edge, 0x7a4226, 1.4f);
    }
}
