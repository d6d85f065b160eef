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

    /// <summary>How long a line that has not ended may go without growing by <see cref="LeastGrowth"/>.</summary>
    public static readonly TimeSpan StallTimeout = TimeSpan.FromSeconds(30);

    /// <summary>How much a line that has not ended must grow in each <see cref="StallTimeout"/>.</summary>
    public const int LeastGrowth = 1024;

    private readonly Socket _socket;
    private long _bytesHandled;
    private IDisposable? _stall;

    public Connection(World world, Hall hall, Socket socket)
    {
        (_world, Hall, _socket) = (world, hall, socket);
        var remote = (IPEndPoint)socket.RemoteEndPoint!;
        (RemoteAddress, RemotePort) = (remote.Address, remote.Port);
        Machine = Origin.Of(remote.Address);
    }

    /// <summary>The client's address.</summary>
    public IPAddress RemoteAddress { get; }

    /// <summary>What every bound on one machine counts against: see <see cref="Origin"/>.</summary>
    public IPAddress Machine { get; }

    public int RemotePort { get; }

    /// <summary>How much of the client's input has had its full effect. Any thread may ask.</summary>
    public long BytesHandled => Volatile.Read(ref _bytesHandled);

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
        long held = 0;
        long grownTo = -LeastGrowth;
        var isWatched = false;
        try
        {
            while (await input.ReadAsync() is { IsCompleted: false, Buffer: var unread })
            {
                while (unread.Slice(searched).PositionOf((byte)'\n') is { } end)
                {
                    // A connection that has been dropped asks for nothing more, however much it sent before.
                    if (Volatile.Read(ref _isClosed))
                        return;
                    if (unread.Slice(0, end) is var whole && whole.Length > LongestLine(whole))
                        return;
                    var line = whole.ToArray();
                    await _world.Loop.InvokeAsync(() => _world.Router.Dispatch(this, line));
                    unread = unread.Slice(line.Length + 1);
                    consumed += line.Length + 1;
                    (searched, grownTo) = (0, -LeastGrowth);
                }

                searched = unread.Length;
                if (searched > LongestLine(unread) || !_world.UnfinishedLines.Hold(Machine, ref held, searched))
                    return;
                if (searched == 0 ? isWatched : searched >= grownTo + LeastGrowth)
                {
                    (isWatched, grownTo) = (searched > 0, searched);
                    Watch(isWatched);
                }

                Volatile.Write(ref _bytesHandled, consumed + searched);
                input.AdvanceTo(unread.Start, unread.End);
            }
        }
        finally
        {
            _world.UnfinishedLines.Hold(Machine, ref held, 0);
            if (isWatched)
                Watch(growing: false);
        }
    }

    // A line that has not ended must grow by LeastGrowth in each StallTimeout. The deadline is the loop's, so that it
    // runs on the service's clock.
    private void Watch(bool growing)
    {
        _world.Loop.Post(() =>
        {
            _stall?.Dispose();
            _stall = growing ? _world.Loop.After(StallTimeout, Close) : null;
        });
    }

    // A player's line may be as long as its command can need, which its first bytes name.
    private int LongestLine(ReadOnlySequence<byte> line) => Standing switch
    {
        Standing.Stranger => LongestStrangerLine,
        Standing.Guest => LongestGuestLine,
        _ => _world.Router.LongestLineOf(line.Slice(0, Math.Min(line.Length, Router.LongestName)).ToArray()),
    };
}
