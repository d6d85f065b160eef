/*
 * Brings a user's picture from its address to the screen. SetAvatar keeps the address in _path and
 * passes it to ApplyAvatar, which shows the cached file or starts a download that ends in
 * OnDownloaded. Every outcome that changes the picture goes through ShowPicture, which sets
 * sprite, mask and loader together.
 */
using System.Text;

namespace Duvarlin.Client;

public sealed partial class AvatarController
{
    private string? _path;

    /// <summary>Shows the picture at an address, from the disk cache when it has been fetched before.</summary>
    public void SetAvatar(string? path)
    {
        // ResetAll makes a seat's picture clear, so it must be made visible again even when the
        // address has not changed.
        SetPictureShown(true);
        // A repeated address is skipped once its picture has settled; while the loader still
        // turns, it is tried again.
        if (path == _path && !Loader.Active)
            return;

        _path = path;
        if (path is null or "" or "null")
            ShowPicture(null);
        else
            Guard.Run("AvatarController Apply: ", () => ApplyAvatar(path));
    }

    /// <summary>Shows a picture that the caller has got by itself, or the default one for null.</summary>
    public void ShowPicture(Sprite? picture)
    {
        Avatar.Sprite = picture ?? ImagesCache.GetSprite("default-avatar");
        SwitchMask(picture != null);
        SwitchLoader(false);
    }

    public void SwitchLoader(bool value) => Loader.Active = value;

    /// <summary>
    /// Loading and saving both name the file through here, so that an address finds what was stored
    /// for it.
    /// </summary>
    private static string CacheName(string address) =>
        Utils.OnlyLettersString(Convert.ToBase64String(Encoding.UTF8.GetBytes(address)));

    private static Sprite? LoadCache(string address) =>
        Utils.LoadFile(Utils.AvatarCacheFile(CacheName(address))) is { } bytes ? Sprite.Decode(bytes, address) : null;

    private void SetPictureShown(bool isShown) => Avatar.Color = _ring.Color = isShown ? Color.White : Color.Clear;

    private void ApplyAvatar(string path)
    {
        if (LoadCache(path) is { } cached)
        {
            ShowPicture(cached);
            return;
        }

        // A seat keeps the picture it had under the loader until the new one arrives.
        if (!IsGameMode)
            ShowPicture(null);
        SwitchLoader(true);
        var address = new Uri(path, UriKind.Absolute);
        HTTP.GET(address.OriginalString, (code, _, body) =>
        {
            // A row may have been given to another user meanwhile.
            if (path == _path)
                OnDownloaded(path, code == HTTP.OK ? body : null);
        });
    }

    private void OnDownloaded(string path, byte[]? body)
    {
        try
        {
            var picture = body == null ? null : Sprite.Decode(body, path);
            // Stored only after decoding, so that a body which is no picture is not kept in the
            // cache.
            if (picture != null)
                Utils.SaveAvatarCache(CacheName(path), body!);
            ShowPicture(picture);
        }
        catch (Exception failure)
        {
            // Also stops the loader, which would otherwise go on turning after a failure.
            ShowPicture(null);
            if (Utils.IsDiskFull(failure))
                Navigator.ShowNotice("disk_full");
            Guard.Report("AvatarController HTTP callback: ", failure);
        }
    }
}
