/*
 * Paints decorative rings round the origin, each as a function that draws straight onto a canvas.
 * All pairs an id with its painter, and PaintIcon takes such a painter and runs it over a simple
 * portrait. The painters build up layers from back to front, so the order of their calls decides
 * what is hidden: Band often comes after spikes or beads to cover their inner ends. Shapes are
 * laid out at the top, at negative y, and then copied round the circle.
 */
using static Duvarlin.Content.Shape;

namespace Duvarlin.Content;

/// <summary>Frames for a round picture. They are drawn in a square of 100 whose picture has a radius of 36.8.</summary>
internal static class AvatarFrames
{
    private const float Picture = 36.8f;

    public static IEnumerable<(string Id, Action<SKCanvas> Paint)> All =>
    [
        ("frame_classic", canvas => Band(canvas, Metal.Gold.Polished, 2)),
        ("frame_rope", PaintRope),
        ("frame_blossom", PaintBlossom),
        ("frame_gears", PaintGears),
        ("frame_frost", PaintFrost),
        ("frame_royal", PaintRoyal),
        ("frame_tour", PaintLaurel),
    ];

    /// <summary>The frame round an anonymous sitter.</summary>
    public static void PaintIcon(SKCanvas canvas, Action<SKCanvas> frame)
    {
        canvas.Fill(Circle(Picture), Dye.Down(0x5a9bd8, 0x2f5f9e));
        // The shoulders reach down to y = 58, so head and shoulders are cut to the picture's
        // circle. The frame is painted last and covers the disc's edge.
        canvas.Fill((Circle(0, -8, 13) + Oval(0, 34, 27, 24)) & Circle(Picture), 0xe4ebf5);
        frame(canvas);
    }

    /// <summary>
    /// The band starts 1.5 inside the picture's edge, so no gap can show between them; a width of 2
    /// spans radii 35.3 to 38.8.
    /// </summary>
    private static void Band(SKCanvas canvas, Dye dye, float width) =>
        canvas.Emboss(Ring(Picture - 1.5f, Picture + width), dye, 0.7f);

    private static void PaintRope(SKCanvas canvas)
    {
        Band(canvas, 0x5a3c1c, 5);
        // Steps of 9 degrees give 40 strands. Each strand is first carried round the ring, then
        // slanted by 42 degrees about its own centre; both placements are undone at the end of
        // each pass.
        for (var angle = 0; angle < 360; angle += 9)
        {
            using var turned = canvas.Placed(0, 0, turn: angle);
            using var slanted = canvas.Placed(0, -39.5f, turn: 42);
            canvas.Outlined(Oval(0, 0, 2.5f, 6.2f), Dye.Across(0xa87c40, 0xf6deaa, 0xc89c5c), 0x5a3c1c, 0.35f);
        }
        canvas.Emboss(Box(-5, -45.5f, 10, 12, 2.5f).Around(4), 0xc8322c, 0.8f);
        canvas.Stroke(Line(0, -45, 0, -34).Around(4), 0xfaf4e4, 2.2f);
        var anchor = Svg("M0-6V9M-4.5-3H4.5M-8 3Q-6 9 0 9Q6 9 8 3").Thickened(2.4f) + Ring(1, 3).At(0, -8);
        // The medallion comes after the four red bindings because it lies over the bottom one.
        canvas.Emboss(Circle(0, 37, 11), Metal.Sapphire.Enamel, 0.7f);
        // Scaling comes before moving; the other way round, the anchor's offset of 37 would shrink
        // to 27.75 as well.
        canvas.Fill(anchor.Scaled(0.75f).At(0, 37), Metal.Gold.Light);
    }

    private static void PaintBlossom(SKCanvas canvas)
    {
        Band(canvas, Surfaces.Wood(0x40240e, 0x8a5a30), 2.5f);
        var leaf = Ornaments.Leaf.Scaled(0.16f, 0.14f);
        canvas.Emboss(leaf.Turned(58).At(0, -42).Around(18), 0x4ca84a, 0.5f);
        // Turning by 108 before the move tilts the leaf itself, while turning by 9 after it slides
        // the leaf along the ring, about halfway between two leaves of the first row, which stand
        // 20 degrees apart.
        canvas.Emboss(leaf.Turned(108).At(0, -37.5f).Turned(9).Around(18), 0x7cc850, 0.5f);
        for (var i = 0; i < 12; i++)
        {
            var at = Polar(40, i * 30);
            // Even flowers are large and pink, odd ones small and white. The turn of 41 degrees
            // does not match the five petals' 72, so neighbours sit at different angles.
            using var placed = canvas.Placed(at.X, at.Y, scale: i % 2 == 0 ? 1 : 0.6f, turn: i * 41);
            var flower = Circle(3) + Ornaments.Heart.Scaled(0.085f, 0.095f).At(0, -4.8f).Around(5);
            canvas.Shadow(flower, 0.6f);
            canvas.Fill(flower, i % 2 == 0 ? Dye.Radial(0xe83c78, 0xffa8c4, 0xffe4ee) : Dye.White());
            canvas.Fill(Circle(0, -1.6f, 1).Around(5), 0xffd23c);
        }
    }

    private static void PaintGears(SKCanvas canvas)
    {
        // The teeth reach from 39 to 46 and the band ends at 42.8, so drawing the band next leaves
        // about 3 units of each tooth showing.
        canvas.Emboss(Box(-2.4f, -46, 4.8f, 7, 1).Around(28), Metal.Iron.Satin, 0.6f);
        Band(canvas, Metal.Bronze.Spun, 6);
        canvas.Emboss(Circle(0, -39.2f, 1.3f).Around(14), Metal.Silver.Mid, 0.4f);
        (float Angle, float Scale, Metal Metal)[] wheels =
            [(-48, 0.26f, Metal.Gold), (-23, 0.16f, Metal.Silver), (48, 0.2f, Metal.Silver), (180, 0.17f, Metal.Gold)];
        foreach (var (angle, scale, metal) in wheels)
        {
            var at = Polar(41, angle);
            using var placed = canvas.Placed(at.X, at.Y, scale);
            // The height of 3 is in the wheel's own units and shrinks with it, to 0.78 at a scale
            // of 0.26.
            canvas.Emboss(Ornaments.Gear(10) - Circle(0, -22, 9).Around(5), metal.Satin, 3);
            canvas.Fill(Circle(7), Metal.Iron.Domed);
        }
    }

    private static void PaintFrost(SKCanvas canvas)
    {
        canvas.Glow(Ring(37, 44), Dye.Tint(0x7cd0ff, 0.8f), 2);
        for (var i = 0; i < 30; i++)
        {
            using var placed = canvas.Placed(0, 0, turn: i * 12);
            // The remainders vary the tips without randomness: i = 3 gives x = -1 and y = -44.5 -
            // 1 * 1.2 = -45.7. The longest reaches -49.3, still inside the half-square of 50.
            SKPoint root = new(0, -36), tip = new(i % 3 - 1, -44.5f - i * 7 % 5 * 1.2f);
            canvas.Outlined(Polygon(root, new(-3.8f, -40), tip, new(3.8f, -40)), Metal.Ice.Light, 0x4c8cc4, 0.3f);
            // A darker right half over the whole shard makes it look like a cut crystal.
            canvas.Fill(Polygon(root, tip, new(3.8f, -40)), 0x8cc4ec);
        }
        Band(canvas, Metal.Ice.Spun, 2.2f);
        foreach (var (angle, scale) in new[] { (-45, 0.24f), (42, 0.16f), (180, 0.18f) })
        {
            var at = Polar(40, angle);
            canvas.Outlined(Ornaments.Snowflake.Scaled(scale).At(at.X, at.Y), Dye.White(), 0x3c7cbc, 0.7f);
        }
    }

    private static void PaintRoyal(SKCanvas canvas)
    {
        canvas.Emboss(Circle(0, -43, 2.6f).Around(40), Metal.Gold.Satin, 0.6f);
        Band(canvas, Metal.Gold.Spun, 6.4f);
        canvas.Fill(Ring(37.4f, 41.2f), Metal.Ruby.Enamel);
        // The radius of 39.3 is the middle of the ruby ring, between 37.4 and 41.2.
        canvas.Fill(Circle(0, -39.3f, 1.1f).Around(32), 0xfff8e8);
        // Starts at 1 to leave the top free for the crown.
        for (var i = 1; i < 8; i++)
        {
            var at = Polar(40, i * 45);
            canvas.Emboss(Circle(at.X, at.Y, 6), Metal.Gold.Satin, 0.6f);
            canvas.Gem(i % 2 == 0 ? Metal.Sapphire : Metal.Emerald, at.X, at.Y, 4.4f);
        }
        canvas.Stamp(c => c.Crown(Metal.Gold), 0, -36.5f, scale: 0.31f);
    }

    private static void PaintLaurel(SKCanvas canvas)
    {
        Band(canvas, Metal.Gold.Spun, 2);
        // The with expression makes a changed copy, so the shared gold keeps its own middle tone.
        canvas.Laurel(39.5f, 12, Metal.Gold with { Mid = 0xe0a830 }, pairs: 11);
        canvas.Emboss(Svg("M0 38L17 37L14 42L18 47L0 44Z").Paired(), Metal.Ruby.Mid, 0.6f);
        // Covers the place where the two mirrored ribbon halves meet.
        canvas.Emboss(Circle(0, 41, 4.5f), Metal.Gold.Domed, 0.6f);
        canvas.Emboss(Star(5, 9, 4).At(0, -40), Metal.Gold.Satin, 0.7f);
    }
}
