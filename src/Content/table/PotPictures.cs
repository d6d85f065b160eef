/*
 * Registers and paints three pictures for the pot. The pot itself is laid out from the corner of a
 * 76 by 64 sprite, while the token and the rays are drawn around their centre. PaintPot builds its
 * piles from back to front, so the short middle pile overlaps the two behind it.
 */
namespace Duvarlin.Content;

/// <summary>The pot, the token that carries an amount to and from it, and the winner's rays.</summary>
internal sealed class PotPictures : IResourcePack
{
    private const int Ivory = 0xfffaf0;

    public void Register(ResourceCatalog catalog)
    {
        catalog.AddSprite("Sprites/pot", 76, 64, PaintPot);
        catalog.AddCentred("Sprites/win_token", PaintToken, traits: SpriteTraits.None);
        catalog.AddCentred("Sprites/win_rays", PaintRays, traits: SpriteTraits.None);
    }

    private static void PaintPot(SKCanvas canvas)
    {
        canvas.Glow(Shape.Oval(38, 52, 31, 7), Dye.Black(0.5f), 2.5f);
        PaintPile(canvas, 52, 42, count: 6, Metal.Ruby);
        PaintPile(canvas, 21, 43, count: 4, Metal.Gold);
        PaintPile(canvas, 38, 52, count: 2, Metal.Ruby);
    }

    private static void PaintPile(SKCanvas canvas, float x, float bottom, int count, Metal clay)
    {
        const float Radius = 17, Depth = 7, Thickness = 5;
        var face = Shape.Oval(0, -Thickness, Radius, Depth);
        var edge = Shape.Oval(0, 0, Radius, Depth) + Shape.Box(-Radius, -Thickness, 2 * Radius, Thickness);
        for (var i = 0; i < count; i++)
        {
            // Chips are stacked from the bottom up, each 5 units higher, so that each one covers
            // the face of the chip below. With bottom at 42, the sixth sits at 42 - 5 * 5 = 17.
            using var placed = canvas.Placed(x, bottom - i * Thickness);
            canvas.Outlined(edge, Dye.Across(clay.Mid, clay.Mid, clay.Dark), Dye.Black(0.35f), 0.4f);
            // Three stripes alternate with two, so neighbouring chips don't line up. The boxes are
            // too tall on purpose: the edge shape trims them below, and the face painted next
            // covers their tops.
            foreach (var stripe in i % 2 == 0 ? [-13f, -2, 10] : new[] { -8f, 5 })
                canvas.Fill(Shape.Box(stripe, -Thickness, 4, 20) & edge, Ivory);
            canvas.Fill(face, Dye.Down(clay.Light, clay.Mid));
            canvas.Stroke(Shape.Oval(0, -Thickness, Radius * 0.62f, Depth * 0.58f), Dye.Tint(Ivory, 0.9f), 1);
        }
    }

    private static void PaintToken(SKCanvas canvas)
    {
        var disc = Shape.Circle(45);
        canvas.Emboss(disc, Dye.Ball(0xf2493c, 0xb51a16), 1.4f);
        canvas.Fill(Shape.Box(-6, -46, 12, 10).Around(8) & disc, Ivory);
        canvas.Fill(Shape.Circle(33), Dye.Ball(0xc4211b, 0x7d0f0d));
        canvas.Stroke(Shape.Circle(33), Metal.Gold.Spun, 1.6f);
    }

    private static void PaintRays(SKCanvas canvas)
    {
        var light = Dye.Radial(0xfff6c8, Dye.Tint(0xffdf7a, 0.8f), Dye.Tint(0xffc940, 0));
        // Twelve wedges stand 30 degrees apart, each about 14 degrees wide, which leaves gaps
        // between the rays. The light fades to nothing outward, so they have no hard ends.
        canvas.Fill(Shape.Svg("M0 0L-6-50H6z").Around(12), light);
        canvas.Fill(Shape.Circle(40), light.Faded(0.5f));
    }
}
