namespace Duvarlin.Client;

/// <summary>
/// Pictures by address. The callback runs on the main thread, and only when there is a picture to show.
/// </summary>
public static class WebPicture
{
    /// <summary>
    /// A picture that never changes (a flag, a server's picture, an app's icon), kept in the cache directory under the
    /// last segment of its address followed by <paramref name="nameSuffix"/>. A cached one is shown at once.
    /// </summary>
    public static void Load(string address, Action<Sprite> show, string nameSuffix = "", Action? failed = null)
    {
        var fileName = Utils.SafeFileName(Utils.LastSegment(address) + nameSuffix);
        if (Utils.LoadFile(fileName) is { } cached && Sprite.Decode(cached, fileName) is { } picture)
        {
            show(picture);
            return;
        }

        Fetch(address, (fetched, bytes) =>
        {
            show(fetched);
            Utils.SaveFile(fileName, bytes);
        }, failed);
    }

    /// <summary>Downloads a picture without caching it.</summary>
    public static void Fetch(string address, Action<Sprite, byte[]> show, Action? failed = null) =>
        HTTP.GET(address, (code, _, bytes) =>
        {
            if (code == HTTP.OK && bytes != null && Sprite.Decode(bytes, Utils.LastSegment(address)) is { } picture)
                show(picture, bytes);
            else
                failed?.Invoke();
        });
}
