/*
 * Turns a socket's byte stream into lines and counts the bytes in both directions. Pump reads
 * while data is waiting and hands the chunks to Split, which calls onLine on the same thread. A
 * failed send or an ended connection closes the socket, which owners notice through IsClosed.
 */
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;

namespace Duvarlin.Tests;

/// <summary>
/// One end of a connection that carries lines. It has no reading thread: the test's own thread pumps it.
/// </summary>
internal sealed class LineSocket(Socket socket, Action<string> onLine) : IDisposable
{
    private readonly byte[] _chunk = new byte[64 * 1024];
    private readonly List<byte> _unfinished = [];

    public long Sent { get; private set; }

    public long Received { get; private set; }

    public bool IsClosed { get; private set; }

    public void Write(byte[] bytes)
    {
        try
        {
            Sent += socket.Send(bytes);
        }
        catch (SocketException)
        {
            Dispose();
        }
    }

    /// <summary>Reads what has arrived.</summary>
    public void Pump()
    {
        while (!IsClosed && socket.Poll(0, SelectMode.SelectRead))
        {
            // A reset connection yields a count of 0 here instead of an exception, so it closes
            // just like an orderly end.
            var count = socket.Receive(_chunk, SocketFlags.None, out _);
            if (count == 0)
                Dispose();
            Received += count;
            Split(_chunk.AsSpan(0, count));
        }
    }

    public void Dispose()
    {
        IsClosed = true;
        socket.Dispose();
    }

    private void Split(ReadOnlySpan<byte> bytes)
    {
        // Bytes are decoded only when their line is complete, since a chunk may end inside a
        // character. From "ab\ncd", "ab" is handed on and "cd" waits.
        while (bytes.IndexOf((byte)'\n') is >= 0 and var end)
        {
            _unfinished.AddRange(bytes[..end]);
            var line = Encoding.UTF8.GetString(CollectionsMarshal.AsSpan(_unfinished));
            _unfinished.Clear();
            onLine(line);
            bytes = bytes[(end + 1)..];
        }

        _unfinished.AddRange(bytes);
    }
}
