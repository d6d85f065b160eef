using System.Net;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

/// <summary>What a burst of long lines leaves behind is given back once the lines have gone quiet, once.</summary>
public sealed class HeapTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void OneCollectionIsAskedForOnceABurstHasPassedAndNoneWhileLinesComeOrAreHeld()
    {
        var share = _server.Run(world => world.UnfinishedLines.Join(IPAddress.Loopback, () => { }));
        void Hold(long bytes) => Assert.True(_server.Run(world => world.UnfinishedLines.TryChange(share, bytes)));
        int Collections() => _server.Run(world => world.Get<Heap>().Collections);
        void Quiet(int periods = 1) => _server.Advance(Heap.Quiet * periods);

        // Lines that keep coming, however much they bring in all, are not quiet; nor is one that is still held.
        for (var period = 0; period < 3; period++)
        {
            Hold(Heap.Burst / 2);
            Hold(-Heap.Burst / 2);
            Quiet();
        }

        Hold(Heap.Calm);
        Quiet(3);
        Assert.Equal(0, Collections());

        Hold(-Heap.Calm);
        Quiet();
        Assert.Equal(1, Collections());
        Quiet(3);
        Assert.Equal(1, Collections());

        // Small lines now and then are no burst until they add up to one.
        for (var period = 0; period < Heap.Burst / Heap.Calm; period++)
        {
            Hold(Heap.Calm / 2);
            Hold(-Heap.Calm / 2);
            Quiet();
        }

        Assert.Equal(1, Collections());
    }

    [Fact]
    public void TheSharedLinesPoolKeepsThePastLinesArraysUntilItLetsGo()
    {
        var lines = new SharedLines();
        var array = PastLine(lines);

        GC.Collect();
        Assert.True(IsAlive(array));

        lines.LetGo();
        GC.Collect();
        Assert.False(IsAlive(array));
    }

    // Apart, so that no frame of the test holds what it finds.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool IsAlive(WeakReference<byte[]> array) => array.TryGetTarget(out _);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<byte[]> PastLine(SharedLines lines)
    {
        var line = lines.Get("img x", copy => copy(new byte[1024 * 1024]));
        Assert.True(MemoryMarshal.TryGetArray(line.Bytes, out var lent));
        line.Release();
        return new WeakReference<byte[]>(lent.Array!);
    }
}
