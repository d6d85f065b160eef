/*
 * Registers the coin, chip and crown pictures for sizes 1 to 6, then a play button and a burst of
 * rays. Coins and chips share PaintHeap, which takes the layout from Heaps and two painters: one
 * for a disc lying in a stack, one for the token standing in front. Crowns have no layout and show
 * their size by metal, wreath and glow. The painters are closures handed to the catalogue, so
 * Register itself draws nothing.
 */
namespace Duvarlin.Content;

/// <summary>The shops' goods in six sizes each, and the pictures of the advertisements.</summary>
internal sealed class ShopPack : IResourcePack
{
    /// <summary>
    /// PaintHeap lifts each disc by the thickness that Side is drawn with, so changing it here
    /// keeps the stacks closed.
    /// </summary>
    private const float DiscRadius = 15;
    private const float DiscThickness = 5.4f;

    // For each size the stacks from the back to the front: where the lowest disc lies, and how many there are.
    private static readonly (float X, float Y, int Discs)[][] Heaps =
    [
        [(-10, 22, 3)],
        [(-14, 24, 6)],
        [(8, 14, 7), (-18, 28, 5)],
        [(-6, 14, 9), (24, 20, 6), (-24, 32, 5)],
        [(-20, 12, 8), (12, 12, 10), (30, 24, 5), (-30, 30, 5), (-6, 36, 3)],
        [(0, 8, 10), (-29, 16, 9), (29, 16, 9), (-14, 26, 7), (-32, 38, 4), (33, 36, 4), (-6, 40, 2)],
    ];

    private static readonly Dye[] ChipColours = [0xd8281f, 0x2f6fc0, 0x2c2625, 0x2f9e62];

    public void Register(ResourceCatalog catalog)
    {
        foreach (var (index, heap) in Heaps.Index())
        {
            // Declared inside the loop, so each closure keeps its own size.
            var size = index + 1;
            catalog.AddCentred($"Sprites/shop_coins_{size}",
                canvas => PaintHeap(canvas, heap, LyingCoin, Tokens.PaintCoin));
            catalog.AddCentred($"Sprites/shop_points_{size}",
                canvas => PaintHeap(canvas, heap, LyingChip, Tokens.PaintChip));
            catalog.AddCentred($"Sprites/shop_premium_{size}", canvas => PaintCrown(canvas, size));
        }

        catalog.AddCentred("Sprites/reward", PaintPlayKey);
        // Each ray is about 12.6 degrees wide and they stand 25.7 apart, so gaps and rays are
        // nearly equal. The dye fades to nothing at the tips.
        catalog.AddCentred("Sprites/ad_rays", canvas => canvas.Fill(
            Shape.Svg("M0 0L-5.5-50H5.5z").Around(14), Dye.Radial(Dye.Tint(0xf3d27a, 0.55f), Dye.Tint(0xf3d27a, 0))));
    }

    private static void PaintHeap(
        SKCanvas canvas, (float X, float Y, int Discs)[] heap, Action<SKCanvas, int> lying, Action<SKCanvas> standing)
    {
        foreach (var (stack, (x, y, discs)) in heap.Index())
        {
            canvas.Glow(Shape.Oval(x, y + 4, DiscRadius + 1, 6), Dye.Black(0.45f), 2);
            // Discs go from the bottom up, each hiding the top of the one below.
            for (var disc = 0; disc < discs; disc++)
            {
                // Nobody stacks quite straight.
                using var place = canvas.Placed(x + MathF.Sin(disc * 2.4f + stack) * 1.1f, y - disc * DiscThickness);
                // Counts from the front, so the front stack has index 0 in every size; three
                // stacks get 2, 1 and 0.
                lying(canvas, heap.Length - 1 - stack);
            }
        }

        // Follows the front stack, which is the last entry, so a heap must have at least one.
        using var front = canvas.Placed(14, heap[^1].Y - 10, scale: 0.58f, turn: 10);
        standing(canvas);
    }

    private static Shape Top => Shape.Oval(0, -DiscThickness / 2, DiscRadius, 5.5f);

    /// <summary>
    /// The lower rim joined to a box that ends level with the centre of Top. Its upper edge is
    /// straight, so Top must be painted after it.
    /// </summary>
    private static Shape Side =>
        Top.At(0, DiscThickness) + Shape.Box(-DiscRadius, -DiscThickness / 2, 2 * DiscRadius, DiscThickness);

    /// <summary>
    /// The stack index is there to fit PaintHeap's delegate; coins look alike in every stack.
    /// </summary>
    private static void LyingCoin(SKCanvas canvas, int stack)
    {
        canvas.Outlined(Side, Dye.Across(0xb9801c, 0xffe590, 0xe0a52e, 0x9a6612), Dye.Tint(0x6b4408, 0.7f), 0.6f);
        canvas.Fill(Top, Dye.Diagonal(0xfff0ae, 0xe9b740));
        canvas.Stroke(Shape.Oval(0, -DiscThickness / 2, 10.5f, 3.5f), Dye.Tint(0xb9801c, 0.8f), 0.8f);
    }

    private static void LyingChip(SKCanvas canvas, int stack)
    {
        var colour = ChipColours[stack % ChipColours.Length];
        // The outer stripes are narrower, as if the rim curved away. Crossing them with Side trims
        // them to its outline, and the shading comes later so that it darkens them too.
        var stripes = Shape.Box(-2.5f, -10, 5, 20) + Shape.Box(9.5f, -10, 3, 20).Paired();
        canvas.Fill(Side, colour);
        canvas.Fill(Side & stripes, 0xfaf8f4);
        canvas.Outlined(Side, Dye.Across(Dye.Black(0.25f), Dye.Black(0), Dye.Black(0.4f)), Dye.Black(0.45f), 0.6f);
        canvas.Fill(Top, colour);
        canvas.Fill(Top, Dye.White(0.16f));
        canvas.Stroke(Shape.Oval(0, -DiscThickness / 2, 9.5f, 3.2f), 0xfaf8f4, 0.9f);
    }

    private static void PaintCrown(SKCanvas canvas, int size)
    {
        // Sizes 2 and 3 share silver and differ by the wreath, as do 4 and 5 in gold; 6 adds a
        // glow and sparkles to 5.
        var metal = size switch { 1 => Metal.Bronze, 2 or 3 => Metal.Silver, _ => Metal.Gold };
        var isWreathed = size is 3 or 5 or 6;
        if (size == Heaps.Length)
            canvas.Glow(Shape.Circle(30), Dye.Tint(0xffe590, 0.55f), 8);
        if (isWreathed)
            canvas.Laurel(radius: 39, leafLength: 15, metal);
        // The crown shrinks to fit inside the wreath. The block ends the scaling before the
        // sparkles are drawn.
        using (canvas.Placed(0, -2, scale: isWreathed ? 0.6f : 0.72f))
            canvas.Crown(metal);
        if (size == Heaps.Length)
            canvas.Fill(Ornaments.Sparkle.Scaled(0.15f).At(18, -37).Paired(), Dye.White());
    }

    private static void PaintPlayKey(SKCanvas canvas)
    {
        canvas.Emboss(Shape.Circle(44), Metal.Gold.Satin, 2);
        canvas.Emboss(Shape.Svg("M-12-19L22 0L-12 19z").Rounded(2), 0x0e2a2e, 1.4f);
    }
}
