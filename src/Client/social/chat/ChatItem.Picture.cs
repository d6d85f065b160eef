/*
 * Takes a photo message from its payload to a sprite in the bubble. AwaitPicture ties loading to
 * _content: when it is shown, LoadImage schedules the file or asks the server for it, and when it
 * is hidden, UnloadImage drops sprite and pending load. The server's answer reaches OnImageLoaded,
 * and StartLoad decodes the file after the delay.
 */
namespace Duvarlin.Client;

// A sent picture is fetched into the cache directory once, and read from there whenever its bubble comes into view.
public sealed partial class ChatItem
{
    private const float PlaceholderSize = 80;
    private const float LongSide = 512;
    private const float ShortSide = 256;

    // So that scrolling past many pictures decodes none of them.
    private const float LoadDelay = 2;

    /// <summary>
    /// Keeps a bubble that is scrolled in and out from asking again while its picture is on the
    /// way.
    /// </summary>
    private bool _isRequested;

    private string FileName => Utils.ChatPictureName(_payload);

    /// <summary>The size at which a picture is shown: as large as fits the box for its shape.</summary>
    public static Vector2 ShownSize(Vector2 picture)
    {
        // 1000 by 900 gets a box of 512 by 256 and is shown at about 284 by 256. A square passes
        // both tests and gets 512 by 512.
        var box = new Vector2(
            picture.X >= picture.Y ? LongSide : ShortSide,
            picture.Y >= picture.X ? LongSide : ShortSide);
        return picture * Math.Min(box.X / picture.X, box.Y / picture.Y);
    }

    public void SaveImage()
    {
        Statistic.LogEvent("Chat", "Save image");
        Gallery.Save(Utils.CacheFile(FileName),
            isSaved => Navigator.ShowNotice(isSaved ? "image_save_info" : "image_save_fail"));
    }

    private void AwaitPicture()
    {
        Navigator.SwitchNetLoader(false);
        Picture.Sized(PlaceholderSize);
        // Each call would add the handlers again, so an item takes a photo message only once.
        _content.Shown += LoadImage;
        _content.Hidden += UnloadImage;
        _content.ListenWhileShown(Connector.COMMAND, OnImageLoaded);
    }

    private void LoadImage()
    {
        PictureLoader.Active = true;
        if (Utils.ExistsFile(FileName, User.CachePath))
        {
            ScheduleLoad();
        }
        else if (!_isRequested)
        {
            _isRequested = true;
            Connector.RestPinger();
            Connector.SendCommand("get_img", new JSONNode { ["id"] = _payload });
        }
    }

    private void UnloadImage()
    {
        CancelInvoke(StartLoad);
        Picture.Sprite = null;
    }

    private void OnImageLoaded(string command, string? fileName)
    {
        // Every photo bubble in view hears each command, so the name picks out its own.
        if (command == Connector.PICTURE && fileName == FileName)
            ScheduleLoad();
    }

    private void ScheduleLoad()
    {
        // A second trigger restarts the wait instead of loading twice.
        CancelInvoke(StartLoad);
        Invoke(StartLoad, LoadDelay);
    }

    private void StartLoad() => Guard.Run("StartImage Exception ", () =>
    {
        var picture = Utils.LoadFile(FileName) is { } bytes ? Sprite.Decode(bytes, FileName) : null;
        PictureLoader.Active = false;
        _brokenSign.Active = picture is null;
        Picture.Sprite = picture;
        // An active save button also marks that the bubble has its final size, so later loads only
        // put the sprite back.
        if (picture is null || SaveButton.Active)
            return;

        var size = ShownSize(picture.Size);
        _chat.KeepingPlace(() =>
        {
            Picture.Sized(size.X, size.Y);
            SaveButton.Active = true;
        });
        _chat.MoveDown();
    });
}
