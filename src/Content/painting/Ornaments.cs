/*
 * Builds outlines round the origin and paints larger motifs out of them. The properties, Petals
 * and Gear return a colourless Shape that a caller can scale, move or repeat. The extension
 * methods draw on the canvas at once, from back to front, so the order of their calls decides what
 * covers what. Leaf feeds both Petals and Laurel, and Crown sets its ruby by calling Gem.
 */
namespace Duvarlin.Content;

/// <summary>Motifs that many pictures share, each reaching about 50 units from the origin.</summary>
internal static class Ornaments
{
    public static Shape Heart => Shape.Svg(
        "M0 44C-22 26-48 8-48-16C-48-44-12-52 0-22C12-52 48-44 48-16C48 8 22 26 0 44Z");

    public static Shape Drop => Shape.Svg("M0-50C10-26 32-4 32 18A32 32 0 0 1-32 18C-32-4-10-26 0-50Z");

    public static Shape Leaf => Shape.Svg("M0-50C26-24 26 22 0 50C-26 22-26-24 0-50Z");

    public static Shape Sparkle => Shape.Svg("M0-50Q6-6 50 0Q6 6 0 50Q-6 6-50 0Q-6-6 0-50Z");

    public static Shape Bolt => Shape.Svg("M14-50L-30 8H-4L-14 50L30-12H4Z");

    public static Shape Flame => Shape.Svg(
        "M-4-52C20-40 24-22 19-8C25-10 29-16 30-22C48 8 38 48 0 48C-36 48-46 14-28-14C-27-6-23-2-19-1"
        + "C-24-22-2-30-4-52Z");

    /// <summary>
    /// One arm of open lines is repeated every 60 degrees, then thickened into an area so that it
    /// can be filled.
    /// </summary>
    public static Shape Snowflake =>
        Shape.Svg("M0 0V-48M-12-42L0-31L12-42M-10-25L0-16L10-25").Around(6).Thickened(5);

    /// <summary>A flower of pointed petals that reach from one radius to another.</summary>
    public static Shape Petals(int count, float inner, float outer, float plumpness = 1)
    {
        // Leaf is 100 units long, so this scale makes it span the gap between the radii. For 10
        // and 40 it is 0.3: a leaf 30 long, centred at -25, reaches from -10 to -40. Plumpness
        // alters the width alone.
        var scale = (outer - inner) / 100;
        return Leaf.Scaled(scale * plumpness, scale).At(0, -(inner + outer) / 2).Around(count);
    }

    public static Shape Gear(int teeth)
    {
        // With 11 teeth, half is 10, so a tooth is 20 wide at its base and 12 at its tip. The base
        // lies at 36, inside the disc of 40, so the union leaves no gap.
        var half = 110f / teeth;
        var tooth = Shape.Polygon(new(-half, -36), new(-half * 0.6f, -50), new(half * 0.6f, -50), new(half, -36));
        return Shape.Circle(40) + tooth.Around(teeth);
    }

    /// <summary>Two branches that rise from six o'clock along a circle.</summary>
    public static void Laurel(this SKCanvas canvas, float radius, float leafLength, Metal metal, int pairs = 8)
    {
        const float foot = 172, tip = 32;
        // The leaf's base moves to the origin, so that turning it swings the tip.
        var leaf = Leaf.At(0, -50).Scaled(leafLength / 100);
        var gilding = Dye.Down(metal.Light, metal.Mid, metal.Mid);
        for (var i = 0; i <= pairs; i++)
        {
            // Runs from the tip at 32 degrees to the foot at 172, in steps of 17.5 for 8 pairs.
            // Pairs must be above zero, as it divides.
            var angle = tip + (foot - tip) * i / pairs;
            // Minus 90 lays a leaf along the circle, pointing to the tip; 26 then swings it
            // outwards and -38 inwards. The tip itself gets a single leaf.
            foreach (var splay in i == 0 ? [-8] : new[] { 26, -38 })
                canvas.Emboss(leaf.Turned(splay - 90).At(0, -radius).Turned(angle).Paired(), gilding, leafLength / 26);
        }
    }

    /// <summary>A brilliant-cut stone seen from above.</summary>
    public static void Gem(this SKCanvas canvas, Metal stone, float x, float y, float radius, int sides = 8)
    {
        using var placed = canvas.Placed(x, y, radius / 50);
        canvas.Fill(Shape.Regular(sides * 2, 50), stone.Satin);
        var step = 360f / sides;
        for (var i = 0; i < sides; i++)
        {
            float from = i * step, middle = from + step / 2, to = from + step;
            SKPoint left = Shape.Polar(27, from), right = Shape.Polar(27, to), peak = Shape.Polar(39, middle);
            Facet(middle + 150, left, right, peak);
            Facet(from - 30, peak, Shape.Polar(50, from), Shape.Polar(50, middle));
            Facet(to + 50, peak, Shape.Polar(50, middle), Shape.Polar(50, to));
            // Multiples of 137 scatter the brightness round the table: facet 0 is lit at strength
            // 0.69, facet 1 dark at 0.78.
            Facet(i * 137, default, left, right);
        }
        canvas.Fill(Shape.Regular(sides, 27), Dye.Diagonal(Dye.White(0.5f), stone.Mid.Faded(0.5f), Dye.White(0)));
        canvas.Fill(Sparkle.Scaled(0.3f).At(-18, -20), Dye.White(0.9f));

        void Facet(float facing, params SKPoint[] corners)
        {
            // Light comes from the upper left: a facing of -30 gives 1, 60 gives 0 and 150 gives
            // -1. The sign picks the tone and the size its opacity.
            var lit = MathF.Cos(float.DegreesToRadians(facing + 30));
            var facet = Shape.Polygon(corners);
            canvas.Fill(facet, (lit > 0 ? stone.Light : stone.Dark).Faded(Math.Abs(lit) * 0.8f));
            canvas.Stroke(facet, stone.Light.Faded(0.4f), 0.7f);
        }
    }

    /// <summary>A star whose every ray has a lit and a shaded side.</summary>
    public static void FacetedStar(this SKCanvas canvas, int points, float outer, float inner, Dye lit, Dye shaded)
    {
        canvas.Fill(Shape.Star(points, outer, inner), lit);
        // Each triangle covers the clockwise half of a ray, from the centre to the tip and the
        // next inner corner.
        canvas.Fill(Shape.Polygon(default, new(0, -outer), Shape.Polar(inner, 180f / points)).Around(points), shaded);
    }

    public static void Crown(this SKCanvas canvas, Metal metal)
    {
        canvas.Emboss(Shape.Svg("M-36 24L-46-22L-21 0L0-34L21 0L46-22L36 24Z"), metal.Satin, 2);
        canvas.Emboss(Shape.Circle(0, -36, 7) + Shape.Circle(46, -24, 6).Paired(), metal.Light, 1.5f);
        canvas.Emboss(Shape.Box(-39, 22, 78, 14, 5), metal.Polished, 2);
        canvas.Gem(Metal.Ruby, 0, 6, 9);
        canvas.Fill(Shape.Circle(24, 13, 4).Paired(), Metal.Sapphire.Mid);
    }
}
