namespace Duvarlin.Client;

/// <summary>The board's sounds, each drawn from a family of variants.</summary>
internal static class BoardSounds
{
    public static void Shuffle() => Play("shuffle/sh_", 10);

    public static void ShortMove() => Play("move/short/sm_", 10);

    public static void LongMove() => Play("move/long/lm_", 10);

    public static void Knock() => Play("knock/kn_", 4, SoundManager.SoundChannel.Second);

    public static void Throw() => Play("dice/d_", 20);

    private static void Play(
        string family, int variants, SoundManager.SoundChannel channel = SoundManager.SoundChannel.First) =>
        SoundManager.Play($"{family}{Chance.Range(1, variants + 1)}", channel);
}
