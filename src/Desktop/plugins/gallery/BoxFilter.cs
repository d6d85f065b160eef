using SkiaSharp;

namespace Duvarlin.Desktop;

/// <summary>
/// Makes a smaller picture of rows of pixels as they come, top row first: each of its pixels is the average of the
/// block of pixels that it stands for. Only its own pixels are kept, never the rows.
/// </summary>
internal sealed class BoxFilter
{
    private const int Channels = 4;

    private readonly int _width;
    private readonly int _height;
    private readonly SKSizeI _size;
    private readonly int[] _columnOf;
    private readonly int[] _columnsIn;
    private readonly long[] _sums;
    private readonly byte[] _pixels;
    private int _rowsAdded;
    private int _row;
    private int _rowsInSums;

    /// <param name="width">The width of the rows that come.</param>
    /// <param name="height">How many rows come in all.</param>
    /// <param name="size">The smaller picture's size, at most that of the rows.</param>
    public BoxFilter(int width, int height, SKSizeI size)
    {
        (_width, _height, _size) = (width, height, size);
        _columnOf = [.. Enumerable.Range(0, width).Select(x => (int)((long)x * size.Width / width))];
        _columnsIn = new int[size.Width];
        foreach (var column in _columnOf)
            _columnsIn[column]++;
        _sums = new long[size.Width * Channels];
        _pixels = new byte[size.Width * size.Height * Channels];
    }

    /// <summary>Takes the next row, four bytes a pixel, premultiplied.</summary>
    public void Add(ReadOnlySpan<byte> pixels)
    {
        var row = (int)((long)_rowsAdded++ * _size.Height / _height);
        if (row != _row)
        {
            Flush();
            _row = row;
        }
        for (var x = 0; x < _width; x++)
        {
            var (into, from) = (_columnOf[x] * Channels, x * Channels);
            _sums[into] += pixels[from];
            _sums[into + 1] += pixels[from + 1];
            _sums[into + 2] += pixels[from + 2];
            _sums[into + 3] += pixels[from + 3];
        }
        _rowsInSums++;
    }

    /// <summary>The picture of what has come, four bytes a pixel, red first; rows that never came are clear.</summary>
    public SKImage ToImage()
    {
        Flush();
        var format = new SKImageInfo(_size.Width, _size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return SKImage.FromPixelCopy(format, _pixels);
    }

    private void Flush()
    {
        if (_rowsInSums == 0)
            return;
        var start = _row * _size.Width * Channels;
        for (var i = 0; i < _sums.Length; i++)
        {
            var count = (long)_columnsIn[i / Channels] * _rowsInSums;
            _pixels[start + i] = (byte)((_sums[i] + count / 2) / count);
            _sums[i] = 0;
        }
        _rowsInSums = 0;
    }
}
