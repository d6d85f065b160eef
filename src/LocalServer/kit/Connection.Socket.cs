using System.Buffers;
using System.IO.Pipelines;
using System.Net;
using System.Net.Sockets;

namespace Duvarlin.LocalServer;

internal sealed partial class Connection
{
    /// <summary>Before the sign challenge is answered only the hello comes, and it is a few hundred bytes.</summary>
    public const int LongestStrangerLine = 1024;

    /// <summary>Before log-in the longest line is the list of the accounts that a device keeps.</summary>
    public const int LongestGuestLine = 8 * 1024;

    /// <summary>
    /// Once a line has taken <see cref="PaceGrace"/> from its first bytes, it must have brought so much for each second
    /// since then, or it is closed: a 16 kbit/s link, 2,000 bytes a second, has room to halve its pace, and even the
    /// longest line ends within an hour.
    /// </summary>
    public const int LeastBytesPerSecond = 1024;

    public static readonly TimeSpan PaceGrace = TimeSpan.FromSeconds(5);

    // Between two looks at a line's pace, so that a line that keeps just ahead of it costs the loop little.
    private static readonly TimeSpan PaceLook = TimeSpan.FromSeconds(1);

    // A longer line is read into an array of this pool. The loop takes one line at a time, so it keeps only a couple
    // of each size for the next ones: what it keeps lies outside every budget.
    private const int LongestPooledLine = 4 * 1024 * 1024;
    private const int PooledOfEachSize = 2;
    private static readonly ArrayPool<byte> LongLines = ArrayPool<byte>.Create(LongestPooledLine, PooledOfEachSize);

    private readonly Socket _socket;
    private readonly LineBudget.Share _unfinished;
    private readonly Lock _paceLock = new();
    private long _bytesHandled;
    private DateTimeOffset? _lineBegan;
    private bool _isPaceWatched;

    public Connection(World world, Hall hall, Socket socket)
    {
        (_world, Hall, _socket) = (world, hall, socket);
        var remote = (IPEndPoint)socket.RemoteEndPoint!;
        (RemoteAddress, RemotePort) = (remote.Address, remote.Port);
        Address = Origin.Of(remote.Address);
        _unfinished = world.UnfinishedLines.Join(Address, Close);
        _queued = world.QueuedLines.Join(Address, Close);
    }

    /// <summary>The client's address.</summary>
    public IPAddress RemoteAddress { get; }

    /// <summary>What every bound on one address counts against: see <see cref="Origin"/>.</summary>
    public IPAddress Address { get; }

    public int RemotePort { get; }

    /// <summary>How much of the client's input has had its full effect. Any thread may ask.</summary>
    public long BytesHandled => Volatile.Read(ref _bytesHandled);

    /// <summary>
    /// What the line that has not ended holds of <see cref="World.UnfinishedLines"/>. Any thread may ask.
    /// </summary>
    public long Unfinished => _unfinished.Held;

    /// <summary>Drops the connection. The features hear of it in a later turn.</summary>
    public void Close()
    {
        DropBacklog();
        _socket.Dispose();
    }

    /// <summary>Carries lines both ways until either side closes.</summary>
    public Task RunAsync() => Task.WhenAll(UntilClosed(ReadAsync), UntilClosed(WriteAsync));

    private async Task UntilClosed(Func<Task> pump)
    {
        try
        {
            await pump();
        }
        catch (Exception end)
            when (end is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            // A connection that breaks has ended like any other.
        }
        catch (Exception fault)
        {
            // A command could not be committed. Logging in again gives the client the state that holds.
            _world.Options.OnFault(fault);
        }
        finally
        {
            Close();
        }
    }

    // The next line is read only when the last has been handled, so a flood waits in its sender's socket.
    private async Task ReadAsync()
    {
        _socket.NoDelay = true;
        var input = PipeReader.Create(new NetworkStream(_socket));
        long consumed = 0;
        long searched = 0;
        while (await input.ReadAsync() is { IsCompleted: false, Buffer: var unread })
        {
            while (unread.Slice(searched).PositionOf((byte)'\n') is { } end)
            {
                // A connection that has been dropped asks for nothing more, however much it sent before.
                if (!EndLine())
                    return;
                if (unread.Slice(0, end) is var whole && whole.Length > LongestLine(whole))
                    return;
                await DispatchAsync(whole);
                unread = unread.Slice(whole.Length + 1);
                consumed += whole.Length + 1;
                searched = 0;
            }

            searched = unread.Length;
            if (searched > LongestLine(unread) || !HoldUnfinished(searched))
                return;

            Volatile.Write(ref _bytesHandled, consumed + searched);
            input.AdvanceTo(unread.Start, unread.End);
        }
    }

    // The line is handed over in a lent array, which goes back once it has been handled.
    private async Task DispatchAsync(ReadOnlySequence<byte> whole)
    {
        var length = (int)whole.Length;
        var pool = length > Router.LongestLine ? LongLines : ArrayPool<byte>.Shared;
        var line = pool.Rent(length);
        try
        {
            whole.CopyTo(line);
            await _world.Loop.InvokeAsync(() => _world.Router.Dispatch(this, line.AsMemory(0, length)));
        }
        finally
        {
            pool.Return(line);
        }
    }

    // A line that has arrived whole waits for the loop, and no longer gives way to another that needs room, nor is its
    // pace judged. False once the connection has been closed.
    private bool EndLine()
    {
        lock (_paceLock)
            _lineBegan = null;
        return _world.UnfinishedLines.SetMayGiveWay(_unfinished, false);
    }

    // Sets what the line that has not ended holds, and has its pace watched from its first bytes.
    private bool HoldUnfinished(long holding)
    {
        if (!_world.UnfinishedLines.SetMayGiveWay(_unfinished, true)
            || !_world.UnfinishedLines.TryChange(_unfinished, holding - _unfinished.Held))
        {
            return false;
        }

        if (holding == 0)
            return true;
        lock (_paceLock)
        {
            _lineBegan ??= _world.Now;
            if (_isPaceWatched)
                return true;
            _isPaceWatched = true;
        }

        _world.Loop.Post(JudgePace);
        return true;
    }

    // On the loop. Looks again when the line, should nothing more come, would fall short; the watch ends with the
    // lines, under the same lock as a line that begins sets it, so that every line is watched.
    private void JudgePace()
    {
        DateTimeOffset next;
        lock (_paceLock)
        {
            if (_lineBegan is not { } began)
            {
                _isPaceWatched = false;
                return;
            }

            var (now, brought) = (_world.Now, Unfinished);
            if (now - began >= PaceGrace && brought * TimeSpan.TicksPerSecond < LeastBytesPerSecond * (now - began).Ticks)
            {
                _isPaceWatched = false;
                next = DateTimeOffset.MaxValue;
            }
            else
            {
                var spent = ((brought + 1) * TimeSpan.TicksPerSecond + LeastBytesPerSecond - 1) / LeastBytesPerSecond;
                next = new[] { began + PaceGrace, began + TimeSpan.FromTicks(spent), now + PaceLook }.Max();
            }
        }

        if (next == DateTimeOffset.MaxValue)
            Close();
        else
            _world.Loop.At(next, JudgePace);
    }

    // A player's line may be as long as its command can need, which its first bytes name.
    private int LongestLine(ReadOnlySequence<byte> line) => Standing switch
    {
        Standing.Stranger => LongestStrangerLine,
        Standing.Guest => LongestGuestLine,
        _ => _world.Router.LongestLineOf(line.Slice(0, Math.Min(line.Length, Router.LongestName)).ToArray()),
    };
}
