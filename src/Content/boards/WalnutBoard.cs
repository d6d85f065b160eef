/*
 * Draws a board skin in wood veneers with a compass rose. The two stained woods are static and
 * shared: both colour the points, and Red returns at the centre of the rose. Stringing and Boxwood
 * serve as the dark and light lines, mostly faded so that the wood shows through.
 */
namespace Duvarlin.Content;

/// <summary>A walnut case with maple fields, stained veneer points and a marquetry compass rose.</summary>
internal sealed class WalnutBoard : BoardSkin
{
    private static readonly Dye Red = Surfaces.Wood(0x7a1f19, 0xbb4634, scale: 0.6f);
    private static readonly Dye Green = Surfaces.Wood(0x1d4740, 0x40806e, scale: 0.6f);
    private static readonly Dye Stringing = 0x4a2a14;
    private static readonly Dye Boxwood = 0xf6e6bd;

    protected override Dye Field => Surfaces.Wood(0xc99c5c, 0xf6e0ac);

    protected override Dye Lining => Surfaces.Cloth(0x123c3c, 0x22605a);

    protected override Dye Tablecloth => Surfaces.Cloth(0x23605c, 0x337e78);

    protected override Dye Frame(float grain) => Surfaces.Wood(0x2c150a, 0x804a26, grain, scale: 0.55f);

    protected override void PaintPoint(SKCanvas canvas, bool odd)
    {
        canvas.Outlined(Spike, odd ? Green : Red, Stringing.Faded(0.6f), 0.8f);
        canvas.Stroke(Spike.Scaled(0.8f, 0.82f).At(0, -2), Boxwood.Faded(0.35f), 0.8f);
    }

    protected override void PaintMedallion(SKCanvas canvas)
    {
        canvas.Outlined(Shape.Ring(58, 67), Surfaces.Wood(0x8a5a2c, 0xc08c4e), Stringing.Faded(0.7f), 0.8f);
        // A radius of 62.5 is the middle of the ring from 58 to 67, so the forty inlays stay
        // inside its band.
        canvas.Fill(Shape.Regular(4, 3.2f).At(0, -62.5f).Around(40), Boxwood);
        canvas.Stroke(Shape.Circle(72), Stringing.Faded(0.4f), 0.8f);
        // Half of the 45 degree step between eight points, so these rays show between those of the
        // larger star. The turn ends with this statement.
        using (canvas.Placed(0, 0, turn: 22.5f))
            canvas.FacetedStar(8, 42, 20, 0xd9b070, 0xa87540);
        // Stroked before the star is filled, so only the outer half of the line, 0.7 wide,
        // remains.
        canvas.Stroke(Shape.Star(8, 56, 17), Stringing.Faded(0.6f), 1.4f);
        canvas.FacetedStar(8, 56, 17, Boxwood, 0x8a532a);
        canvas.Outlined(Shape.Circle(6), Red, Boxwood, 1.5f);
    }

    protected override void PaintBar(SKCanvas canvas)
    {
        canvas.Stroke(Shape.Box(8, -386, 16, 772).Paired(), Boxwood.Faded(0.22f), 0.9f);
        for (var i = -1; i <= 1; i++)
        {
            // The middle lozenge is larger, 13 against 8, and all are narrowed to 0.4 of their
            // width.
            var lozenge = Shape.Regular(4, i == 0 ? 13 : 8).Scaled(0.4f, 1);
            canvas.Fill(lozenge.At(16, i * 24).Paired(), Boxwood.Faded(0.7f));
        }
    }
}
