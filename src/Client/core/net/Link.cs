using System.Buffers;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Duvarlin.Client;

/// <summary>One attempt at a connection, and its lines in both directions. A new attempt is a new link.</summary>
internal sealed class Link : IDisposable
{
    internal const int MaxUnfinishedBytes = 16 << 20;

    private const int ReceiveBufferBytes = 1 << 20;
    private const byte LineFeed = (byte)'\n';

    private readonly Socket _socket;
    private readonly DnsEndPoint _address;
    private readonly Lock _sending = new();
    private long _bytesSent;
    private long _bytesHandled;

    /// <summary>A host written as "name&amp;&amp;ipv6" is reached over IPv6, any other over IPv4.</summary>
    public Link(string host, int port)
    {
        _address = host.Split("&&") is [var name, "ipv6", ..]
            ? new DnsEndPoint(name, port, AddressFamily.InterNetworkV6)
            : new DnsEndPoint(host, port, AddressFamily.InterNetwork);
        _socket = new Socket(_address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
    }

    public bool IsConnected => _socket.Connected;

    public int LocalPort { get; private set; }

    public long BytesSent => Interlocked.Read(ref _bytesSent);

    /// <summary>The received bytes that have been dealt with, their listeners included.</summary>
    public long BytesHandled => Interlocked.Read(ref _bytesHandled);

    /// <summary>Whether the connection was made and is being listened to.</summary>
    public bool IsReceiving { get; private set; }

    /// <summary>Ends when nothing more will come of this link.</summary>
    public Task? Life { get; set; }

    public async Task<bool> TryConnectAsync()
    {
        try
        {
            await _socket.ConnectAsync(_address);
            LocalPort = ((IPEndPoint)_socket.LocalEndPoint!).Port;
            return true;
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Starts sending the line. The socket keeps the order, and a failed send is a lost line.</summary>
    public void Send(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (_sending)
        {
            if (IsConnected && Guard.Quietly(() => _socket.SendAsync(bytes)))
                Interlocked.Add(ref _bytesSent, bytes.Length);
        }
    }

    /// <summary>
    /// Hands over the received text whenever it ends at a line feed. Returns true when the server closed the
    /// connection and false when the socket failed.
    /// </summary>
    public async Task<bool> ReceiveAsync(Action onData, Action<string> onLines)
    {
        var buffer = GC.AllocateUninitializedArray<byte>(ReceiveBufferBytes);
        var unfinished = new ArrayBufferWriter<byte>();
        IsReceiving = true;
        while (await TryReceiveAsync(buffer) is { } count)
        {
            if (count == 0)
                return true;

            onData();
            if (unfinished.WrittenCount + count > MaxUnfinishedBytes)
                throw new InvalidDataException($"More than {MaxUnfinishedBytes} bytes came without an end of line.");

            unfinished.Write(buffer.AsSpan(0, count));
            if (buffer[count - 1] == LineFeed)
            {
                onLines(Encoding.UTF8.GetString(unfinished.WrittenSpan));
                unfinished.ResetWrittenCount();
            }

            Interlocked.Add(ref _bytesHandled, count);
        }

        return false;
    }

    public void Dispose()
    {
        if (IsConnected)
            Guard.Quietly(() => _socket.Shutdown(SocketShutdown.Both));

        _socket.Dispose();
    }

    private async ValueTask<int?> TryReceiveAsync(Memory<byte> buffer)
    {
        try
        {
            return await _socket.ReceiveAsync(buffer);
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
            return null;
        }
    }
}
