/*
 * Draws a board skin of coloured marble edged in gold tones. The two stone dyes are static, so the
 * points and the medallion share them and a change to either shows in both. The painters lay stone
 * first, then shading and metal lines over it.
 */
namespace Duvarlin.Content;

/// <summary>Coloured stone set in white marble with gold wire, and a key pattern down the bar.</summary>
internal sealed class MarbleBoard : BoardSkin
{
    private static readonly Dye Serpentine = Surfaces.Marble(0xa8d8c0, 0x1c6650, turn: 40, scale: 0.5f);
    private static readonly Dye Jasper = Surfaces.Marble(0xf6d8c4, 0xb0604c, turn: -30, scale: 0.5f);

    protected override Dye Field => Surfaces.Marble(0x7d7f8a, 0xeeebe6, turn: 12, scale: 1.1f);

    protected override Dye Lining => Surfaces.Cloth(0x14463a, 0x226452);

    protected override Dye Tablecloth => Surfaces.Marble(0x6f8a86, 0x263f40, turn: 25, scale: 2);

    protected override Dye Frame(float grain) => Surfaces.Marble(0xa89468, 0x14161a, grain, scale: 0.6f);

    protected override void PaintPoint(SKCanvas canvas, bool odd)
    {
        var obelisk = Shape.Svg("M-26-2H26L6 272L0 292L-6 272Z");
        canvas.Outlined(obelisk, odd ? Serpentine : Jasper, 0xc79a3a, 1.5f);
        // Darkens only the half right of the centre line, which makes the flat obelisk look like
        // two facets. Its corners must follow those of the full shape.
        canvas.Fill(Shape.Svg("M0-2H26L6 272L0 292Z"), Dye.Black(0.12f));
        canvas.Fill(Shape.Regular(4, 5).At(0, 301), 0xc79a3a);
    }

    protected override void PaintMedallion(SKCanvas canvas)
    {
        canvas.Outlined(Shape.Ring(52, 72), Serpentine, Fittings.Polished, 1.6f);
        // Eighteen copies stand 20 degrees apart. Each spans about 9.7 degrees to either side, so
        // neighbours almost meet.
        canvas.Stroke(Shape.Svg("M-9.6-56H5V-68H-6V-60H0V-64M5-56H9.6").Around(18), Fittings.Light, 1.2f);
        canvas.FacetedStar(16, 50, 22, 0xf0d48a, 0xbf9134);
        canvas.Outlined(Shape.Circle(17), Jasper, Fittings.Polished, 2);
    }

    protected override void PaintBar(SKCanvas canvas)
    {
        var key = Shape.Svg("M24 0V16H9V3H19V11H14V7M24 16V20");
        // The second argument is a count: -19 to 18. Keys 20 high therefore run unbroken from -380
        // to 380.
        var band = Shape.Group(Enumerable.Range(-19, 38).Select(i => key.At(0, i * 20)));
        canvas.Stroke(band.Paired(), Fittings.Mid.Faded(0.85f), 1.3f);
    }
}
