/*
 * Joins a PNG's IDAT chunks so that PngRows can inflate them as one zlib stream, which may be
 * split between chunks at any byte. The file must stand at a chunk's header when reading starts,
 * so PngRows steps back eight bytes on finding the first IDAT. From then on Read moves the file
 * through header, data and check in turn.
 */
using System.Buffers.Binary;
using System.Text;

namespace Duvarlin.Desktop;

/// <summary>The data of a PNG's pixel chunks, one after another, as one stream; it ends where they do.</summary>
internal sealed class PngPixelChunks(Stream file) : Stream
{
    /// <summary>
    /// Data bytes of the current chunk still to be read; at zero the next header is due, unless the
    /// stream is over.
    /// </summary>
    private int _left;
    private bool _isOver;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        Span<byte> head = stackalloc byte[8];
        while (_left == 0 && !_isOver)
        {
            file.ReadExactly(head);
            _left = BinaryPrimitives.ReadInt32BigEndian(head);
            _isOver = Encoding.ASCII.GetString(head[4..]) != "IDAT" || _left < 0;
            if (_isOver)
                _left = 0;
            else if (_left == 0)
                file.Position += 4; // An empty chunk is legal: only its check follows.
        }
        if (_isOver)
            return 0;
        // Never crosses a chunk's end: with 100 bytes left, a buffer of 4096 gets at most 100.
        var read = file.Read(buffer[..Math.Min(buffer.Length, _left)]);
        // PngRows.Read catches this as an IOException and returns false, so the rows read so far
        // still make a picture.
        if (read == 0)
            throw new EndOfStreamException("a PNG cut short");
        _left -= read;
        if (_left == 0)
            file.Position += 4;
        return read;
    }

    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
