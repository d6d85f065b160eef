namespace Duvarlin.Content;

/// <summary>What lies under a checker of any skin: its shadow and its glow.</summary>
internal sealed class CheckerLights : IResourcePack
{
    private const float ShadowSize = 72;
    private const float GlowSize = 84;
    private const float CheckerSize = 56;

    public void Register(ResourceCatalog catalog)
    {
        catalog.AddCentred("Sprites/chip_shadow", Shadow, ShadowSize, SpriteTraits.None);
        catalog.AddCentred("Sprites/chip_hl@4x", Glow, GlowSize, SpriteTraits.None);
    }

    private static void Shadow(SKCanvas canvas) =>
        canvas.Glow(Shape.Circle(50 * CheckerSize / ShadowSize - 1), Dye.Tint(0x180c04, 0.62f), 3.8f);

    /// <summary>White, to be tinted. Three bright arcs show its turning.</summary>
    private static void Glow(SKCanvas canvas)
    {
        const float Edge = 50 * CheckerSize / GlowSize;
        var (bright, dim) = (Dye.White(), (Dye)0xdcdcdc);
        canvas.Glow(Shape.Circle(Edge + 8), Dye.White(), 3.2f);
        canvas.Glow(Shape.Circle(0, -Edge - 2, 9).Around(3), bright, 2.4f);
        canvas.Fill(Shape.Circle(Edge + 5.6f), Dye.Tint(0x707070, 0.75f));
        canvas.Fill(Shape.Circle(Edge + 4.6f), Dye.Sweep(bright, dim, bright, dim, bright, dim));
    }
}
