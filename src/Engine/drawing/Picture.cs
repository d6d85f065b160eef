namespace Duvarlin.Engine;

/// <summary>The pixels of a photograph, for turning, scaling and cropping it. Each step gives a new picture.</summary>
public sealed class Picture : IDisposable
{
    private const long MostPixels = 64_000_000;

    private readonly SKImage _image;

    private Picture(SKImage image) => _image = image;

    public int Width => _image.Width;

    public int Height => _image.Height;

    /// <summary>The pixels as they are stored, whatever the file says about which way is up.</summary>
    /// <exception cref="InvalidDataException">The bytes are no whole PNG or JPEG, or claim an absurd size.</exception>
    public static Picture Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg }
            || (long)codec.Info.Width * codec.Info.Height is <= 0 or > MostPixels)
        {
            throw new InvalidDataException("Not a PNG or JPEG picture of a sane size.");
        }

        using var srgb = SKColorSpace.CreateSrgb();
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height).WithColorSpace(srgb);
        using var bitmap = new SKBitmap(info);
        if (codec.GetPixels(info, bitmap.GetPixels()) != SKCodecResult.Success)
            throw new InvalidDataException("The picture is damaged.");

        bitmap.SetImmutable();
        return new Picture(SKImage.FromBitmap(bitmap));
    }

    /// <summary>The clockwise degrees by which a file's EXIF data say to turn it; 0 for anything unreadable.</summary>
    public static int RotationOf(string path)
    {
        using var codec = SKCodec.Create(path);
        return codec?.EncodedOrigin switch
        {
            SKEncodedOrigin.RightTop or SKEncodedOrigin.LeftTop => 90,
            SKEncodedOrigin.BottomRight or SKEncodedOrigin.BottomLeft => 180,
            SKEncodedOrigin.LeftBottom or SKEncodedOrigin.RightBottom => 270,
            _ => 0,
        };
    }

    /// <summary>Turned clockwise by that many quarters.</summary>
    public Picture Turned(int quarters)
    {
        var (width, height) = quarters % 2 == 0 ? (Width, Height) : (Height, Width);
        return Painted(width, height, canvas =>
        {
            canvas.Translate(width / 2f, height / 2f);
            canvas.RotateDegrees(90 * quarters);
            canvas.DrawImage(_image, -Width / 2f, -Height / 2f, SKSamplingOptions.Default);
        });
    }

    public Picture Scaled(int width, int height)
    {
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        return Painted(width, height, canvas => canvas.DrawImage(_image, SKRect.Create(width, height), smooth));
    }

    /// <summary>The block of that size whose corner lies that far from the left and from the bottom.</summary>
    public Picture Cropped(int left, int bottom, int width, int height) => Painted(
        width, height, canvas => canvas.DrawImage(_image, -left, bottom + height - Height, SKSamplingOptions.Default));

    /// <summary>JPEG has no transparency: white shows through.</summary>
    public byte[] EncodeJpeg(int quality)
    {
        using var opaque = Painted(Width, Height, canvas =>
        {
            canvas.Clear(SKColors.White);
            canvas.DrawImage(_image, 0, 0, SKSamplingOptions.Default);
        });
        using var jpeg = opaque._image.Encode(SKEncodedImageFormat.Jpeg, quality);
        return jpeg.ToArray();
    }

    public void Dispose() => _image.Dispose();

    private static Picture Painted(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        paint(surface.Canvas);
        return new Picture(surface.Snapshot());
    }
}
