using System.Buffers;

namespace Duvarlin.LocalServer;

/// <summary>
/// Long lines that many readers may ask for at once, such as a picture: while one copy still waits to be sent, the
/// next reader is sent the same one. The copies are lent by a pool of their own. Belongs to the loop.
/// </summary>
internal sealed class SharedLines
{
    /// <summary>The longest line whose array the pool keeps; a longer one is made and left to the collector.</summary>
    public const int LongestPooled = 4 * 1024 * 1024;

    /// <summary>How many free arrays of each size the pool keeps for the next lines.</summary>
    public const int KeptOfEachSize = 8;

    private const int LeastToSweep = 64;

    private readonly Lender _pool = new();

    // Weak, so that what is kept here to share never keeps a line alive: once its readers are gone, so is the line.
    private readonly SweptDictionary<string, WeakReference<SharedLine>> _lines = new(LeastToSweep, IsGone);

    /// <summary>How many lines hold an array from the pool now. Any thread may ask.</summary>
    public int Lent => _pool.Lent;

    /// <summary>
    /// Leaves the free arrays that the pool keeps to the collector; those lent now go back to a pool that starts
    /// empty.
    /// </summary>
    public void LetGo() => _pool.LetGo();

    /// <summary>
    /// The line that the key names, held once for the caller. When no reader holds it any more,
    /// <paramref name="make"/> makes it anew and hands what it has written to the copier that it is given.
    /// </summary>
    public SharedLine Get(string key, Func<Func<ReadOnlySpan<byte>, SharedLine>, SharedLine> make)
    {
        if (_lines.TryGetValue(key, out var held) && held.TryGetTarget(out var line) && line.TryHold())
            return line;

        line = make(written => new SharedLine(_pool, written));
        _lines.Set(key, new WeakReference<SharedLine>(line));
        return line;
    }

    private static bool IsGone(WeakReference<SharedLine> held)
    {
        if (!held.TryGetTarget(out var line) || !line.TryHold())
            return true;
        line.Release();
        return false;
    }

    private sealed class Lender : ArrayPool<byte>
    {
        private ArrayPool<byte> _pool = Create(LongestPooled, KeptOfEachSize);
        private int _lent;

        public int Lent => Volatile.Read(ref _lent);

        public void LetGo() => Volatile.Write(ref _pool, Create(LongestPooled, KeptOfEachSize));

        public override byte[] Rent(int minimumLength)
        {
            Interlocked.Increment(ref _lent);
            return Volatile.Read(ref _pool).Rent(minimumLength);
        }

        public override void Return(byte[] array, bool clearArray = false)
        {
            Interlocked.Decrement(ref _lent);
            Volatile.Read(ref _pool).Return(array, clearArray);
        }
    }
}
