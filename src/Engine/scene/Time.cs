namespace Duvarlin.Engine;

/// <summary>The frame clock: sixty logic steps a second, whatever the display does.</summary>
public static class Time
{
    public const int StepsPerSecond = 60;

    /// <summary>Seconds that one frame takes.</summary>
    public const float Delta = 1f / StepsPerSecond;

    /// <summary>Frames since the start of the run.</summary>
    public static long Frame => Stage.Current.Frame;

    /// <summary>Seconds since the start of the run.</summary>
    public static float Now => (float)Exact;

    /// <summary><see cref="Now"/> with the precision that a run of many hours needs.</summary>
    public static double Exact => (double)Frame / StepsPerSecond;

    /// <summary>The device's wall clock and worker-thread timers.</summary>
    public static TimeProvider Clock => Host.Current.Clock;
}
