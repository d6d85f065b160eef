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

    /// <summary>White, to be tinted. The beads show its turning.</summary>
    private static void Glow(SKCanvas canvas)
    {
        const float Edge = 50 * CheckerSize / GlowSize;
        canvas.Glow(Shape.Circle(Edge + 6), Dye.White(0.95f), 3.6f);
        canvas.Fill(Shape.Circle(Edge + 4.4f), 0x707070);
        canvas.Fill(Shape.Circle(Edge + 3.4f), Dye.White());
        canvas.Outlined(Shape.Circle(0, -Edge - 4.5f, 2.6f).Around(6), Dye.White(), 0x808080, 0.8f);
    }
}
