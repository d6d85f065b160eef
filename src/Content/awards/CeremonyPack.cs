/*
 * Registers the light effects, rosette and ribbon for showing an award, and the podiums, stage
 * markers and icons of the tournament and leaderboard screens. Register names the sprites, and the
 * private methods paint them or wrap a painter round their arguments. Sprites added with
 * AddCentred are drawn about the origin, while those given a width and height are drawn from the
 * top left corner. That is why PaintRibbon first moves the origin and PaintStep does not.
 */
using static Duvarlin.Content.Shape;

namespace Duvarlin.Content;

/// <summary>What awards are presented with, and the pieces of the tournament and ranking screens.</summary>
internal sealed class CeremonyPack : IResourcePack
{
    /// <summary>
    /// Two circles about (24, 24), of radius 19 and 10, joined by four spokes 9 long that exactly
    /// bridge the gap between them.
    /// </summary>
    private const string Chip = "M24 5a19 19 0 1 0 0 38a19 19 0 1 0 0-38zM24 14a10 10 0 1 0 0 20a10 10 0 1 0 0-20z"
        + "M24 5v9M24 34v9M5 24h9M34 24h9";

    public void Register(ResourceCatalog catalog)
    {
        AddLight(catalog, "spotlight", Dye.White(0.3f), Dye.White(0.12f), Dye.White(0));
        // The first two stops are equal, which keeps the middle evenly dark before the shade fades
        // out to nothing at the rim.
        AddLight(catalog, "award_shade",
            Dye.Black(0.85f), Dye.Black(0.85f), Dye.Black(0.8f), Dye.Black(0.55f), Dye.Black(0.18f), Dye.Black(0));
        catalog.AddCentred("Sprites/award_rays", PaintRays, traits: SpriteTraits.Slow);
        catalog.AddCentred("Sprites/award_rosette", PaintRosette);
        catalog.AddSprite("Sprites/award_ribbon", 620, 124, PaintRibbon);

        foreach (var (place, metal, _) in Medals.Places)
            catalog.AddSprite($"Sprites/tour/podium_{place}", 220, 170, canvas => PaintStep(canvas, metal));
        AddStage(catalog, "no_passed", Dye.Down(0x16403f, 0x0e2a2e), Dye.White(0.25f));
        AddStage(catalog, "passed", Metal.Emerald.Enamel, Metal.Emerald.Light);
        AddStage(catalog, "current", Dye.Down(0xf0483c, 0xb81a16), Metal.Gold.Satin);

        LineIcons.Add(catalog, "button_leaderboard_win", Chip);
        LineIcons.Add(catalog, "icon_calendar", "M8 10h32v31H8zM8 19h32M16 6v8M32 6v8M16 27h4M28 27h4M16 34h4");
        catalog.AddCentred("Sprites/icon_leaderboard_star", PaintStar);
        catalog.AddCentred("Sprites/button_leaderboard_win_press", c => c.Stamp(Tokens.PaintChip, 0, 0, scale: 1.4f));
    }

    private static void AddLight(ResourceCatalog catalog, string name, params Dye[] stops) =>
        catalog.AddCentred($"Sprites/{name}", canvas => canvas.Fill(Circle(50), Dye.Radial(stops)));

    /// <summary>
    /// The box leaves 2 units free on all sides of the 100 by 68 picture, so that the rim is not
    /// cut off.
    /// </summary>
    private static void AddStage(ResourceCatalog catalog, string state, Dye face, Dye rim) =>
        catalog.AddSprite($"Sprites/tour/icon_tour_stage_{state}", 100, 68,
            canvas => canvas.Outlined(Box(2, 2, 96, 64, 18), face, rim, 3));

    private static void PaintRays(SKCanvas canvas)
    {
        Dye gold = Metal.Gold.Light;
        // Twelve rays of 14 degrees stand 30 degrees apart, which leaves gaps of 16 degrees.
        var fan = Polygon(default, Polar(50, -7), Polar(50, 7)).Around(12);
        canvas.Fill(fan, Dye.Radial(gold, Metal.Gold.Mid.Faded(0.5f), Metal.Gold.Mid.Faded(0)));
        canvas.Fill(Circle(30), Dye.Radial(gold.Faded(0.7f), gold.Faded(0)));
        canvas.Fill(Ornaments.Sparkle.Scaled(0.05f).At(0, -36).Turned(45).Around(4), gold);
    }

    private static void PaintRosette(SKCanvas canvas)
    {
        canvas.Emboss(Shape.Star(20, 47, 41).Rounded(1), Metal.Gold.Spun, 0.8f);
        canvas.Fill(Circle(35), Metal.Ruby.Enamel);
        canvas.Bevel(Circle(35), -1);
        // The 32 beads sit at radius 31, just inside the edge of the enamel at 35.
        canvas.Fill(Circle(0, -31, 0.8f).Around(32), Metal.Gold.Light);
    }

    private static void PaintRibbon(SKCanvas canvas)
    {
        // With the origin at half of the 620 width, Paired can mirror the right-hand tail to the
        // left.
        using var middle = canvas.Placed(310, 0);
        // Tails first, then the dark folds, then the band: the band ends at 246 and has to cover
        // the tails' inner ends, which begin at 200.
        canvas.Emboss(Svg("M200 36H306L278 76L306 116H200Z").Paired(), Dye.Down(0xb81a16, 0x7d0d12), 2);
        canvas.Fill(Svg("M200 94H246L200 116Z").Paired(), 0x45060b);
        canvas.Emboss(Box(-246, 6, 492, 88, 4), Dye.Down(0xf0483c, 0xbb1b18), 2.5f);
        // Both gold lines lie 7 units in from the band's edge: 6 to 13 at the top, 87 to 94 at the
        // foot.
        foreach (var y in new[] { 13, 84 })
            canvas.Fill(Box(-246, y, 492, 3), Dye.Across(Metal.Gold.Dark, Metal.Gold.Light, Metal.Gold.Dark));
    }

    private static void PaintStep(SKCanvas canvas, Metal metal)
    {
        // The body starts at 14 and the slab above it ends at 18, so the slab, painted last, hides
        // the join.
        canvas.Fill(Box(8, 14, 204, 156), Dye.Down(Dye.Black(0.6f), Dye.Black(0.35f), Dye.Black(0.1f)));
        canvas.Fill(Box(8, 14, 204, 156), Dye.Down(metal.Mid.Faded(0.25f), metal.Mid.Faded(0)));
        canvas.Emboss(Box(2, 2, 216, 16, 5), Dye.Across(metal.Dark, metal.Light, metal.Mid, metal.Dark), 1.5f);
    }

    private static void PaintStar(SKCanvas canvas)
    {
        // An upright star of radius 48 reaches 48 up but only about 39 down, so lowering it by 4
        // balances it in the picture.
        using var lowered = canvas.Placed(0, 4);
        canvas.Shadow(Shape.Star(5, 48, 22), 2);
        canvas.FacetedStar(5, 48, 22, Metal.Gold.Light, Metal.Gold.Mid);
    }
}
