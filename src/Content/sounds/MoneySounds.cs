namespace Duvarlin.Content;

/// <summary>Coins and clay chips changing hands. Each variant number is a different take.</summary>
internal static class MoneySounds
{
    // The modes of a free disc; the close pair beats, which is what makes a coin shimmer.
    private static readonly Partial[] Coin =
    [
        new(1, 1, 0.09f), new(1.006f, 0.6f, 0.11f), new(1.73f, 0.6f, 0.06f), new(2.33f, 0.55f, 0.05f),
        new(3.91f, 0.25f, 0.025f),
    ];

    private static readonly Partial[] Clay = [new(1, 1, 0.008f), new(1.58f, 0.8f, 0.006f), new(2.3f, 0.4f, 0.004f)];

    public static float[] Clang() => Pour(seed: 600, coins: 16, over: 0.6f);

    public static float[] Spend(int variant) => Pour(seed: 600 + variant, coins: 3 + variant, over: 0.26f);

    /// <summary>A short stack of chips dropped on felt.</summary>
    public static float[] Bet(int variant)
    {
        var track = new Track(0.45f, seed: 700 + variant);
        track.Click(0, 260, 3, 0.015f);
        float at = 0, gap = track.Between(0.045f, 0.075f);
        for (var chip = 0; chip < 5 + variant % 4; chip++)
        {
            var gain = track.Between(0.5f, 1) * (1 - chip * 0.09f);
            track.Ring(at, track.Between(3000, 4100), gain, Clay, spread: 0.05f);
            track.Click(at, 5000, gain, 0.0015f);
            at += gap;
            gap *= track.Between(0.65f, 0.95f);
        }
        return track.Finish(0.45f);
    }

    private static float[] Pour(int seed, int coins, float over)
    {
        var track = new Track(over + 0.45f, seed);
        for (var coin = 0; coin < coins; coin++)
        {
            var at = (coin + track.Between(0, 0.8f)) / coins * over;
            var gain = track.Between(0.5f, 1) * (1 - 0.5f * coin / coins);
            track.Ring(at, track.Between(2500, 4300), gain, Coin, spread: 0.002f);
            track.Click(at, 6000, gain, 0.002f);
        }
        return track.Finish(0.45f);
    }
}
