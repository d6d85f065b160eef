namespace Duvarlin.Tests;

internal static class Seeded
{
    /// <summary>Each case with each of the <see cref="FaultSeeds"/>, which a failed test's name then tells.</summary>
    public static TheoryData<T, int> Runs<T>(IEnumerable<T> cases)
    {
        var runs = new TheoryData<T, int>();
        foreach (var (each, seed) in cases.SelectMany(each => FaultSeeds.All.Select(seed => (each, seed))))
            runs.Add(each, seed);
        return runs;
    }

    /// <summary>Chance that differs from case to case, and is the same in every process.</summary>
    public static Random Chance(string name, int seed) => new(name.Aggregate(seed, (sum, letter) => sum * 31 + letter));
}
