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

    private static byte[] Prepare(byte[] bytes, int angle, int side, bool covers)
    {
        using var picture = Engine.Picture.Decode(bytes);
        var size = (picture.Width, picture.Height);
        var scaled = ScaledSize(size, side, covers);
        using var resized = picture.Scaled(scaled, covers && scaled != size ? (side, side) : scaled);

        // Turning last gives the same picture, and has far fewer pixels to move.
        using var upright = resized.Turned(angle / 90);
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
