/*
 * Registers the dice skins: a material, an icon and, for some, an effect. The local Add keeps the
 * three under one id, while AddIcon defers the drawing to a closure that loads the material back
 * from the catalog. The icon is layered as shadow, effect, then die, so the die hides the middle
 * of the halo.
 */
using static Duvarlin.Content.Registration;

namespace Duvarlin.Content;

internal sealed class DiceSkinPack : IResourcePack
{
    private const float IconHalfWidth = 30;
    private const float IconPixelsPerUnit = 2.5f;

    public void Register(ResourceCatalog catalog)
    {
        // Only the icon is added, because DicePack registers this material. The icon needs it in
        // the same catalog when it is painted.
        AddIcon(catalog, "dice_default", effect: null);
        Add("dice_wood", DiceSkins.Wood);
        Add("dice_ruby", DiceSkins.Ruby);
        Add("dice_marble", DiceSkins.Marble);
        Add("dice_gold", DiceSkins.Gold, DiceSkins.Sparkles);
        Add("dice_fire", DiceSkins.Fire, DiceSkins.Embers);
        Add("dice_ice", DiceSkins.Ice, DiceSkins.Snow);
        Add("dice_tour", DiceSkins.Tournament);

        void Add(string id, Func<Material> material, Effect? effect = null)
        {
            catalog.Add(ItemPath(id, "material"), material);
            AddIcon(catalog, id, effect);
            // The effect was created when Register ran, so each call of this function returns that
            // one instance. The material is passed as a method and is made on demand.
            if (effect is not null)
                catalog.Add($"DiceEffects/{id}", () => effect);
        }
    }

    private static void AddIcon(ResourceCatalog catalog, string id, Effect? effect) =>
        catalog.AddCentred(ItemPath(id, "i"), canvas =>
        {
            canvas.Shadow(Shape.Circle(34), 4);
            if (effect is not null)
                PaintEffect(canvas, effect);
            // The load happens when the icon is painted, not when it is registered, so the order
            // of registration does not matter.
            PaintDie(canvas, catalog.Load<Material>(ItemPath(id, "material"))!);
        });

    private static void PaintDie(SKCanvas canvas, Material material)
    {
        var tipped = Euler.ToRotation(-27, 0, 0) * Euler.ToRotation(0, 214, 0);
        // Rendered at 30 * 2.5 = 75 pixels, then drawn at 1 / 2.5, which brings it back to 30
        // units with detail to spare for larger scales.
        using var die = material.Portrait(tipped, IconHalfWidth * IconPixelsPerUnit);
        using var scaled = canvas.Placed(0, 0, 1 / IconPixelsPerUnit);
        canvas.DrawImage(die, -die.Width / 2f, -die.Height / 2f, new SKSamplingOptions(SKCubicResampler.Mitchell));
    }

    private static void PaintEffect(SKCanvas canvas, Effect effect)
    {
        // Replaces the halo's own alpha, so icons glow equally strongly whatever the effect sets.
        canvas.Glow(Shape.Circle(37), new Dye(effect.Halo.WithAlpha(0.9f).ToSkia()), 5);
        var particle = effect.Shape switch
        {
            ParticleShape.Star => Ornaments.Sparkle,
            ParticleShape.Flake => Ornaments.Snowflake,
            _ => Ornaments.Flame,
        };
        foreach (var (x, y, scale) in new[] { (-37, -35, 0.22f), (38, -36, 0.17f), (39, 34, 0.15f) })
            canvas.Fill(particle.Scaled(scale).At(x, y), new Dye(effect.Halo.WithAlpha(1).ToSkia()));
    }
}
