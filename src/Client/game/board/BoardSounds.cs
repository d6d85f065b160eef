namespace Duvarlin.Client;

/// <summary>The board's sounds, each drawn from a family of variants.</summary>
internal static class BoardSounds
{
    private static readonly Family s_shuffle = new("shuffle/sh_", 10);
    private static readonly Family s_shortMove = new("move/short/sm_", 10);
    private static readonly Family s_longMove = new("move/long/lm_", 10);
    private static readonly Family s_knock = new("knock/kn_", 4, SoundManager.SoundChannel.Second);
    private static readonly Family s_throw = new("dice/d_", 20);

    public static void Shuffle() => s_shuffle.Play();

    public static void ShortMove() => s_shortMove.Play();

    public static void LongMove() => s_longMove.Play();

    public static void Knock() => s_knock.Play();

    public static void Throw() => s_throw.Play();

    /// <summary>Loads the sounds of play ahead of their first use, which would hold up a frame. Any thread.</summary>
    public static void WarmUp()
    {
        foreach (var name in new[] { s_knock, s_shortMove, s_longMove, s_throw }.SelectMany(family => family.Names))
            Resources.Load<SoundClip>("Sounds/" + name);
    }

    private sealed class Family(
        string prefix, int variants, SoundManager.SoundChannel channel = SoundManager.SoundChannel.First)
    {
        public string[] Names { get; } = [.. Enumerable.Range(1, variants).Select(number => $"{prefix}{number}")];

        public void Play() => SoundManager.Play(Names[Chance.Range(0, Names.Length)], channel);
    }
}
