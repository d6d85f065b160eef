using SkiaSharp;

namespace Duvarlin.Tests;

/// <summary>Picture files for tests: red in the left half and blue in the right.</summary>
internal static class Photo
{
    public static byte[] Of(int width, int height, SKEncodedImageFormat format = SKEncodedImageFormat.Png)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Blue);
        bitmap.Erase(SKColors.Red, SKRectI.Create(width / 2, height));
        using var file = bitmap.Encode(format, 90);
        return file.ToArray();
    }

    /// <summary>A JPEG whose EXIF data say that it has to be turned a quarter clockwise.</summary>
    public static byte[] OnItsSide(int width, int height)
    {
        var jpeg = Of(width, height, SKEncodedImageFormat.Jpeg);
        var exif = Convert.FromHexString(
            "FFE10022457869660000" + "4D4D002A00000008" + "0001011200030000000100060000" + "00000000");
        return [.. jpeg[..2], .. exif, .. jpeg[2..]];
    }

    /// <summary>The JPEG with a size of 60,138 by 60,138 pixels written into its header.</summary>
    public static byte[] Absurd(byte[] jpeg)
    {
        jpeg.AsSpan(jpeg.AsSpan().IndexOf<byte>([0xFF, 0xC0]) + 5, 4).Fill(0xEA);
        return jpeg;
    }
}
