namespace Duvarlin.Content;

/// <summary>Checkers and dice on a hollow wooden board. Each variant number is a different take.</summary>
internal static class TableSounds
{
    // A thin plate rings at uneven intervals, and wood swallows the high ones first.
    private static readonly Partial[] Board =
    [
        new(1, 0.55f, 0.03f), new(1.62f, 0.7f, 0.022f), new(2.41f, 0.9f, 0.016f), new(3.37f, 0.8f, 0.012f),
        new(4.6f, 0.7f, 0.009f), new(6.2f, 0.55f, 0.007f), new(8.3f, 0.4f, 0.005f),
    ];

    private static readonly Partial[] Piece =
        [new(1, 1, 0.006f), new(1.47f, 0.7f, 0.0045f), new(2.13f, 0.45f, 0.003f), new(3.05f, 0.25f, 0.002f)];

    /// <summary>A checker set down firmly.</summary>
    public static float[] Knock(int variant)
    {
        var track = new Track(0.2f, seed: 100 + variant);
        Land(track, 0, 1);
        Land(track, track.Between(0.018f, 0.03f), 0.2f);
        return track.Finish(0.7f);
    }

    public static float[] ShortMove(int variant) => Move(seed: 200 + variant, slide: 0.1f);

    public static float[] LongMove(int variant) => Move(seed: 300 + variant, slide: 0.24f);

    /// <summary>A handful of checkers pushed into place.</summary>
    public static float[] Shuffle(int variant)
    {
        var track = new Track(1, seed: 400 + variant);
        track.Rub(0, 0.8f, 1100, 0.4f);
        for (var at = 0f; at < 0.8f; at += track.Between(0.012f, 0.07f))
        {
            Clack(track, at, track.Between(1700, 2700), track.Between(0.25f, 0.9f));
            if (track.Between(0, 1) < 0.4f)
                Land(track, at, track.Between(0.15f, 0.45f));
        }
        return track.Finish(0.55f);
    }

    /// <summary>Two dice that bounce ever lower and rattle to rest.</summary>
    public static float[] Dice(int variant)
    {
        var track = new Track(0.8f, seed: 500 + variant);
        Tumble(track, 0);
        Tumble(track, track.Between(0.02f, 0.08f));
        Clack(track, track.Between(0.15f, 0.35f), 4200, 0.5f);
        return track.Finish(0.65f);
    }

    // Only the lift and the slide: the knock is played separately, when the checker lands.
    private static float[] Move(int seed, float slide)
    {
        var track = new Track(slide * 1.2f + 0.04f, seed);
        var duration = slide * track.Between(0.85f, 1.15f);
        Clack(track, 0, track.Between(1700, 2300), 0.3f);
        track.Rub(0, duration, track.Between(550, 800), 0.8f);
        track.Rub(0, duration, track.Between(1800, 2600), 0.16f);
        return track.Finish(0.25f);
    }

    private static void Tumble(Track track, float at)
    {
        float pitch = track.Between(2700, 3500), boardPitch = track.Between(270, 320), gain = 1;
        for (var hop = track.Between(0.1f, 0.14f); hop > 0.012f; hop *= track.Between(0.7f, 0.86f))
        {
            Clack(track, at, pitch, gain);
            track.Ring(at, boardPitch, gain * 0.3f, Board, spread: 0.04f);
            at += hop * track.Between(0.8f, 1.2f);
            gain *= track.Between(0.68f, 0.92f);
        }
    }

    private static void Land(Track track, float at, float gain)
    {
        track.Ring(at, track.Between(195, 245), gain * 0.5f, Board, spread: 0.06f);
        track.Click(at, 900, gain * 1.5f, 0.007f);
        Clack(track, at, track.Between(1750, 2250), gain * 0.6f);
    }

    private static void Clack(Track track, float at, float pitch, float gain)
    {
        track.Ring(at, pitch, gain * 0.6f, Piece, spread: 0.06f);
        track.Click(at, 3800, gain * 1.2f, 0.002f);
    }
}
