/*
 * Defines the checker sets as pairs of skins. All names each set and picks a style method for its
 * two sides, and the style method joins a Metal for the rim to a closure that paints the face.
 * Nothing is drawn until that closure runs. Every style starts with Blank, which lays down the
 * disc, and then works inwards on a face of radius 50.
 */
using static Duvarlin.Content.Shape;

namespace Duvarlin.Content;

/// <summary>The checker sets, each a light and a dark side that can be told apart against any other set.</summary>
internal static class CheckerSets
{
    private static readonly Metal Ivory = new(0xfffcf0, 0xeee2c6, 0xbfad86);
    private static readonly Metal Ebony = new(0x625856, 0x2c2625, 0x141010);
    private static readonly Metal Boxwood = new(0xfbe7b6, 0xe6c383, 0xb48848);
    private static readonly Metal Rosewood = new(0x8a4830, 0x552616, 0x2a0f08);
    private static readonly Metal Porcelain = new(0xffffff, 0xf0f0f0, 0xb9bcc4);
    private static readonly Metal Navy = new(0x46598c, 0x1d2a52, 0x0c1228);
    private static readonly Metal OldBronze = new(0xa87648, 0x5a3820, 0x24140a);
    private static readonly Metal Garnet = new(0xf0566a, 0x9c0f28, 0x3c030f);

    /// <summary>
    /// The list and its skins are built anew at each read, so hold on to the result if identity
    /// matters. The ids become parts of resource paths, so renaming one moves its sprites.
    /// </summary>
    public static IEnumerable<(string Id, CheckerSkin White, CheckerSkin Black)> All =>
    [
        ("chip_default", Turned(Ivory), Turned(Ebony)),
        ("chip_wood", Carved(Boxwood), Carved(Rosewood)),
        ("chip_casino", Clay(Porcelain, 0x2a66d6), Clay(Ebony, 0xe0362e)),
        ("chip_marble", Stone(Porcelain, 0x767c8c), Stone(new Metal(0x3c7562, 0x113a2e, 0x061c16), 0x9cd4b8)),
        ("chip_metal", Machined(Metal.Silver), Machined(OldBronze)),
        ("chip_gem", Jewel(Metal.Ice, Metal.Silver), Jewel(Garnet, OldBronze)),
        ("chip_tour", Laurelled(Ivory), Laurelled(Navy)),
    ];

    private static CheckerSkin Turned(Metal body) => new(body, canvas =>
    {
        Blank(canvas, body.Domed);
        Dish(canvas, 35, body);
        canvas.Engrave(Circle(23), 1.2f, depth: 0.22f);
        canvas.Fill(Circle(12), body.Satin);
        canvas.Bevel(Circle(12), 1.4f, light: 0.25f, shade: 0.25f);
    });

    private static CheckerSkin Carved(Metal wood) => new(wood, canvas =>
    {
        // One grain dye serves the blank and the petals, so the petals look like wood left
        // standing while the ground round them was cut away.
        var grain = Surfaces.Wood(wood.Dark, wood.Light, turn: 30);
        Blank(canvas, grain);
        canvas.Fill(Circle(37), wood.Dark.Faded(0.75f));
        canvas.Bevel(Circle(37), -2.2f, light: 0.3f);
        // These ticks lie between 41 and 45, on the rim outside the sunken ground of radius 37.
        canvas.Engrave(Line(0, -41, 0, -45).Around(28), 1.4f, depth: 0.3f);
        canvas.Fill(Ornaments.Petals(8, 4, 35, plumpness: 1.1f), grain);
        canvas.Bevel(Ornaments.Petals(8, 4, 35, plumpness: 1.1f), 1.4f, light: 0.35f);
        canvas.Emboss(Circle(7), wood.Domed);
    });

    private static CheckerSkin Clay(Metal body, Dye spots) => new(body, canvas =>
    {
        Blank(canvas, body.Domed);
        // The boxes reach out to 50, so they are intersected with the disc of 49 to keep the spots
        // from sticking out past its edge.
        canvas.Fill(Box(-7, -50, 14, 14, 1).Around(8) & Circle(49), spots);
        Dish(canvas, 31, body);
        canvas.Stitch(Circle(25.5f), spots, 1.8f);
        canvas.Fill(Svg("M0-17C6-9 15-4 15 4C15 11 6 13 2 7Q2 13 6 16H-6Q-2 13-2 7C-6 13-15 11-15 4C-15-4-6-9 0-17Z"),
            spots);
    });

    private static CheckerSkin Stone(Metal stone, Dye vein) => new(stone, canvas =>
    {
        Blank(canvas, Surfaces.Marble(vein, stone.Mid, turn: 20, scale: 0.32f));
        // The marble has no shading of its own, so this translucent ball gradient rounds it. It
        // goes under the gold ring, which keeps its full shine.
        canvas.Fill(Circle(49), Dye.Ball(Dye.White(0.15f), Dye.Black(0), Dye.Black(0.25f)));
        canvas.Stroke(Circle(38), Metal.Gold.Polished, 2.6f);
        canvas.Fill(Oval(0, -22, 24, 13).Turned(-25), Dye.Down(Dye.White(0.45f), Dye.White(0)));
    });

    private static CheckerSkin Machined(Metal metal) => new(metal, canvas =>
    {
        Blank(canvas, metal.Satin);
        canvas.Engrave(Line(0, -42, 0, -48).Around(44), 1.2f);
        canvas.Fill(Circle(38), metal.Spun);
        canvas.Bevel(Circle(38), -1.6f);
        // Five rings, at 18, 22, 26, 30 and 34. They stay between the hexagon of 14 and the edge
        // of the spun plate at 38.
        for (var radius = 18; radius < 36; radius += 4)
            canvas.Stroke(Circle(radius), Dye.Black(0.08f), 0.8f);
        canvas.Emboss(Regular(6, 14), metal.Satin, 1.3f);
    });

    /// <summary>
    /// The rim takes the stone and not the setting, so the checker seen edge-on shows the gem's
    /// colour although its face is framed in metal.
    /// </summary>
    private static CheckerSkin Jewel(Metal stone, Metal setting) => new(stone, canvas =>
    {
        Blank(canvas, setting.Polished);
        canvas.Fill(Circle(43), stone.Dark);
        canvas.Gem(stone, 0, 0, 42);
        canvas.Emboss(Circle(0, -42, 4).Around(8), setting.Satin, 0.8f);
    });

    private static CheckerSkin Laurelled(Metal body) => new(body, canvas =>
    {
        Blank(canvas, body.Domed);
        canvas.Stroke(Circle(43), Metal.Gold.Polished, 3);
        // Makes a copy with darker light and middle tones, so the wreath contrasts with the
        // polished ring. Metal.Gold itself is unchanged.
        var gilt = Metal.Gold with { Light = Metal.Gold.Mid, Mid = 0xd19c2c };
        canvas.Laurel(28, 14, gilt, pairs: 6);
        canvas.FacetedStar(5, 16, 7, Metal.Gold.Mid, Metal.Gold.Dark);
    });

    /// <summary>
    /// Has to be the first call of a style, since it covers the whole disc. Radius 49 and half of
    /// the line of 1 reach 49.5, just inside the face of 50.
    /// </summary>
    private static void Blank(SKCanvas canvas, Dye material)
    {
        var disc = Circle(49);
        canvas.Outlined(disc, material, Dye.Black(0.5f), 1);
        canvas.Bevel(disc, 3, light: 0.4f, shade: 0.35f);
    }

    // A hollow is lit on the side away from the lamp.
    private static void Dish(SKCanvas canvas, float radius, Metal body)
    {
        // Runs dark to light across the hollow, and the negative bevel sinks its edge. Giving the
        // middle tone twice keeps the floor even.
        canvas.Fill(Circle(radius), Dye.Diagonal(body.Dark, body.Mid, body.Mid, body.Light));
        canvas.Bevel(Circle(radius), -1.8f, light: 0.35f, shade: 0.25f);
    }
}
