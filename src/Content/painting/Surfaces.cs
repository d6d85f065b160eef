/*
 * Makes dyes that look like wood, marble, leather and cloth. A public method passes its lazy tile
 * to Stain, which returns a Dye holding a function; when that function first runs, the tile is
 * computed from Noise by its Make method and Tile. Later shaders share the finished image and
 * differ just in colours, scale and turn. The pattern ignores the shape's box, so it keeps its own
 * scale on large and small shapes alike.
 */
namespace Duvarlin.Content;

/// <summary>Natural materials. Each is a grey tile, computed on first use and stained between two colours.</summary>
internal static class Surfaces
{
    /// <summary>
    /// Lazy runs each maker once even when threads compete, and the static fields keep the images
    /// alive for later shaders.
    /// </summary>
    private static readonly Lazy<SKImage> WoodTile = new(MakeWood);
    private static readonly Lazy<SKImage> MarbleTile = new(MakeMarble);
    private static readonly Lazy<SKImage> LeatherTile = new(MakeLeather);
    private static readonly Lazy<SKImage> ClothTile = new(MakeCloth);

    /// <summary>Timber with its grain upright, unless turned.</summary>
    public static Dye Wood(Dye dark, Dye light, float turn = 0, float scale = 1) =>
        Stain(WoodTile, dark, light, SKMatrix.CreateScale(0.6f * scale, 3.4f * scale), turn);

    public static Dye Marble(Dye vein, Dye stone, float turn = 0, float scale = 1) =>
        Stain(MarbleTile, vein, stone, SKMatrix.CreateScale(scale, scale), turn);

    public static Dye Leather(Dye dark, Dye light) =>
        Stain(LeatherTile, dark, light, SKMatrix.CreateScale(0.7f, 0.7f), turn: 0);

    public static Dye Cloth(Dye dark, Dye light) => Stain(ClothTile, dark, light, SKMatrix.Identity, turn: 0);

    private static Dye Stain(Lazy<SKImage> tile, Dye dark, Dye light, SKMatrix scale, float turn) => Dye.From(_ =>
    {
        SKColorF from = dark.Color, to = light.Color;
        // Maps grey 0 to the dark colour and grey 1 to the light one, reading red alone because a
        // grey pixel has equal channels. From 0.2 to 0.8, a grey of 0.5 gives 0.5 * 0.6 + 0.2 =
        // 0.5.
        using var tones = SKColorFilter.CreateColorMatrix(
        [
            to.Red - from.Red, 0, 0, 0, from.Red,
            to.Green - from.Green, 0, 0, 0, from.Green,
            to.Blue - from.Blue, 0, 0, 0, from.Blue,
            0, 0, 0, 1, 0,
        ]);
        // Scaling comes before turning, so the grain is stretched along its own axis whatever the
        // angle.
        using var grey = tile.Value.ToShader(
            SKShaderTileMode.Repeat,
            SKShaderTileMode.Repeat,
            new SKSamplingOptions(SKFilterMode.Linear),
            scale.PostConcat(SKMatrix.CreateRotationDegrees(turn)));
        return grey.WithColorFilter(tones);
    });

    private static SKImage MakeWood()
    {
        Noise trunk = new(3, 2, 1), waver = new(14, 9, 2), bands = new(22, 2, 3), pores = new(300, 44, 4);
        return Tile(512, 256, (u, v) =>
        {
            // Each year's ring darkens slowly through the season and ends sharply.
            var ring = (u * 19 + trunk.At(u, v) * 6 + waver.At(u, v) * 0.55f) % 1;
            // Rises from 0 to 1 at 0.85, then drops back by the ring's end: 0.425 gives about 0.18
            // and 0.95 gives 0.33.
            var lateWood = ring < 0.85f ? MathF.Pow(ring / 0.85f, 2.5f) : (1 - ring) / 0.15f;
            return 1.05f - 0.36f * lateWood - 0.36f * bands.At(u, v) - 0.36f * pores.At(u, v);
        });
    }

    private static SKImage MakeMarble()
    {
        Noise broad = new(3, 3, 5), middle = new(9, 9, 6), small = new(27, 27, 7), fine = new(80, 80, 8);
        return Tile(512, 512, (u, v) =>
        {
            float drift = broad.At(u, v), cloud = middle.At(u, v);
            var ragged = cloud * 0.4f + small.At(u, v) * 0.14f + fine.At(u, v) * 0.05f;
            // The factors of u and v are whole numbers, so opposite edges differ by whole phases
            // and the veins meet when the tile repeats.
            var main = Vein(u * 2 + v + drift * 1.1f + ragged);
            var hair = Vein(u * 2 - v * 3 + drift * 2 + ragged * 1.7f);
            return 1 - 0.16f * cloud - (0.22f * main + 0.6f * MathF.Pow(main, 12)) * (0.35f + drift * 0.75f)
                - 0.45f * MathF.Pow(hair, 16) * cloud;
        });

        // Gives 1 at a whole phase, 0.25 at a quarter and 0 at a half; high powers of it leave
        // thin lines. Adding 4 keeps the phase positive, since u * 2 - v * 3 can near -3 and %
        // keeps the sign.
        static float Vein(float phase) => MathF.Pow(Math.Abs((phase + 4) % 1 * 2 - 1), 2);
    }

    private static SKImage MakeLeather()
    {
        Noise pebbles = new(70, 70, 9), warp = new(45, 45, 10), wear = new(5, 5, 11);
        return Tile(256, 256, (u, v) =>
        {
            // Creases run where the warped noise crosses 0.5, and the cap of 0.55 below flattens
            // the pebbles between them. Swapping u and v gets a second offset from the same field.
            var crease = Math.Abs(pebbles.At(u + warp.At(u, v) * 0.02f, v + warp.At(v, u) * 0.02f) - 0.5f);
            return Math.Min(crease * 2.4f, 0.55f) + wear.At(u, v) * 0.3f + 0.1f;
        });
    }

    private static SKImage MakeCloth()
    {
        // One field has a cell for each pixel across and the other for each pixel down, so their
        // short streaks cross.
        Noise weft = new(128, 70, 12), warp = new(70, 128, 13);
        return Tile(128, 128, (u, v) => (weft.At(u, v) + warp.At(u, v)) / 2);
    }

    private static SKImage Tile(int width, int height, Func<float, float, float> brightness)
    {
        // One byte a pixel, row by row. Coordinates stop short of 1, where the next copy starts,
        // and clamping keeps the cast to a byte from overflowing.
        var pixels = new byte[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = (byte)(Math.Clamp(brightness((float)x / width, (float)y / height), 0, 1) * 255);
        }
        return SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Gray8, SKAlphaType.Opaque), pixels);
    }
}
