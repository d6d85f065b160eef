/*
 * Paints the pictures that achievements, tournament badges and cups carry in the middle. Plain
 * emblems are painters themselves, while Cup, Fire, Chips and People take metals or positions and
 * return a painter that remembers them. Simple one-metal shapes go through Strike; the others are
 * built up from back to front, so the order of the calls decides what covers what. Callers place
 * and scale the result with Stamp.
 */
using static Duvarlin.Content.Shape;

namespace Duvarlin.Content;

/// <summary>The devices in the middle of achievement badges, each reaching about 50 units from the origin.</summary>
internal static class Emblems
{
    private static readonly Dye Ivory = Dye.Diagonal(0xffffff, 0xe6d8b8);

    public static void CrossedOut(SKCanvas canvas) =>
        Strike(canvas, Ring(32, 42) + Line(-26, 26, 26, -26).Thickened(10), Metal.Silver);

    public static void GoldStar(SKCanvas canvas) => Strike(canvas, Star(5, 50, 22), Metal.Gold);

    public static void Lightning(SKCanvas canvas) => Strike(canvas, Ornaments.Bolt, Metal.Gold);

    /// <summary>
    /// Rings and disc are spaced evenly: the gaps run from 8 to 17 and from 26 to 35, 9 units each.
    /// </summary>
    public static void Target(SKCanvas canvas) => Strike(canvas, Ring(35, 45) + Ring(17, 26) + Circle(8), Metal.Silver);

    /// <summary>
    /// The shaft ends at 18 and the arrowhead begins at 14, so the two merge into one shape and are
    /// embossed without a seam.
    /// </summary>
    public static void LongWay(SKCanvas canvas) =>
        Strike(canvas, Svg("M34-28H-12A24 24 0 0 0-12 20H18").Thickened(13) + Svg("M14-2L44 20L14 42Z"), Metal.Silver);

    public static void Bracket(SKCanvas canvas) =>
        Strike(canvas, Svg("M46-30H30V30H46M30 0H10").Thickened(7).Paired() + Star(5, 24, 11), Metal.Gold);

    public static void PuzzlePiece(SKCanvas canvas)
    {
        // Tabs are added at the top and right, and sockets are cut into the left and bottom edges.
        // The tabs reach 51 from the centre while the plain sides reach 31, so the shift by 4
        // brings the tabs back to 47.
        var piece = Square(62, 6) + Circle(0, -39, 12) + Circle(39, 0, 12) - Circle(-23, 0, 11) - Circle(0, 23, 11);
        Strike(canvas, piece.At(-4, 4), Metal.Gold);
    }

    public static void Flag(SKCanvas canvas)
    {
        var cloth = Svg("M-26-40C-4-52 14-26 44-38V6C14 18-4-8-26 4Z");
        canvas.Emboss(cloth, Metal.Ruby.Satin, 2);
        canvas.Fill(Star(5, 14, 6).At(8, -17), Ivory);
        canvas.Emboss(Box(-33, -44, 7, 92, 3) + Circle(-29.5f, -46, 6), Metal.Gold.Satin, 1.5f);
    }

    public static Action<SKCanvas> Cup(Metal metal) => canvas =>
    {
        // The handles come first, because the bowl has to cover their inner ends.
        canvas.Emboss(Svg("M26-32H44C46-10 34 0 18 3").Thickened(6).Paired(), metal.Satin, 1.5f);
        // Dark at both edges with the light left of the middle, which makes the flat outline look
        // round.
        var sheen = Dye.Across(metal.Dark, metal.Light, metal.Mid, metal.Mid, metal.Dark);
        canvas.Emboss(Svg("M-30-42H30C30-8 22 6 6 13Q2 26 17 33H-17Q-2 26-6 13C-22 6-30-8-30-42Z"), sheen, 1.5f);
        canvas.Emboss(Box(-33, -46, 66, 7, 3.5f), sheen, 1.2f);
        canvas.Emboss(Box(-24, 32, 48, 15, 3), Dye.Down(0x5a3420, 0x2a160c), 1.5f);
        canvas.Fill(Box(-12, 36.5f, 24, 6, 1), metal.Polished);
        canvas.Fill(Star(5, 14, 6).At(0, -17), metal.Dark.Faded(0.75f));
    };

    public static void Checkers(SKCanvas canvas)
    {
        // Takes the first set in the list for its two checkers; First throws if the list is empty.
        var (_, white, black) = CheckerSets.All.First();
        CheckerSkin.PaintPair(canvas, white, black);
    }

    public static void Dice(SKCanvas canvas)
    {
        // The five is painted first, so the six overlaps it.
        canvas.Stamp(c => Die(c, 5), 22, -12, scale: 0.5f, turn: 18);
        canvas.Stamp(c => Die(c, 6), -20, 12, scale: 0.52f, turn: -14);
    }

    public static void DoublingCube(SKCanvas canvas)
    {
        using var tipped = canvas.Placed(0, 0, turn: -10);
        canvas.Emboss(Square(76, 14), Ivory, 3);
        canvas.Fill(Lettering("×2", 48), 0xb8221c);
    }

    public static void Planet(SKCanvas canvas)
    {
        var globe = Circle(40);
        canvas.Emboss(globe, Dye.Ball(0xffb070, 0xe0552a, 0x7a1c0c), 2);
        // The bands run past the globe, and the intersection trims them to its edge.
        canvas.Fill(Svg("M-42-8Q-14-20 4-8T42-6M-40 18Q-12 8 8 20T40 18").Thickened(6) & globe, Dye.Black(0.18f));
        // A negative bevel presses the craters in instead of raising them.
        canvas.Bevel(Circle(-12, -22, 7) + Circle(18, 6, 6) + Circle(-16, 4, 4), -1.5f);
        canvas.Fill(Ornaments.Sparkle.Scaled(0.24f).At(40, -38), Dye.White());
    }

    public static void Swords(SKCanvas canvas)
    {
        foreach (var turn in new[] { 42, -42 })
        {
            // The placing has to end with each pass. Were it to last, the second turn of -42 would
            // cancel the first of 42 and leave that sword upright.
            using var crossed = canvas.Placed(0, 0, turn: turn);
            canvas.Emboss(Svg("M0-62L8-48V26H-8V-48Z"), Dye.Across(0xffffff, 0xdde3ea, 0x8894a4), 1.4f);
            canvas.Emboss(Box(-19, 24, 38, 8, 4) + Box(-4, 28, 8, 22) + Circle(0, 52, 7), Metal.Gold.Satin, 1.4f);
        }
    }

    public static Action<SKCanvas> Fire(Metal fire) => canvas =>
    {
        canvas.Emboss(Ornaments.Flame, Dye.Down(fire.Light, fire.Mid), 2);
        // A paler drop low in the flame makes its hot core.
        canvas.Fill(Ornaments.Drop.Scaled(0.6f, 0.55f).At(0, 14), Dye.Down(fire.Light, Dye.White()));
    };

    /// <summary>Piles of playing chips, the tallest in the middle.</summary>
    public static Action<SKCanvas> Chips(params (float X, int Height, Metal Clay)[] piles) => canvas =>
    {
        foreach (var (x, height, clay) in piles)
        {
            // Chips are laid from the bottom up, so each covers the top of the one beneath. A
            // height of zero paints nothing.
            for (var i = 0; i < height; i++)
            {
                // Each chip lies 10 higher than the last, and odd ones sit 2 to the right, so the
                // pile looks stacked by hand. Chip 3 of a pile at 0 lies at (2, -4). Seven chips
                // span 45 to -45, which about fills the emblem's height.
                using var placed = canvas.Placed(x + i % 2 * 2, 26 - i * 10);
                var side = Svg("M-26 0V8A26 11 0 0 0 26 8V0Z");
                canvas.Outlined(side, clay.Mid, clay.Dark, 1.2f);
                // The stripes move by 2 to the left or right on alternate chips and are trimmed to
                // the chip's side.
                canvas.Fill(Svg("M-17 0V22M0 0V22M17 0V22").Thickened(6).At(i % 2 * 4 - 2, 0) & side, Ivory);
                canvas.Outlined(Oval(0, 0, 26, 11), Dye.Down(clay.Light, clay.Mid), clay.Dark, 0.8f);
                canvas.Stroke(Oval(0, 0, 16, 6), Ivory, 2);
            }
        }
    };

    public static void Chest(SKCanvas canvas)
    {
        var oak = Surfaces.Wood(0x5a2c10, 0xb06c30, turn: 90, scale: 0.6f);
        canvas.Emboss(Svg("M-44-6V-16Q-44-38-24-38H24Q44-38 44-16V-6Z"), oak, 2);
        canvas.Emboss(Box(-44, -2, 88, 38, 4), oak, 2);
        canvas.Emboss(Box(23, -39, 9, 76, 2).Paired() + Box(-46, -8, 92, 8, 2), Metal.Gold.Satin, 1.3f);
        canvas.Emboss(Box(-10, -12, 20, 26, 5), Metal.Gold.Satin, 1.5f);
        canvas.Fill(Circle(0, -1, 4) + Box(-1.6f, 0, 3.2f, 9), 0x3a200c);
    }

    public static Action<SKCanvas> People(params (float X, float Y, Metal Tone)[] people) => canvas =>
    {
        // Head and shoulders are one shape, so a figure has a single embossed outline; later
        // figures overlap earlier ones.
        var person = Circle(0, -20, 15) + Svg("M-26 30C-26-10 26-10 26 30Z");
        foreach (var (x, y, tone) in people)
            canvas.Emboss(person.At(x, y), tone.Satin, 2);
    };

    public static void Gift(SKCanvas canvas)
    {
        canvas.Emboss(Box(-34, -8, 68, 50, 4), Metal.Ruby.Satin, 2);
        canvas.Emboss(Box(-40, -22, 80, 18, 4), Metal.Ruby.Satin, 2);
        var bow = Svg("M0-24C8-52 36-44 24-29Q16-23 0-24").Thickened(7).Paired();
        // Bow and ribbon are joined before embossing, so no edge shows where they meet.
        canvas.Emboss(bow + Box(-7, -24, 14, 66), Metal.Gold.Satin, 1.4f);
    }

    public static void Calendar(SKCanvas canvas)
    {
        var page = Square(76, 10);
        canvas.Emboss(page, Ivory, 2);
        // Intersecting with the page gives the red heading the page's own rounded corners.
        canvas.Fill(page & Box(-40, -40, 80, 22), Metal.Ruby.Mid);
        canvas.Emboss(Box(15, -46, 8, 18, 4).Paired(), Metal.Silver.Satin);
        canvas.Fill(Lettering("7", 54).At(0, 10), 0x2c2625);
    }

    /// <summary>
    /// The common finish of the one-metal emblems, which keeps their relief the same depth.
    /// </summary>
    private static void Strike(SKCanvas canvas, Shape shape, Metal metal) => canvas.Emboss(shape, metal.Satin, 2.4f);

    private static void Die(SKCanvas canvas, int face)
    {
        canvas.Emboss(Square(Material.FaceSize, 20), Ivory, 4);
        // The pips are laid out from the face's top left corner, whereas the square is centred.
        // The shift is not undone here, so the caller has to wrap the call in Stamp, as Dice does.
        canvas.Translate(-Material.FaceSize / 2, -Material.FaceSize / 2);
        DiceFaces.Pips(canvas, face, SKColors.Black);
    }
}
