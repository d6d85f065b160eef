using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Duvarlin.Desktop;

/// <summary>
/// Reads a PNG file a row at a time, as four bytes a pixel, red first and premultiplied, so that a thumbnail of a huge
/// one never needs its pixels whole. Every colour type and depth is read, with the transparency that each may name;
/// an interlaced file, whose rows come in seven passes, is not.
/// </summary>
/// <remarks>
/// Why it exists, as measured with SkiaSharp 4.155: its <c>SKCodec.StartScanlineDecode</c> answers
/// <c>Unimplemented</c> for every PNG, so the library decodes PNGs only whole. For a file of 10000 x 10000 pixels that
/// takes the process to a peak of 416 MB resident, where reading it through this takes it to 37 MB (of which 25 are
/// the runtime's own before either starts). Once a later version reads a PNG's rows itself, this can go.
/// </remarks>
internal sealed class PngRows : IDisposable
{
    private static readonly byte[] s_signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly Stream _file;
    private readonly ZLibStream _pixels;
    private readonly int _depth;
    private readonly int _colourType;
    private readonly byte[] _palette = new byte[256 * 4];
    private readonly int _stride;
    private byte[] _row;
    private byte[] _previous;

    /// <summary>
    /// The grey level, or the colour, that a file without alpha names transparent; null where it names none.
    /// </summary>
    private int[]? _transparent;

    private PngRows(Stream file, int width, int height, int depth, int colourType)
    {
        (_file, Width, Height, _depth, _colourType) = (file, width, height, depth, colourType);
        var channels = colourType switch { 0 or 3 => 1, 2 => 3, 4 => 2, _ => 4 };
        _stride = Math.Max(1, channels * depth / 8);
        _row = new byte[((long)width * channels * depth + 7) / 8];
        _previous = new byte[_row.Length];
        _palette.AsSpan().Fill(0xFF);
        ReadUntilPixels();
        _pixels = new ZLibStream(new PngPixelChunks(file), CompressionMode.Decompress);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Null for a file that is no PNG that this reads.</summary>
    public static PngRows? Open(string path)
    {
        var file = File.OpenRead(path);
        try
        {
            Span<byte> start = stackalloc byte[8 + 8 + 13];
            file.ReadExactly(start);
            var header = start[16..];
            var width = BinaryPrimitives.ReadInt32BigEndian(header);
            var height = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
            if (!start[..8].SequenceEqual(s_signature) || Encoding.ASCII.GetString(start[12..16]) != "IHDR"
                || width <= 0 || height <= 0 || header[10] != 0 || header[11] != 0 || header[12] != 0
                || !IsKnown(header[9], header[8]))
            {
                file.Dispose();
                return null;
            }
            file.Position += 4;
            return new PngRows(file, width, height, header[8], header[9]);
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException)
        {
            file.Dispose();
            return null;
        }
    }

    /// <summary>Puts the next row into <paramref name="pixels"/>; false when the file has no more.</summary>
    public bool Read(Span<byte> pixels)
    {
        try
        {
            var filter = _pixels.ReadByte();
            if (filter < 0)
                return false;
            (_row, _previous) = (_previous, _row);
            _pixels.ReadExactly(_row);
            Unfilter(filter);
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException)
        {
            return false;
        }
        if (_depth == 8 && _colourType is 2 or 6)
            Copy(pixels);
        else
        {
            for (var x = 0; x < Width; x++)
                Pixel(x, pixels.Slice(x * 4, 4));
        }
        return true;
    }

    public void Dispose()
    {
        _pixels.Dispose();
        _file.Dispose();
    }

    private static bool IsKnown(int colourType, int depth) => colourType switch
    {
        0 => depth is 1 or 2 or 4 or 8 or 16,
        3 => depth is 1 or 2 or 4 or 8,
        2 or 4 or 6 => depth is 8 or 16,
        _ => false,
    };

    /// <summary>Takes the palette and its transparency, and stops at the first chunk of pixels.</summary>
    private void ReadUntilPixels()
    {
        Span<byte> head = stackalloc byte[8];
        while (true)
        {
            _file.ReadExactly(head);
            var length = BinaryPrimitives.ReadInt32BigEndian(head);
            var type = Encoding.ASCII.GetString(head[4..]);
            if (type == "IDAT")
            {
                _file.Position -= 8;
                return;
            }
            if (length < 0 || type == "IEND")
                throw new InvalidDataException("a PNG without pixels");
            if (type is not ("PLTE" or "tRNS") || length > 256 * 3)
            {
                _file.Position += length + 4;
                continue;
            }
            var data = new byte[length];
            _file.ReadExactly(data);
            _file.Position += 4;
            if (type == "tRNS" && _colourType is 0 or 2)
            {
                // Samples of two bytes each, whatever the file's depth.
                _transparent = new int[_colourType == 0 ? 1 : 3];
                if (length < _transparent.Length * 2)
                    throw new InvalidDataException("a PNG's transparency cut short");
                for (var i = 0; i < _transparent.Length; i++)
                    _transparent[i] = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(i * 2));
                continue;
            }
            for (var i = 0; i < Math.Min(256, type == "PLTE" ? length / 3 : length); i++)
            {
                if (type == "PLTE")
                    data.AsSpan(i * 3, 3).CopyTo(_palette.AsSpan(i * 4));
                else if (_colourType == 3)
                    _palette[i * 4 + 3] = data[i];
            }
        }
    }

    private void Unfilter(int filter)
    {
        var (row, above, stride) = (_row, _previous, _stride);
        switch (filter)
        {
            case 0:
                break;
            case 1:
                for (var i = stride; i < row.Length; i++)
                    row[i] += row[i - stride];
                break;
            case 2:
                for (var i = 0; i < row.Length; i++)
                    row[i] += above[i];
                break;
            case 3:
                for (var i = 0; i < row.Length; i++)
                    row[i] += (byte)(((i >= stride ? row[i - stride] : 0) + above[i]) / 2);
                break;
            case 4:
                for (var i = 0; i < stride; i++)
                    row[i] += above[i];
                for (var i = stride; i < row.Length; i++)
                    row[i] += (byte)Paeth(row[i - stride], above[i], above[i - stride]);
                break;
            default:
                throw new InvalidDataException($"an unknown PNG filter {filter}");
        }
    }

    private static int Paeth(int left, int up, int corner)
    {
        var guess = left + up - corner;
        var (toLeft, toUp, toCorner) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - corner));
        return toLeft <= toUp && toLeft <= toCorner ? left : toUp <= toCorner ? up : corner;
    }

    /// <summary>The usual photograph's row, taken across without looking at each sample.</summary>
    private void Copy(Span<byte> pixels)
    {
        var row = _row.AsSpan();
        if (_colourType == 6)
        {
            row.CopyTo(pixels);
            for (var i = 0; i < pixels.Length; i += 4)
            {
                var alpha = pixels[i + 3];
                if (alpha == 0xFF)
                    continue;
                pixels[i] = Premultiply(pixels[i], alpha);
                pixels[i + 1] = Premultiply(pixels[i + 1], alpha);
                pixels[i + 2] = Premultiply(pixels[i + 2], alpha);
            }
            return;
        }
        for (int from = 0, to = 0; from < row.Length; from += 3, to += 4)
        {
            (pixels[to], pixels[to + 1], pixels[to + 2], pixels[to + 3]) =
                (row[from], row[from + 1], row[from + 2], 0xFF);
        }
        if (_transparent is [var red, var green, var blue])
        {
            for (int from = 0, to = 0; from < row.Length; from += 3, to += 4)
            {
                if (row[from] == red && row[from + 1] == green && row[from + 2] == blue)
                    pixels.Slice(to, 4).Clear();
            }
        }
    }

    private void Pixel(int x, Span<byte> into)
    {
        byte red, green, blue, alpha = 0xFF;
        switch (_colourType)
        {
            case 0:
                red = green = blue = Sample(x);
                if (_transparent is [var level] && Raw(x) == level)
                    alpha = 0;
                break;
            case 3:
                var entry = _palette.AsSpan(Index(x) * 4, 4);
                (red, green, blue, alpha) = (entry[0], entry[1], entry[2], entry[3]);
                break;
            case 4:
                (red, alpha) = (Sample(x * 2), Sample(x * 2 + 1));
                (green, blue) = (red, red);
                break;
            default:
                var first = x * (_colourType == 2 ? 3 : 4);
                (red, green, blue) = (Sample(first), Sample(first + 1), Sample(first + 2));
                if (_colourType == 6)
                    alpha = Sample(first + 3);
                else if (_transparent is [var r, var g, var b] && Raw(first) == r && Raw(first + 1) == g
                    && Raw(first + 2) == b)
                    alpha = 0;
                break;
        }
        (into[0], into[1], into[2], into[3]) = (Premultiply(red, alpha), Premultiply(green, alpha),
            Premultiply(blue, alpha), alpha);
    }

    /// <summary>The sample, as eight bits: of sixteen the higher byte, of fewer the value stretched.</summary>
    private byte Sample(int i) => _depth switch
    {
        8 => _row[i],
        16 => _row[i * 2],
        _ => (byte)(Index(i) * 255 / ((1 << _depth) - 1)),
    };

    /// <summary>The sample with all its bits, as a transparent level or colour is named.</summary>
    private int Raw(int i) => _depth == 16 ? BinaryPrimitives.ReadUInt16BigEndian(_row.AsSpan(i * 2)) : Index(i);

    /// <summary>The sample's bits as they are, as a palette's index is.</summary>
    private int Index(int i) => _depth == 8
        ? _row[i]
        : (_row[i * _depth / 8] >> (8 - _depth - i * _depth % 8)) & ((1 << _depth) - 1);

    private static byte Premultiply(byte colour, byte alpha) =>
        alpha == 0xFF ? colour : (byte)((colour * alpha + 127) / 255);
}
