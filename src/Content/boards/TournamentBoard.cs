/*
 * Draws a board skin in cloth and dark wood with gold ornaments. The properties supply the
 * surfaces, and the painters add points, wreath and bar. Gold is taken straight from Metal.Gold,
 * so overriding Fittings would not change these ornaments.
 */
namespace Duvarlin.Content;

/// <summary>The match board: blue baize in black lacquer, with a laurel wreath on each side.</summary>
internal sealed class TournamentBoard : BoardSkin
{
    protected override Dye Field => Surfaces.Cloth(0x2f62a0, 0x437cbd);

    protected override Dye Lining => Surfaces.Cloth(0x1c3c68, 0x2c5690);

    protected override Dye Tablecloth => Surfaces.Cloth(0x1f3a63, 0x2c4e80);

    protected override Dye Frame(float grain) => Surfaces.Wood(0x0b0c12, 0x30323f, grain, scale: 0.5f);

    protected override void PaintPoint(SKCanvas canvas, bool odd)
    {
        var cloth = odd ? Surfaces.Cloth(0x84aad6, 0xa4c2e4) : Surfaces.Cloth(0xb07e24, 0xd2a23e);
        canvas.Outlined(Spike, cloth, Dye.Tint(0x14305a, 0.7f), 1);
        // The star sits 8 beyond the tip of the spike. It is turned while still centred, so the
        // turn does not shift it.
        canvas.Fill(Shape.Star(5, 5.5f, 2.3f).Turned(180).At(0, PointLength + 8), Metal.Gold.Light.Faded(0.7f));
    }

    protected override void PaintMedallion(SKCanvas canvas)
    {
        canvas.Laurel(54, 23, Metal.Gold);
        // Has to come before the star, which covers all but the edge of the shadow.
        canvas.Shadow(Shape.Star(5, 32, 13), 1.5f);
        canvas.FacetedStar(5, 32, 13, Metal.Gold.Light, 0xd9a334);
    }

    protected override void PaintBar(SKCanvas canvas)
    {
        canvas.Stroke(Shape.Svg("M23-380V380M19-380V380").Paired(), Metal.Gold.Mid.Faded(0.55f), 0.9f);
        for (var i = -1; i <= 1; i++)
            canvas.Emboss(Shape.Star(5, 13, 5.5f).At(0, i * 36), Metal.Gold.Satin, 0.7f);
    }
}
