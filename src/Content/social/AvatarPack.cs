/*
 * Registers the avatar sprites under Sprites/, each painted around its own centre on a canvas that
 * reaches about 50 units each way. Plain circles are painted inline, the layered pictures by
 * methods of their own.
 */
using static Duvarlin.Content.Shape;

namespace Duvarlin.Content;

/// <summary>The pictures of the avatar widget.</summary>
internal sealed class AvatarPack : IResourcePack
{
    // The ring's sprite is a fifth larger than the ring, for its shadow.
    private const float RingRadius = 50 / 1.2f;
    /// <summary>
    /// Leaves room for half the wider stroke, the track's: 47.6 + 2.3 = 49.9, just inside 50.
    /// </summary>
    private const float TimerRadius = 47.6f;

    public void Register(ResourceCatalog catalog)
    {
        Add("default-avatar", PaintSilhouette);
        Add("avatar_mask@4x", canvas => canvas.Fill(Circle(50), Dye.White()));
        Add("avatar_ring", PaintRing);
        Add("avatar_premium", PaintPremium);
        Add("avatar_timer", canvas => canvas.Stroke(Circle(TimerRadius), Dye.White(), 3.8f));
        Add("avatar_timer_track", canvas => canvas.Stroke(Circle(TimerRadius), Dye.Black(0.72f), 4.6f));

        void Add(string name, Action<SKCanvas> paint) =>
            catalog.AddCentred($"Sprites/{name}", paint, traits: SpriteTraits.None);
    }

    private static void PaintSilhouette(SKCanvas canvas)
    {
        var disc = Circle(50);
        canvas.Fill(disc, Dye.Down(0x5a9fd8, 0x2c5c9c));
        canvas.Fill(Circle(0, -10, 17), Dye.White(0.86f));
        canvas.Fill(Oval(0, 43, 34, 31) & disc, Dye.White(0.86f));
    }

    private static void PaintRing(SKCanvas canvas)
    {
        // The clip keeps the shadow out of the ring's hole, with 1 unit of overlap so no gap shows
        // at the rim. It has to end before the fill, or it would cut away most of the ring.
        using (canvas.Within(Square(100) - Circle(RingRadius - 1)))
            canvas.Shadow(Circle(RingRadius), 2.2f, 0.5f);
        canvas.Fill(Ring(RingRadius - 3.4f, RingRadius), Dye.Diagonal(0xfff0b0, 0xf3d27a, 0xb9862c, 0xe8c469));
    }

    private static void PaintPremium(SKCanvas canvas)
    {
        canvas.Shadow(Circle(42), 3);
        canvas.Fill(Circle(42), Metal.Amethyst.Enamel);
        canvas.Stroke(Circle(41), Metal.Gold.Polished, 5);
        canvas.Stamp(crown => crown.Crown(Metal.Gold), 0, -1, scale: 0.62f);
    }
}
