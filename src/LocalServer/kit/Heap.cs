namespace Duvarlin.LocalServer;

/// <summary>
/// Gives back what a burst of long lines leaves behind. The runtime collects only when memory is asked for, so a
/// service that has gone quiet would keep for good the garbage of its last pictures among the large objects, and the
/// pool of shared lines its free arrays. Once the line budgets have granted <see cref="Burst"/> since the last
/// collection, then less than <see cref="Calm"/> in a whole <see cref="Quiet"/>, and hold nothing, the pool lets go of
/// its arrays and one full collection runs off the loop. None runs while lines keep coming, and one at most in two
/// looks, whoever sends the bytes. Belongs to the loop.
/// </summary>
internal sealed class Heap
{
    public const long Burst = 32 * 1024 * 1024;

    public const long Calm = 1024 * 1024;

    public static readonly TimeSpan Quiet = TimeSpan.FromSeconds(10);

    private readonly World _world;
    private long _granted;
    private long _sinceCollected;

    public Heap(World world)
    {
        _world = world;
        world.Loop.Every(Quiet, Look);
    }

    /// <summary>How many collections it has asked for.</summary>
    public int Collections { get; private set; }

    private void Look()
    {
        var (unfinished, queued) = (_world.UnfinishedLines, _world.QueuedLines);
        var granted = unfinished.Granted + queued.Granted;
        var lately = granted - _granted;
        (_granted, _sinceCollected) = (granted, _sinceCollected + lately);
        if (lately >= Calm || _sinceCollected < Burst || unfinished.Held + queued.Held > 0)
            return;

        _sinceCollected = 0;
        Collections++;
        _world.SharedLines.LetGo();
        _ = ThreadPool.UnsafeQueueUserWorkItem(_ => Collect(), null);
    }

    // Aggressive, so that the large objects are compacted too and the pages left free go back to the system at once:
    // otherwise they would wait for collections to come, and none comes while the service is quiet.
    private static void Collect() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
