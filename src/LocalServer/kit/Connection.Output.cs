using System.Buffers;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Duvarlin.LocalServer;

/// <summary>
/// What waits to be sent. Lines leave in their order; what the socket has not taken yet is the backlog, which the
/// service's <see cref="World.QueuedLines"/> bounds for all together.
/// </summary>
internal sealed partial class Connection
{
    public const int LongestBacklog = 16 * 1024 * 1024;

    private const int BatchSize = 64 * 1024;

    // What the system keeps of the output beyond the backlog. Left to itself it grows to megabytes for a reader that
    // never reads, and outside every budget.
    private const int SocketBuffer = 256 * 1024;

    private readonly Channel<Queued> _output = Channel.CreateUnbounded<Queued>();
    private readonly Lock _backlogLock = new();
    private readonly LineBudget.Share _queued;
    private long _bytesQueued;

    /// <summary>How much has been addressed to the client. Any thread may ask.</summary>
    public long BytesQueued => Volatile.Read(ref _bytesQueued);

    /// <summary>How much has been queued for the client and not yet taken by his socket. Any thread may ask.</summary>
    public long Backlog => _queued.Held;

    // Nothing more is queued, and what was is let go at once, as is the line that has not ended, not when the
    // connection's tasks have ended.
    private void DropBacklog()
    {
        lock (_backlogLock)
        {
            _world.QueuedLines.Leave(_queued);
            _world.UnfinishedLines.Leave(_unfinished);
            _output.Writer.TryComplete();
            while (_output.Reader.TryRead(out var line))
                line.Shared?.Release();
        }
    }

    // The writer takes lines as DropBacklog does, so under the same lock: the line it has looked at is the one taken.
    private bool TryTake(int longest, out Queued line)
    {
        lock (_backlogLock)
            return _output.Reader.TryPeek(out line) && line.Bytes.Length <= longest && _output.Reader.TryRead(out line);
    }

    private void Enqueue(Queued line)
    {
        Interlocked.Add(ref _bytesQueued, line.Bytes.Length);
        if (Reserve(line.Bytes.Length) && _output.Writer.TryWrite(line))
            return;
        line.Shared?.Release();
        Close();
    }

    // When an address's share or the whole is taken, the reader furthest behind goes, so that one who keeps up stays.
    private bool Reserve(long bytes) =>
        Backlog + bytes <= LongestBacklog && _world.QueuedLines.TryChange(_queued, bytes);

    private void Written(long bytes) => _world.QueuedLines.TryChange(_queued, -bytes);

    // Short lines leave together; a long one leaves from its own array, which many readers may share.
    private async Task WriteAsync()
    {
        _socket.SendBufferSize = SocketBuffer;
        await using var stream = new NetworkStream(_socket);
        while (await _output.Reader.WaitToReadAsync())
        {
            if (!TryTake(int.MaxValue, out var first))
                continue;
            if (first.Bytes.Length >= BatchSize)
            {
                try
                {
                    await stream.WriteAsync(first.Bytes);
                }
                finally
                {
                    first.Shared?.Release();
                }

                Written(first.Bytes.Length);
                continue;
            }

            var batch = ArrayPool<byte>.Shared.Rent(BatchSize);
            try
            {
                var (filled, line) = (0, first);
                do
                {
                    line.Bytes.CopyTo(batch.AsMemory(filled));
                    filled += line.Bytes.Length;
                    line.Shared?.Release();
                }
                while (TryTake(BatchSize - filled, out line));

                await stream.WriteAsync(batch.AsMemory(0, filled));
                Written(filled);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(batch);
            }
        }
    }

    // A line and, when it is shared, the hold that its queue lets go of once the socket has taken it.
    private readonly record struct Queued(ReadOnlyMemory<byte> Bytes, SharedLine? Shared);
}
