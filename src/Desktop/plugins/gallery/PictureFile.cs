using SkiaSharp;

namespace Duvarlin.Desktop;

/// <summary>
/// A picture file, read at the size that it is shown at. Its pixels are never held whole where that can be helped: a
/// JPEG's decoder scales it down by itself, and its rows, or a PNG's, are averaged into the small picture as they come.
/// </summary>
internal sealed class PictureFile
{
    /// <summary>Beyond this a file is taken for a hoax: even its rows would take long to read.</summary>
    private const long MostPixels = 100_000_000;

    /// <summary>What is decoded whole, one at a time, when neither way of reading rows knows the file.</summary>
    private const long MostPixelsWhole = 16_000_000;

    private static readonly Lock s_whole = new();

    private PictureFile(string path, SKSizeI size) => (Path, Size) = (path, size);

    private delegate bool RowReader(Span<byte> row);

    public string Path { get; }

    /// <summary>The size in the file, in pixels.</summary>
    public SKSizeI Size { get; }

    /// <summary>Reads only the file's header; null for a file that is no picture, or is absurdly large.</summary>
    public static PictureFile? Open(string path)
    {
        using var codec = SKCodec.Create(path);
        return codec is null || (long)codec.Info.Width * codec.Info.Height is <= 0 or > MostPixels
            ? null
            : new PictureFile(path, codec.Info.Size);
    }

    /// <summary>The picture at that size, or at the file's if smaller; null once the file cannot be read.</summary>
    public SKImage? Decode(SKSizeI wanted)
    {
        using var codec = SKCodec.Create(Path);
        if (codec is null || codec.Info.Size != Size)
            return null;
        var size = new SKSizeI(Math.Clamp(wanted.Width, 1, Size.Width), Math.Clamp(wanted.Height, 1, Size.Height));
        var scaled = codec.GetScaledDimensions(
            Math.Max((float)size.Width / Size.Width, (float)size.Height / Size.Height));
        if (codec.StartScanlineDecode(Rows(scaled)) == SKCodecResult.Success)
            return Shrink(scaled, size, row => ReadRow(codec, row));
        if (codec.EncodedFormat == SKEncodedImageFormat.Png && PngRows.Open(Path) is { } png)
        {
            using (png)
                return Shrink(Size, size, png.Read);
        }
        return (long)Size.Width * Size.Height <= MostPixelsWhole ? DecodeWhole(codec, size) : null;
    }

    private static SKImageInfo Rows(SKSizeI size) =>
        new(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static SKImage Shrink(SKSizeI rows, SKSizeI size, RowReader read)
    {
        var filter = new BoxFilter(rows.Width, rows.Height,
            new SKSizeI(Math.Min(size.Width, rows.Width), Math.Min(size.Height, rows.Height)));
        var row = new byte[rows.Width * 4];
        // A file cut short shows what it has.
        for (var y = 0; y < rows.Height && read(row); y++)
            filter.Add(row);
        return filter.ToImage();
    }

    private static unsafe bool ReadRow(SKCodec codec, Span<byte> row)
    {
        fixed (byte* pixels = row)
            return codec.GetScanlines((IntPtr)pixels, 1, row.Length) == 1;
    }

    private SKImage? DecodeWhole(SKCodec codec, SKSizeI size)
    {
        lock (s_whole)
        {
            using var whole = SKBitmap.Decode(codec, Rows(Size));
            if (whole is null)
                return null;
            var (y, rowBytes) = (0, whole.RowBytes);
            return Shrink(Size, size, row =>
            {
                whole.GetPixelSpan().Slice(y++ * rowBytes, row.Length).CopyTo(row);
                return true;
            });
        }
    }
}
