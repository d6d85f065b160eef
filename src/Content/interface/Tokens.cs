/*
 * Paints small emblems round the origin and registers them as square sprites. The private Add
 * shifts each painter to the middle of its picture, so the painters themselves know nothing of the
 * sprite's size. PaintCoin and PaintChip are public and can be stamped elsewhere at another place
 * or scale. Each painter works from back to front, with bevels after the fills they are meant to
 * shade.
 */
namespace Duvarlin.Content;

/// <summary>The coin, the points chip, the premium crown and the app's mark.</summary>
internal sealed class Tokens : IResourcePack
{
    /// <summary>
    /// Half the side is 36, so a token of radius 32 keeps about 4 units free for its shadow.
    /// </summary>
    private const float Side = 72;
    private const float Radius = 32;

    public void Register(ResourceCatalog catalog)
    {
        Add(catalog, "icon_coins", PaintCoin);
        Add(catalog, "icon_points", PaintChip);
        Add(catalog, "icon_premium", PaintCrown);
        Add(catalog, "logo", PaintMark, SpriteTraits.Slow);
    }

    /// <summary>A coin of radius 32 round the origin.</summary>
    public static void PaintCoin(SKCanvas canvas)
    {
        canvas.Emboss(Shape.Circle(Radius), Metal.Gold.Satin, 1.6f);
        canvas.Fill(Shape.Circle(24), Dye.Diagonal(0xe0a52e, 0xf6d265));
        // The negative height sinks the inner face, leaving the outer 8 units as a raised rim.
        canvas.Bevel(Shape.Circle(24), -1.4f);
        canvas.Emboss(Shape.Star(5, 16, 7).Rounded(0.8f).At(0, 1), Dye.Diagonal(0xfff6c8, 0xe9b740), 1);
    }

    /// <summary>A points chip of radius 32 round the origin.</summary>
    public static void PaintChip(SKCanvas canvas)
    {
        var disc = Shape.Circle(Radius);
        canvas.Shadow(disc, 2);
        canvas.Fill(disc, Dye.Diagonal(0xf2493c, 0xb81a16));
        // Eight blocks stand 45 degrees apart. A block's outer corner at (5, -32) is about 32.4
        // from the centre, so the intersection trims it to the disc.
        canvas.Fill(Shape.Box(-5, -Radius, 10, 8.5f).Around(8) & disc, 0xfaf8f4);
        // Comes after the blocks so that light and shade run over them and the red alike.
        canvas.Bevel(disc, 1.6f);
        canvas.Stroke(Shape.Circle(18), 0xfaf8f4, 2.2f);
        canvas.Fill(Shape.Svg("M0-11L8 0L0 11L-8 0z"), 0xfaf8f4);
    }

    /// <summary>
    /// Placed at (36, 35), one unit above the middle, which leaves more room below, where the
    /// shadow falls.
    /// </summary>
    private static void Add(
        ResourceCatalog catalog, string name, Action<SKCanvas> paint, SpriteTraits traits = SpriteTraits.None) =>
        catalog.AddSprite($"Sprites/{name}", Side, Side, c => c.Stamp(paint, Side / 2, Side / 2 - 1), traits);

    private static void PaintCrown(SKCanvas canvas)
    {
        var points = Shape.Svg("M-23 15L-28-13L-12 0L0-21L12 0L28-13L23 15z").Rounded(1.2f)
            + Shape.Circle(0, -23, 4.5f) + Shape.Circle(28, -15, 4).Paired();
        canvas.Emboss(points, Metal.Gold.Satin, 1.4f);
        // The base starts at y = 16, one unit below the crown's points, so a thin gap parts them.
        canvas.Emboss(Shape.Box(-25, 16, 50, 9, 3), Metal.Gold.Polished, 1.2f);
        canvas.Emboss(Shape.Svg("M0-3L5 4L0 11L-5 4z"), Metal.Ruby.Domed, 0.6f);
    }

    /// <summary>Two points of a board, a checker and a die, in a brass ring.</summary>
    private static void PaintMark(SKCanvas canvas)
    {
        // Three units less than the full radius leaves the brass ring visible.
        var field = Shape.Circle(Radius - 3);
        canvas.Emboss(Shape.Circle(Radius), Metal.Gold.Satin, 1.2f);
        canvas.Fill(field, Dye.Ball(0x2b6f6a, 0x0e2a2e));
        // The points start at y = -30 and 30, beyond the field's radius of 29, so the clip rounds
        // off their bases. The block ends the clip before the bevel and the die are drawn.
        using (canvas.Within(field))
        {
            canvas.Fill(Shape.Svg("M-8-30L0 4L8-30z"), 0xd8281f);
            canvas.Fill(Shape.Svg("M8-30L16 0L24-30z").Paired(), 0xeee2c6);
            canvas.Fill(Shape.Svg("M-8 30L0 4L8 30z"), 0xeee2c6);
            canvas.Fill(Shape.Svg("M8 30L16 2L24 30z").Paired(), 0xd8281f);
        }
        canvas.Bevel(field, -1.4f);
        // The tilt lasts to the end of the method, so the die's shadow, body and pips all turn
        // together.
        using var tilted = canvas.Placed(0, 0, turn: -14);
        // A deeper shadow than the one Emboss adds, which lifts the die clear of the board.
        canvas.Shadow(Shape.Square(29, 6), 2.4f, 0.7f);
        canvas.Emboss(Shape.Square(29, 6), Dye.Diagonal(0xffffff, 0xeee2c6), 1.2f);
        canvas.Fill(Shape.Circle(7.5f, 7.5f, 2.7f).Around(4), 0x2c2625);
        canvas.Fill(Shape.Circle(3), 0xd8281f);
    }
}
