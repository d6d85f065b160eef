using System.Buffers;
using System.IO.Pipelines;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Duvarlin.LocalServer;

internal sealed partial class Connection
{
    public const int LongestGuestLine = 64 * 1024;
    public const int LongestBacklog = 16 * 1024 * 1024;
    private const int BatchSize = 64 * 1024;

    private readonly Socket _socket;
    private readonly Channel<byte[]> _output = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private long _bytesHandled;
    private long _bytesQueued;
    private long _bytesWritten;

    public Connection(World world, Hall hall, Socket socket)
    {
        (_world, Hall, _socket) = (world, hall, socket);
        var remote = (IPEndPoint)socket.RemoteEndPoint!;
        (RemoteAddress, RemotePort) = (remote.Address, remote.Port);
    }

    /// <summary>The client's machine.</summary>
    public IPAddress RemoteAddress { get; }

    public int RemotePort { get; }

    /// <summary>How much of the client's input has had its full effect. Any thread may ask.</summary>
    public long BytesHandled => Volatile.Read(ref _bytesHandled);

    /// <summary>How much has been addressed to the client. Any thread may ask.</summary>
    public long BytesQueued => Volatile.Read(ref _bytesQueued);

    /// <summary>Drops the connection. The features hear of it in a later turn.</summary>
    public void Close()
    {
        _output.Writer.TryComplete();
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
        try
        {
            while (await input.ReadAsync() is { IsCompleted: false, Buffer: var unread })
            {
                while (unread.Slice(searched).PositionOf((byte)'\n') is { } end)
                {
                    if (unread.Slice(0, end) is var whole && whole.Length > LongestLine(whole))
                        return;
                    var line = whole.ToArray();
                    await _world.Loop.InvokeAsync(() => _world.Router.Dispatch(this, line));
                    unread = unread.Slice(line.Length + 1);
                    consumed += line.Length + 1;
                    searched = 0;
                }

                searched = unread.Length;
                if (searched > LongestLine(unread) || !_world.UnfinishedLines.Hold(ref held, searched))
                    return;
                Volatile.Write(ref _bytesHandled, consumed + searched);
                input.AdvanceTo(unread.Start, unread.End);
            }
        }
        finally
        {
            _world.UnfinishedLines.Hold(ref held, 0);
        }
    }

    // A player's line may be as long as its command can need, which its first bytes name.
    private int LongestLine(ReadOnlySequence<byte> line) => Account is null
        ? LongestGuestLine
        : _world.Router.LongestLineOf(line.Slice(0, Math.Min(line.Length, Router.LongestName)).ToArray());

    private void Enqueue(byte[] line)
    {
        var queued = Interlocked.Add(ref _bytesQueued, line.Length);
        if (queued - Volatile.Read(ref _bytesWritten) > LongestBacklog)
            Close();
        else
            _output.Writer.TryWrite(line);
    }

    private async Task WriteAsync()
    {
        await using var stream = new NetworkStream(_socket);
        while (await _output.Reader.WaitToReadAsync())
        {
            var batch = new ArrayBufferWriter<byte>();
            while (batch.WrittenCount < BatchSize && _output.Reader.TryRead(out var line))
                batch.Write(line);
            await stream.WriteAsync(batch.WrittenMemory);
            Interlocked.Add(ref _bytesWritten, batch.WrittenCount);
        }
    }
}
