/*
 * Checks that Pictures.Reencoded gives null for what it refuses, and otherwise a fresh encoding
 * without trailing data, scaled to fit the given side. The inputs are built in memory with
 * Pictures.Png or SkiaSharp, so no picture files are needed.
 */
using Duvarlin.LocalServer;
using SkiaSharp;

namespace Duvarlin.Tests;

public sealed class PictureTests
{
    /// <summary>The first bytes of a large PNG: a header that promises pixels which never come.</summary>
    public static readonly byte[] CutShort = Pictures.Png(1024, 1024, Noise)[..60];

    /// <summary>
    /// One pixel past the limit in width only, so the file stays tiny and its dimensions are the
    /// reason for refusal.
    /// </summary>
    public static readonly byte[] TooWide =
        Pictures.Png(Pictures.LongestSide + 1, 1, canvas => canvas.Clear(SKColors.Teal));

    private static readonly byte[] Small = Pictures.Png(8, 8, canvas => canvas.Clear(SKColors.Red));

    [Fact]
    public void OnlyWhatIsDecodedIsKept()
    {
        var noise = new byte[64 * 1024];
        new Random(2).NextBytes(noise);

        var kept = Pictures.Reencoded([.. Small, .. noise], side: 800);

        // Random bytes hardly compress, so a result under 1024 bytes cannot hold the 64 KiB tail.
        Assert.Equal(Pictures.Reencoded(Small, side: 800), kept);
        Assert.True(kept!.Length < 1024, $"{kept.Length} bytes kept");
    }

    [Fact]
    public void WhatIsNoWholePictureWithinTheBoundsIsRefused()
    {
        using var webp = new SKBitmap(8, 8);
        // The spliced one lacks bytes 40 to 47; the last is a whole picture, refused although it
        // decodes as WebP.
        byte[][] refused =
        [
            [], "<script>"u8.ToArray(), CutShort, TooWide, [.. Small[..40], .. Small[48..]],
            webp.Encode(SKEncodedImageFormat.Webp, 90).ToArray(),
        ];

        Assert.All(refused, bytes => Assert.Null(Pictures.Reencoded(bytes, side: 800)));
    }

    [Theory]
    [InlineData(600, 300, 256, 256, 128)]
    [InlineData(300, 600, 256, 128, 256)]
    [InlineData(200, 100, 256, 200, 100)]
    public void ALargePictureIsScaledDownInItsOwnFormat(int width, int height, int side, int keptWidth, int keptHeight)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Orange);
        var jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, 80).ToArray();

        // The longer side shrinks to the limit and the other follows: 600x300 at 256 gives
        // 256x128. 200x100 already fits and is not enlarged.
        using var codec = SKCodec.Create(SKData.CreateCopy(Pictures.Reencoded(jpeg, side)));

        Assert.Equal(
            (SKEncodedImageFormat.Jpeg, keptWidth, keptHeight),
            (codec.EncodedFormat, codec.Info.Width, codec.Info.Height));
    }

    private static void Noise(SKCanvas canvas)
    {
        var random = new Random(1);
        using var paint = new SKPaint();
        for (var dot = 0; dot < 2000; dot++)
        {
            // Next stays below 2^31, so the alpha byte is filled in to make each dot opaque.
            paint.Color = (uint)random.Next() | 0xff000000;
            canvas.DrawRect(random.Next(1024), random.Next(1024), 9, 9, paint);
        }
    }
}
