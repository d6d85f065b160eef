/*
 * Checks how picture files are decoded into thumbnails and how PngRows reads a PNG row by row.
 * Pictures are made in memory, written to a temporary folder and opened by path. For the row
 * reader, Png supplies the file: small ones are built chunk by chunk through Handmade and Crc,
 * larger ones are noise encoded by SkiaSharp. The rows are then compared byte by byte with what
 * SkiaSharp decodes from the same file.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Duvarlin.Desktop;
using SkiaSharp;

namespace Duvarlin.Tests;

public sealed class ThumbnailTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each case, so each has its own folder and the fixed file
    /// names below cannot collide.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("duvarlin-thumbnails-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// The wanted size is an upper bound: 60 x 40 asked for at 150 x 100 stays 60 x 40. In the
    /// third row the sides shrink by about 12.01 and 12.05, so neither divides evenly.
    /// </summary>
    [Theory]
    [InlineData(SKEncodedImageFormat.Png, 3000, 2000, 150, 100, 150, 100)]
    [InlineData(SKEncodedImageFormat.Jpeg, 3000, 2000, 150, 100, 150, 100)]
    [InlineData(SKEncodedImageFormat.Jpeg, 4000, 1000, 333, 83, 333, 83)]
    [InlineData(SKEncodedImageFormat.Png, 60, 40, 150, 100, 60, 40)]
    public void AThumbnailIsDecodedAtTheSizeItIsShownAndNoLarger(SKEncodedImageFormat format,
        int width, int height, int wantedWidth, int wantedHeight, int outWidth, int outHeight)
    {
        var path = Path.Combine(_folder.FullName, "photo");
        File.WriteAllBytes(path, Photo.Of(width, height, format));

        var file = PictureFile.Open(path)!;
        using var thumbnail = file.Decode(new SKSizeI(wantedWidth, wantedHeight))!;

        using var pixels = SKBitmap.FromImage(thumbnail);
        Assert.Equal((new SKSizeI(width, height), new SKSizeI(outWidth, outHeight)), (file.Size, pixels.Info.Size));
        // One sample at a quarter of the width must be red and one at three quarters, on the top
        // row, blue, so a mirrored or cropped picture fails. The limits 240 and 16 leave room for
        // the losses of JPEG.
        var (left, right) = (pixels.GetPixel(outWidth / 4, outHeight / 2), pixels.GetPixel(outWidth * 3 / 4, 0));
        Assert.True(left.Red > 240 && left.Blue < 16 && right.Blue > 240 && right.Red < 16, $"{left} {right}");
    }

    [Fact]
    public void AThumbnailAveragesThePixelsThatEachOfItsOwnStandsFor()
    {
        // Black and white alternate at every pixel, so a decoder that merely picks pixels would
        // give 0 or 255, while an average comes near 128. Both sides shrink by about 14.29, so the
        // blocks do not fall on whole pixels.
        using var checkers = new SKBitmap(1000, 600);
        for (var y = 0; y < checkers.Height; y++)
        {
            for (var x = 0; x < checkers.Width; x++)
                checkers.SetPixel(x, y, (x + y) % 2 == 0 ? SKColors.Black : SKColors.White);
        }
        var path = Path.Combine(_folder.FullName, "checkers.png");
        using (var encoded = checkers.Encode(SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(path, encoded.ToArray());

        using var thumbnail = PictureFile.Open(path)!.Decode(new SKSizeI(70, 42))!;

        using var pixels = SKBitmap.FromImage(thumbnail);
        Assert.All(pixels.Pixels, pixel => Assert.InRange(pixel.Green, 118, 138));
    }

    [Theory]
    [InlineData("text")]
    [InlineData("absurd")]
    public void AFileThatIsNoSanePictureHasNoThumbnail(string kind)
    {
        var path = Path.Combine(_folder.FullName, kind);
        var jpeg = Photo.Of(40, 40, SKEncodedImageFormat.Jpeg);
        File.WriteAllBytes(path, kind == "text" ? "hello"u8.ToArray() : Photo.Absurd(jpeg));

        // Open has to answer null for both kinds; an exception would fail the test too.
        Assert.Null(PictureFile.Open(path));
    }

    // Kinds of PNG that the drawing library writes, with every filter, and small ones that it does not.
    [Theory]
    [InlineData("colour and alpha")]
    [InlineData("grey")]
    [InlineData("sixteen bits")]
    [InlineData("palette")]
    [InlineData("one bit grey")]
    [InlineData("sixteen bits grey")]
    [InlineData("sixteen bits grey and alpha")]
    [InlineData("grey with a transparent level")]
    [InlineData("sixteen bits grey with a transparent level")]
    [InlineData("colour with a transparent colour")]
    [InlineData("sixteen bits colour with a transparent colour")]
    [InlineData("an empty chunk of pixels")]
    public void APngReadARowAtATimeHasTheLibrarysPixels(string kind)
    {
        var path = Path.Combine(_folder.FullName, "kind.png");
        File.WriteAllBytes(path, Png(kind));

        using var rows = PngRows.Open(path)!;
        // Both sides use premultiplied RGBA of eight bits a channel, so a row is four bytes a
        // pixel and the two buffers can be compared by index.
        var format = new SKImageInfo(rows.Width, rows.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var library = SKBitmap.Decode(File.ReadAllBytes(path), format)!;
        var row = new byte[format.RowBytes];
        for (var y = 0; y < rows.Height; y++)
        {
            // Each call overwrites the same buffer with the next row, so a row must be compared
            // before the next is read.
            Assert.True(rows.Read(row));
            var expected = library.GetPixelSpan().Slice(y * format.RowBytes, format.RowBytes);
            // Every fourth byte is alpha and must match exactly. Colours may be off by one,
            // because premultiplying and narrowing to eight bits can round differently.
            for (var i = 0; i < row.Length; i++)
                Assert.True(Math.Abs(expected[i] - row[i]) <= (i % 4 == 3 ? 0 : 1), $"byte {i} of row {y}");
        }
        Assert.False(rows.Read(row));
    }

    /// <summary>
    /// Kinds with a case below are handmade. "grey", "sixteen bits" and "colour and alpha" match
    /// none and fall through to the bitmap that SkiaSharp encodes.
    /// </summary>
    private static byte[] Png(string kind)
    {
        switch (kind)
        {
            // The first row holds the indices 0, 1, 2, 3, 2. The second uses filter 1, which adds
            // the byte to the left: 0x40 + 0xE4 wraps to 0x24, so its indices are 3, 2, 1, 0, 0.
            // tRNS covers only three of the four colours, and the last stays opaque.
            case "palette":
                // Five pixels of two bits a row: the last byte of each row is half empty.
                return Handmade(3, 2, [0x00, 0b00_01_10_11, 0b10_000000, 0x01, 0b11_10_01_00, 0b01_000000],
                    ("PLTE", [255, 0, 0, 0, 255, 0, 0, 0, 255, 255, 255, 255]), ("tRNS", [255, 128, 0]));
            // Five pixels fit in one byte, highest bit first, and the lower three bits are
            // padding: 1, 0, 1, 0, 1 and then 0, 1, 0, 1, 0.
            case "one bit grey":
                return Handmade(0, 1, [0x00, 0b1010_1000, 0x00, 0b0101_0000]);
            // Reverse turns round the bytes, not the samples, so the second row holds 0x3412 but
            // not the transparent 0x1234. AsEnumerable selects LINQ's Reverse, which leaves the
            // shared array as it is.
            case "sixteen bits grey" or "sixteen bits grey with a transparent level":
                // The transparent level and one that differs from it only in its lower byte.
                return Handmade(0, 16, [0, .. Levels16, 0, .. Levels16.AsEnumerable().Reverse()],
                    kind.EndsWith("level", StringComparison.Ordinal) ? [("tRNS", [0x12, 0x34])] : []);
            // Zip interleaves single bytes, four to a pixel: the first pixel has grey 0x127F and
            // alpha 0x3480. In the second row both halves of each sample are equal.
            case "sixteen bits grey and alpha":
                return Handmade(4, 16, [0, .. Levels16.Zip(Levels16.AsEnumerable().Reverse()).SelectMany(Pair), 0,
                    .. Levels16.Zip(Levels16).SelectMany(Pair)]);
            // The transparent level must be compared after the filter is undone. The second row,
            // with filter 1, decodes to 0x80, 0x80, 0x00, 0x01, 0x01: its second pixel is stored
            // as 0x00 yet is transparent, its third is stored as 0x80 yet is opaque.
            case "grey with a transparent level":
                return Handmade(0, 8, [0, 0x00, 0x80, 0xFF, 0x80, 0x81, 1, 0x80, 0x00, 0x80, 0x01, 0x00],
                    ("tRNS", [0x00, 0x80]));
            // The second row repeats the same bytes under filter 1, so they decode to running
            // sums: 255 after a red of 10 wraps to 9. The empty IDAT lands directly before the
            // real one, because Handmade puts the given chunks ahead of its own pixels.
            case "colour with a transparent colour" or "an empty chunk of pixels":
                byte[] colours = [0, .. Colours8, 1, .. Colours8];
                return kind == "an empty chunk of pixels"
                    ? Handmade(2, 8, colours, ("IDAT", []))
                    : Handmade(2, 8, colours, ("tRNS", [0, 10, 0, 20, 0, 30]));
            case "sixteen bits colour with a transparent colour":
                // Each value gets a higher byte unlike its lower one: 10 becomes 0x500A. Swapped
                // or dropped halves therefore show, and tRNS is built by the same rule so that it
                // matches the first and last pixels of the first row.
                byte[] wide = [.. Colours8.Select(sample => (byte)(sample ^ 0x5A)).Zip(Colours8).SelectMany(Pair)];
                return Handmade(2, 16, [0, .. wide, 0, .. wide.AsEnumerable().Reverse()],
                    ("tRNS", [10 ^ 0x5A, 10, 20 ^ 0x5A, 20, 30 ^ 0x5A, 30]));
        }
        // The fixed seed makes the noise, and so any failure, repeatable.
        var random = new Random(7);
        var type = kind switch
        {
            "grey" => SKColorType.Gray8,
            "sixteen bits" => SKColorType.Rgba16161616,
            _ => SKColorType.Rgba8888,
        };
        using var bitmap = new SKBitmap(new SKImageInfo(37, 23, type, SKAlphaType.Unpremul));
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                // Smooth runs and noise, so that the encoder picks different filters for different rows.
                var level = (byte)(y % 3 == 0 ? x * 6 : random.Next(256));
                var alpha = (byte)(kind == "colour and alpha" ? random.Next(256) : 255);
                bitmap.SetPixel(x, y, new SKColor(level, (byte)(255 - level), (byte)(x * y), alpha));
            }
        }
        if (type == SKColorType.Rgba16161616)
        {
            // Lower bytes that differ from the higher ones, as they would in a real file of sixteen bits.
            var samples = bitmap.GetPixelSpan();
            // In memory these samples are little-endian, so the even bytes are the lower ones.
            // Alpha gets noise too and ends slightly below full.
            for (var i = 0; i < samples.Length; i += 2)
                samples[i] = (byte)random.Next(256);
        }
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // Byte 24 is the bit depth: 8 bytes of signature, 8 of length and type, 8 of width and
        // height come before it. This proves that the encoder really wrote sixteen bits where they
        // are wanted.
        Assert.Equal(type == SKColorType.Rgba16161616 ? 16 : 8, encoded.AsSpan()[24]);
        return encoded.ToArray();
    }

    /// <summary>Five samples of sixteen bits, two of them alike in their higher byte.</summary>
    private static readonly byte[] Levels16 = [0x12, 0x34, 0x12, 0x35, 0xFF, 0xFF, 0x00, 0x00, 0x80, 0x7F];

    /// <summary>Five colours, the first and the fourth alike but for their blue.</summary>
    private static readonly byte[] Colours8 = [10, 20, 30, 255, 0, 0, 0, 255, 0, 10, 20, 31, 10, 20, 30];

    private static byte[] Pair((byte First, byte Second) pair) => [pair.First, pair.Second];

    /// <summary>A PNG of two rows of five pixels, each row its filter's byte and its samples.</summary>
    private static byte[] Handmade(byte colourType, byte depth, byte[] rows, params (string Type, byte[] Data)[] chunks)
    {
        var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // Width, height, depth and colour type fill the first ten bytes. The last three stay zero:
        // standard compression and filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, 5);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), 2);
        (header[8], header[9]) = (depth, colourType);
        var pixels = new MemoryStream();
        // The stream must be closed before pixels is read below, because it writes its last block
        // and checksum on closing.
        using (var packed = new ZLibStream(pixels, CompressionLevel.Optimal, leaveOpen: true))
            packed.Write(rows);
        var number = new byte[4];
        // Palette and transparency have to precede the pixels, so the caller's chunks go between
        // IHDR and IDAT.
        var all = chunks.Prepend(("IHDR", header)).Append(("IDAT", pixels.ToArray())).Append(("IEND", []));
        foreach (var (type, data) in all)
        {
            // The length counts the data alone, but the checksum covers the type as well, so both
            // are joined here.
            var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
            BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
            file.Write(number);
            file.Write(typed);
            BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typed));
            file.Write(number);
        }
        return file.ToArray();
    }

    /// <summary>
    /// Computes the CRC-32 that PNG demands, bit by bit: start with all ones, shift right, apply
    /// the reversed polynomial whenever a one falls out, and invert at the end.
    /// </summary>
    private static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var each in bytes)
        {
            crc ^= each;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
