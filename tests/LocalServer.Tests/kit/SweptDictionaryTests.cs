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

    /// <summary>
    /// While every entry stays live, a sweep finds nothing to drop: it comes at the least, and then each time the
    /// entries have doubled, so that what it costs in all is less than twice what was added.
    /// </summary>
    [Fact]
    public void PastTheLeastItSweepsOnlyOnceTheEntriesHaveDoubled()
    {
        const int Least = 4;
        var looks = 0;
        var entries = new SweptDictionary<int, int>(Least, _ => ++looks < 0);

        for (var key = 0; key < 1_000; key++)
            entries.Set(key, key);

        Assert.Equal(1_000, entries.Count);
        Assert.Equal(4 + 8 + 16 + 32 + 64 + 128 + 256 + 512, looks);
    }
}
