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
    /// While a line has not ended, its connection must bring so much in each <see cref="RateWindow"/>, the first one
    /// included: a line too slow to ever finish is closed.
    /// </summary>
    public const int LeastBytesPerWindow = 40 * 1024;

    public static readonly TimeSpan RateWindow = TimeSpan.FromSeconds(10);

    // A longer line is read into an array of this pool, which keeps a few of each size for the next ones.
    private const int LongestPooledLine = 4 * 1024 * 1024;
    private const int PooledOfEachSize = 16;
    private static readonly ArrayPool<byte> LongLines = ArrayPool<byte>.Create(LongestPooledLine, PooledOfEachSize);

    private readonly Socket _socket;
    private long _bytesHandled;
    private long _unfinished;
    private int _isWatched;

    public Connection(World world, Hall hall, Socket socket)
    {
        (_world, Hall, _socket) = (world, hall, socket);
        var remote = (IPEndPoint)socket.RemoteEndPoint!;
        (RemoteAddress, RemotePort) = (remote.Address, remote.Port);
        Address = Origin.Of(remote.Address);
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
    public long Unfinished => Volatile.Read(ref _unfinished);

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
                if (Volatile.Read(ref _isClosed))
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
            if (searched > 0)
                WatchRate();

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

    // Sets what the line that has not ended holds. When all is taken, the address that holds most gives way, its
    // longest line first, to one that would then hold less; a connection that is closed holds nothing.
    private bool HoldUnfinished(long holding)
    {
        while (true)
        {
            lock (_backlogLock)
            {
                if (_isClosed)
                    return false;
                if (_world.UnfinishedLines.Change(Address, holding - _unfinished) == LineBudget.Shortfall.None)
                {
                    Volatile.Write(ref _unfinished, holding);
                    return true;
                }
            }

            var wanted = _world.UnfinishedLines.HeldBy(Address) + holding - Unfinished;
            if (_world.UnfinishedLines.Heaviest() is not { } heaviest || heaviest.Address.Equals(Address)
                || heaviest.Held <= wanted)
            {
                return false;
            }

            var longest = _world.Halls.SelectMany(hall => hall.Connections)
                .Where(other => other.Address.Equals(heaviest.Address))
                .MaxBy(other => other.Unfinished);
            if (longest is not { Unfinished: > 0 })
                return false;
            longest.Close();
        }
    }

    // While a line has not ended, the loop looks once in each window at how much the connection has brought.
    private void WatchRate()
    {
        if (Interlocked.Exchange(ref _isWatched, 1) == 0)
            _world.Loop.Post(LookAfterWindow);
    }

    private void LookAfterWindow()
    {
        var since = BytesHandled;
        _world.Loop.After(RateWindow, () => CheckRate(since));
    }

    private void CheckRate(long since)
    {
        if (Unfinished > 0)
        {
            if (BytesHandled - since < LeastBytesPerWindow)
                Close();
            else
                LookAfterWindow();
            return;
        }

        // Idle again. A line that begins meanwhile either finds the watch gone and sets it anew, or is watched here.
        Volatile.Write(ref _isWatched, 0);
        if (Unfinished > 0 && Interlocked.Exchange(ref _isWatched, 1) == 0)
            LookAfterWindow();
    }

    // A player's line may be as long as its command can need, which its first bytes name.
    private int LongestLine(ReadOnlySequence<byte> line) => Standing switch
    {
        Standing.Stranger => LongestStrangerLine,
        Standing.Guest => LongestGuestLine,
        _ => _world.Router.LongestLineOf(line.Slice(0, Math.Min(line.Length, Router.LongestName)).ToArray()),
    };
}
