using System.Buffers;

namespace Duvarlin.LocalServer;

/// <summary>
/// A long line in an array lent by a pool, held once by every queue that it waits in. The array goes back when the
/// last holder lets go, so that many readers who fall behind cost one copy, and one that goes costs nothing more.
/// </summary>
internal sealed class SharedLine
{
    private readonly ArrayPool<byte> _pool;
    private readonly byte[] _array;
    private int _holders = 1;

    /// <summary>Copies the line into an array from the pool. The caller holds it once.</summary>
    public SharedLine(ArrayPool<byte> pool, ReadOnlySpan<byte> line)
    {
        (_pool, _array, Length) = (pool, pool.Rent(line.Length), line.Length);
        line.CopyTo(_array);
    }

    public int Length { get; }

    /// <summary>The line, for as long as the one who reads it holds it.</summary>
    public ReadOnlyMemory<byte> Bytes => _array.AsMemory(0, Length);

    /// <summary>Holds the line once more; false when its array has gone back already.</summary>
    public bool TryHold()
    {
        for (var held = Volatile.Read(ref _holders); held > 0; held = Volatile.Read(ref _holders))
        {
            if (Interlocked.CompareExchange(ref _holders, held + 1, held) == held)
                return true;
        }

        return false;
    }

    /// <summary>Lets go of one hold. Any thread may call it, once for each hold.</summary>
    public void Release()
    {
        if (Interlocked.Decrement(ref _holders) == 0)
            _pool.Return(_array);
    }
}
