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
}
