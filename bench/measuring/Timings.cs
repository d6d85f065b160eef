using System.Diagnostics;

namespace Duvarlin.Bench;

/// <summary>The durations of many runs of one thing, in milliseconds.</summary>
internal sealed class Timings
{
    private readonly List<double> _samples = [];

    public double Median => Percentile(50);

    // None taken is no figure, and misses its budget.
    public double Worst => _samples.Count == 0 ? double.NaN : _samples.Max();

    public int Count => _samples.Count;

    /// <summary>Times an action, after a fifth as many runs to warm it up.</summary>
    public static Timings Of(int runs, Action action)
    {
        for (var i = 0; i < runs / 5; i++)
            action();

        var timings = new Timings();
        for (var i = 0; i < runs; i++)
            timings.Time(action);
        return timings;
    }

    public void Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        Add(Stopwatch.GetElapsedTime(start));
    }

    public void Add(TimeSpan duration) => _samples.Add(duration.TotalMilliseconds);

    /// <summary>A run whose end was never seen: it counts as slower than any other, and it is counted.</summary>
    public void AddNeverEnded()
    {
        _samples.Add(double.PositiveInfinity);
        NeverEnded++;
    }

    public int NeverEnded { get; private set; }

    public double Percentile(double percent) => _samples.Count == 0
        ? double.NaN
        : _samples.Order().ElementAt((int)Math.Round(percent / 100 * (_samples.Count - 1)));
}
