/*
 * Registers the main screen's background, shades, glow, loader and stretchable keys with the
 * catalog, each as a size and a painting function. AddKey draws all the keys from one rounded box
 * and varies only the face, the rim and how far the box runs past the picture. The gradients fit
 * themselves to the bounds of the shape they fill, so a change to a shape's size also moves its
 * colours.
 */
namespace Duvarlin.Content;

/// <summary>The felt, the buttons and the other furniture of the main screen.</summary>
internal sealed class Chrome : IResourcePack
{
    private const float Side = 96;
    private const float Corner = 22;
    /// <summary>
    /// The border of 26 is wider than the corner radius of 22, so the rounding stays out of the
    /// middle 44 units that stretch.
    /// </summary>
    private static readonly Insets s_border = new(Corner + 4, Corner + 4);

    public void Register(ResourceCatalog catalog)
    {
        catalog.AddSprite("Sprites/bg@4x", 800, 1422, PaintFelt, SpriteTraits.Slow | SpriteTraits.Opaque);
        // The box overhangs the picture by 1 on each side, which keeps its softened edges out of
        // sight.
        catalog.AddSprite("Sprites/shade_down", 8, 16,
            canvas => canvas.Fill(Shape.Box(-1, 0, 10, 16), Dye.Down(Dye.Black(0.4f), Dye.Black(0.1f), Dye.Black(0))));
        catalog.AddSprite("Sprites/shade_up", 8, 16,
            canvas => canvas.Fill(Shape.Box(-1, 0, 10, 16), Dye.Down(Dye.Black(0), Dye.Black(0.1f), Dye.Black(0.4f))));
        catalog.AddSprite("Sprites/light", 240, 240,
            canvas => canvas.Fill(Shape.Circle(120, 120, 120), Dye.Radial(Dye.White(0.7f), Dye.White(0.2f), Dye.White(0))));
        catalog.AddSprite("Sprites/loader", 96, 96, PaintLoader);

        Dye red = Dye.Down(0xf2493c, 0xc4211b), felt = Dye.Down(0x3f8a83, 0x25615d);
        Dye ivory = Dye.Down(0xfffdf6, 0xeee2c6), sunken = Dye.Black(0.28f);
        AddKey(catalog, "btn_red", red);
        AddKey(catalog, "btn_felt", felt);
        AddKey(catalog, "btn_paper", ivory, rim: Dye.Black(0.18f));
        AddKey(catalog, "btn_stretch_btn@4x_0", felt);
        AddKey(catalog, "btn_stretch_push@4x_0", ivory);
        // The left and right versions are square on their inner sides, so they can stand against
        // each other as one key.
        foreach (var (state, face) in new[] { (1, sunken), (2, ivory) })
        {
            AddKey(catalog, $"btn_stretch_{state}@2x", face);
            AddKey(catalog, $"btn_stretch_{state}_l@2x", face, beyondRight: Side);
            AddKey(catalog, $"btn_stretch_{state}_r@2x", face, beyondLeft: Side);
        }
    }

    /// <summary>A stretchable key of the main sheet. A side that reaches beyond the picture comes out square.</summary>
    private static void AddKey(
        ResourceCatalog catalog, string name, Dye face, Dye? rim = null, float beyondLeft = 0, float beyondRight = 0)
    {
        catalog.AddSprite($"Sprites/Main/{name}", Side, Side, canvas =>
        {
            // With 96 beyond the right, the box is 192 wide and its right corners begin at x =
            // 170, off the picture, so the visible edge at 96 is cut straight.
            var width = Side + beyondLeft + beyondRight;
            canvas.Fill(Shape.Box(-beyondLeft, 0, width, Side, Corner), face);
            canvas.Stroke(
                Shape.Box(1 - beyondLeft, 1, width - 2, Side - 2, Corner - 1),
                rim ?? Dye.Down(Dye.White(0.38f), Dye.White(0.14f)),
                2);
        }, border: s_border);
        catalog.Alias($"Sprites/MainGood/{name}", $"Sprites/Main/{name}");
    }

    private static void PaintFelt(SKCanvas canvas)
    {
        var cloth = Shape.Box(-2, -2, 804, 1426);
        canvas.Fill(cloth, Dye.Spot(0.5f, 0.36f, 0.72f, 0x2b6f6a, 0x1d5050, 0x0e2a2e));
        canvas.Fill(cloth, Surfaces.Cloth(0x000000, 0x7fd6cc).Faded(0.07f));
    }

    private static void PaintLoader(SKCanvas canvas)
    {
        const int dots = 12;
        using var centred = canvas.Placed(48, 48);
        for (var i = 1; i <= dots; i++)
        {
            // Dot 1 stands at 30 degrees with radius 3.8 and opacity 0.16; dot 12 completes the
            // turn at the top with radius 7.5 and full opacity. Squaring the share keeps the early
            // dots faint for longer.
            var share = (float)i / dots;
            var dot = Shape.Circle(0, -38, 3.5f + 4 * share).Turned(360 * share);
            canvas.Fill(dot, Dye.White(0.15f + 0.85f * share * share));
        }
    }
}
