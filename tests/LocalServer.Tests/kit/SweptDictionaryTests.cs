using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public sealed class SweptDictionaryTests
{
    /// <summary>Only the last three keys added are live, so it never holds more than the least it sweeps at.</summary>
    [Fact]
    public void StaleEntriesLeaveOnceTheEntriesHaveDoubledAndTheLiveOnesStay()
    {
        const int Least = 8;
        HashSet<int> live = [];
        var entries = new SweptDictionary<int, int>(Least, key => !live.Contains(key));
        for (var key = 0; key < 1_000; key++)
        {
            live.Add(entries.Set(key, key));
            live.Remove(key - 3);
            Assert.InRange(entries.Count, 1, Least);
        }

        Assert.All(live, key => Assert.True(entries.TryGetValue(key, out _)));
        Assert.False(entries.TryGetValue(0, out _));
    }
}
