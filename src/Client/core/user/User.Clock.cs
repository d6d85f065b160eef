using System.Globalization;

namespace Duvarlin.Client;

public static partial class User
{
    // Replaced whole, so that the receive thread can set the clock while the main thread reads it. It follows the wall
    // clock rather than the frames, and so does not lag behind after a stall.
    private static ClockReading _clock = new(default, 0);

    /// <summary>The server's clock: its last reading plus the whole seconds that have passed since.</summary>
    public static DateTime ServerTime
    {
        get
        {
            var clock = _clock;
            var passed = Time.Clock.GetElapsedTime(clock.TakenAt);
            var toTheEndOfTime = System.DateTime.MaxValue - clock.Value;
            return passed < toTheEndOfTime ? clock.Value.AddSeconds(Math.Floor(passed.TotalSeconds)) : clock.Value;
        }
        private set => _clock = new(value, Time.Clock.GetTimestamp());
    }

    /// <summary>The end of the premium subscription.</summary>
    public static DateTime PremiumTime { get; private set; }

    /// <summary>When free points were last taken.</summary>
    public static DateTime FreePointsTime { get; private set; }

    /// <summary>The amount of free points on offer.</summary>
    public static int FreeCount { get; private set; }

    /// <summary>The seconds between two takings of free points.</summary>
    public static int FreeDelay { get; private set; }

    public static bool IsCanGetFreeByTime => (ServerTime - FreePointsTime).TotalSeconds > FreeDelay;

    /// <summary>Whether the player may take the free points now, and would then have that many.</summary>
    public static bool WouldFreePointsCover(long need) =>
        Points < FreeCount && (long)FreeCount + Points >= need && IsCanGetFreeByTime;

    public static string FreeDelayText => TimeSpan.FromSeconds(FreeDelay) switch
    {
        { Hours: > 0, Minutes: > 0 } delay => Translate.Format("free_format1", delay.Hours, delay.Minutes),
        { Minutes: > 0 } delay => Translate.Format("free_format2", delay.Minutes),
        { Hours: > 0 } delay => Translate.Format("free_format3", delay.Hours),
        _ => "0 h. 0 min.",
    };

    /// <summary>What is left of the premium subscription; empty when that is less than a minute.</summary>
    public static string PremiumLeftText => PremiumTime - ServerTime is { TotalMinutes: >= 1 } left
        ? TimeLeft.Tell(left, "premium_format1", "premium_format2")
        : "";

    /// <summary>The device's offset from UTC: "+03:00".</summary>
    public static string TimeZone => Time.Clock.GetLocalNow().ToString("zzz", CultureInfo.InvariantCulture);

    /// <summary>The device's UTC time as the hello carries it.</summary>
    public static string DateTime =>
        Time.Clock.GetUtcNow().ToString("yyyy-MM-ddTHH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    private sealed record ClockReading(DateTime Value, long TakenAt);
}
