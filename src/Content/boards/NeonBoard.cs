/*
 * Draws a board skin of glowing lines over dark gradients. The three light dyes carry the whole
 * design: each painter picks from them and calls Neon for the tubes, with faded fills and thin
 * strokes as support. Iron fittings are chosen here, but the painters do not use them.
 */
namespace Duvarlin.Content;

/// <summary>Lit tubes under violet glass.</summary>
internal sealed class NeonBoard : BoardSkin
{
    private static readonly Dye Cyan = 0x2fe0ff;
    private static readonly Dye Pink = 0xff4fc0;
    private static readonly Dye Violet = 0xa585ff;

    protected override Dye Field => Dye.Down(0x453896, 0x251c58, 0x453896);

    protected override Dye Lining => Dye.Down(0x251c58, 0x453896);

    protected override Dye Tablecloth => Dye.Diagonal(0x1b4480, 0x3c2678, 0x6a2070);

    protected override Metal Fittings => Metal.Iron;

    protected override Dye Frame(float grain) => Surfaces.Cloth(0x0c0b18, 0x201e36);

    protected override void PaintPoint(SKCanvas canvas, bool odd)
    {
        var light = odd ? Cyan : Pink;
        canvas.Fill(Spike, Dye.Down(light.Faded(0.45f), light.Faded(0.05f)));
        // The lines run the full point width and are cut to the spike. The clip must end before
        // the tube is drawn, or its glow would be cut off at the edge too.
        using (canvas.Within(Spike))
        {
            for (var y = 10; y < PointLength; y += 14)
                canvas.Stroke(Shape.Line(-PointWidth / 2, y, PointWidth / 2, y), light.Faded(0.2f), 1);
        }
        canvas.Neon(Shape.Svg("M-25 0L0 294L25 0"), light, 2);
    }

    protected override void PaintMedallion(SKCanvas canvas)
    {
        canvas.Neon(Shape.Circle(64), Violet, 2);
        // Forty-eight ticks, one every 7.5 degrees, just outside the tube of radius 64.
        canvas.Stroke(Shape.Line(0, -71, 0, -76).Around(48), Violet.Faded(0.6f), 1.2f);
        canvas.Neon(Shape.Star(8, 52, 30), Cyan, 1.8f);
        canvas.Neon(Shape.Regular(4, 17), Pink, 1.8f);
    }

    protected override void PaintBar(SKCanvas canvas)
    {
        canvas.Neon(Shape.Svg("M18-190V-50L10-36V36L18 50V190").Paired(), Cyan, 1.4f);
        canvas.Neon(Shape.Svg("M18-376V-306M18 306V376").Paired(), Pink, 1.4f);
    }

    protected override void PaintTrim(SKCanvas canvas, Shape edge) => canvas.Neon(edge, Violet, 2);
}
