namespace Duvarlin.Engine;

/// <summary>The run's random numbers, replayable from the host's seed. Main thread only; never for secrets.</summary>
public static class Chance
{
    /// <summary>From 0 up to but not including 1.</summary>
    public static float Value => Stage.Current.Random.NextSingle();

    /// <summary>From min up to but not including max.</summary>
    public static int Range(int min, int max) => Stage.Current.Random.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Value;
}
