using Pixels = Duvarlin.Engine.Picture;

namespace Duvarlin.Client;

// Pictures that the player picks are turned upright, brought to the configured size and sent as JPEG.
public static partial class Utils
{
    private const int JpegQuality = 75;
    private const long LargestPickedFile = 64 << 20;

    /// <summary>
    /// Reads a file from the gallery through <see cref="PrepareForAvatar"/> or <see cref="PrepareForChat"/>. When it is
    /// missing or no usable picture, the player is told and the result is null.
    /// </summary>
    public static byte[]? PreparePicked(string path, Func<byte[], int, byte[]> prepare)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: > 0 and <= LargestPickedFile })
                return prepare(File.ReadAllBytes(path), Gallery.GetDegreeForRotate(path));
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Statistic.Log($"Picked picture refused: {failure.Message}");
        }

        Navigator.ShowNotice("image_error");
        return null;
    }

    /// <summary>
    /// Scales a picture to cover the avatar's square and keeps its middle. A small one stays as it is.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are no usable picture.</exception>
    public static byte[] PrepareForAvatar(byte[] bytes, int angle) =>
        Prepare(bytes, angle, User.AvatarSize, covers: true);

    /// <summary>Scales a picture down to fit inside the chat's square.</summary>
    /// <exception cref="InvalidDataException">The bytes are no usable picture.</exception>
    public static byte[] PrepareForChat(byte[] bytes, int angle) =>
        Prepare(bytes, angle, User.ChatImageSize, covers: false);

    /// <summary>The picture turned clockwise by a multiple of 90 degrees, a quarter at a time.</summary>
    public static Pixels RotateTexture(Pixels picture, int angle)
    {
        var turned = picture;
        for (var quarter = 0; quarter < angle / 90; quarter++)
        {
            var next = RotateTextureGrid(turned);
            if (turned != picture)
                turned.Dispose();
            turned = next;
        }
        return turned;
    }

    /// <summary>The picture turned clockwise by one quarter: its top edge becomes the right edge.</summary>
    public static Pixels RotateTextureGrid(Pixels picture) => picture.Turned(1);

    public static Pixels ScaleTexture(Pixels picture, int width, int height) =>
        (width, height) == (picture.Width, picture.Height) ? picture : picture.Scaled(width, height);

    /// <summary>
    /// A part of the picture, or the picture itself when the part does not fit. Only a custom crop has the offsets,
    /// which count inwards from the top right corner.
    /// </summary>
    public static Pixels CropTexture(Pixels picture, Vector2 size, CropOptions anchor, int x = 0, int y = 0)
    {
        var (width, height) = ((int)size.X, (int)size.Y);
        var (spareX, spareY) = (picture.Width - width, picture.Height - height);
        var (left, bottom) = anchor switch
        {
            CropOptions.CENTER => (spareX / 2, spareY / 2),
            CropOptions.BOTTOM_RIGHT => (spareX, 0),
            CropOptions.TOP_RIGHT => (spareX, spareY),
            CropOptions.BOTTOM_LEFT => (0, 0),
            CropOptions.TOP_LEFT => (0, spareY),
            _ => (spareX - x, spareY - y),
        };
        var fits = width > 0 && height > 0 && left >= 0 && bottom >= 0 && left <= spareX && bottom <= spareY;
        return fits ? picture.Cropped(left, bottom, width, height) : picture;
    }

    // Cropping first and turning last gives the same picture with far fewer pixels: a thin strip that is blown up to
    // cover the square costs no more than the square.
    private static byte[] Prepare(byte[] bytes, int angle, int side, bool covers)
    {
        using var picture = Pixels.Decode(bytes);
        var size = (picture.Width, picture.Height);
        var scaled = ScaledSize(size, side, covers);
        var isCropped = covers && scaled != size;
        var square = new Vector2(Math.Min(picture.Width, picture.Height));
        using var kept = isCropped ? CropTexture(picture, square, CropOptions.CENTER) : picture;
        var (width, height) = isCropped ? (side, side) : scaled;
        using var resized = ScaleTexture(kept, width, height);
        using var upright = RotateTexture(resized, angle);
        return upright.EncodeJpeg(JpegQuality);
    }

    // In whole numbers, so that the side which meets the square comes out at exactly its length.
    private static (int Width, int Height) ScaledSize((int Width, int Height) size, int side, bool covers)
    {
        var longer = Math.Max(size.Width, size.Height);
        if (side <= 0 || longer <= side)
            return size;

        var meeting = covers ? Math.Min(size.Width, size.Height) : longer;
        return (Scale(size.Width), Scale(size.Height));

        int Scale(int length) => (int)Math.Clamp((long)length * side / meeting, 1, int.MaxValue);
    }
}
