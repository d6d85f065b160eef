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

    private readonly Channel<byte[]> _output = Channel.CreateUnbounded<byte[]>();
    private readonly Lock _backlogLock = new();
    private long _bytesQueued;
    private long _backlog;
    private bool _isClosed;

    /// <summary>How much has been addressed to the client. Any thread may ask.</summary>
    public long BytesQueued => Volatile.Read(ref _bytesQueued);

    /// <summary>How much has been queued for the client and not yet taken by his socket. Any thread may ask.</summary>
    public long Backlog => Volatile.Read(ref _backlog);

    // Nothing more is queued, and what was is let go at once, not when the connection's tasks have ended.
    private void DropBacklog()
    {
        lock (_backlogLock)
        {
            if (!_isClosed)
                _world.QueuedLines.Change(RemoteAddress, -_backlog);
            (_isClosed, _backlog) = (true, 0);
        }

        _output.Writer.TryComplete();
        while (_output.Reader.TryRead(out _))
        {
        }
    }

    private void Enqueue(byte[] line)
    {
        Interlocked.Add(ref _bytesQueued, line.Length);
        if (Reserve(line.Length))
            _output.Writer.TryWrite(line);
        else
            Close();
    }

    // When a machine's share or the whole is taken, the reader furthest behind goes, so that one who keeps up stays.
    private bool Reserve(long bytes)
    {
        while (true)
        {
            LineBudget.Shortfall shortfall;
            lock (_backlogLock)
            {
                if (_isClosed || _backlog + bytes > LongestBacklog)
                    return false;
                shortfall = _world.QueuedLines.Change(RemoteAddress, bytes);
                if (shortfall == LineBudget.Shortfall.None)
                {
                    _backlog += bytes;
                    return true;
                }
            }

            var furthest = _world.Halls.SelectMany(hall => hall.Connections)
                .Where(other => shortfall == LineBudget.Shortfall.Whole || other.RemoteAddress.Equals(RemoteAddress))
                .MaxBy(other => other.Backlog);
            if (furthest is null || furthest.Backlog <= Backlog)
                return false;
            furthest.Close();
        }
    }

    private void Written(long bytes)
    {
        lock (_backlogLock)
        {
            if (_isClosed)
                return;
            _world.QueuedLines.Change(RemoteAddress, -bytes);
            _backlog -= bytes;
        }
    }

    // Short lines leave together; a long one leaves from its own array, which many readers may share.
    private async Task WriteAsync()
    {
        _socket.SendBufferSize = SocketBuffer;
        await using var stream = new NetworkStream(_socket);
        while (await _output.Reader.WaitToReadAsync())
        {
            if (_output.Reader.TryPeek(out var first) && first.Length >= BatchSize && _output.Reader.TryRead(out _))
            {
                await stream.WriteAsync(first);
                Written(first.Length);
                continue;
            }

            var batch = ArrayPool<byte>.Shared.Rent(BatchSize);
            try
            {
                var filled = 0;
                while (_output.Reader.TryPeek(out var line) && line.Length <= BatchSize - filled
                    && _output.Reader.TryRead(out _))
                {
                    line.CopyTo(batch, filled);
                    filled += line.Length;
                }

                await stream.WriteAsync(batch.AsMemory(0, filled));
                Written(filled);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(batch);
            }
        }
    }
}
