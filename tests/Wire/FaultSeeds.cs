namespace Duvarlin.Tests;

/// <summary>
/// The seeds of the tests that inject faults. DUVARLIN_SEEDS=7 replays one run, and DUVARLIN_SEEDS=2-50 looks for more.
/// </summary>
internal static class FaultSeeds
{
    public static IEnumerable<int> All
    {
        get
        {
            var ends = (Environment.GetEnvironmentVariable("DUVARLIN_SEEDS") ?? "1").Split('-');
            var (first, last) = (int.Parse(ends[0]), int.Parse(ends[^1]));
            return Enumerable.Range(first, last - first + 1);
        }
    }
}
