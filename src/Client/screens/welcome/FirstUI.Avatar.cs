/*
 * Gives the new player a picture, either picked from the gallery or fetched from the address saved
 * as tmp_avatar. Both ways end in KeepAvatar, which shows the picture and stores its bytes. Once
 * _isAvatarChanged is set, the player's own choice wins over the provider's, here and in Register.
 */
namespace Duvarlin.Client;

public sealed partial class FirstUI
{
    private bool _isAvatarChanged;

    public void ChangeAvatar()
    {
        if (!RequireNetwork())
            return;

        UnfocusBoxes();
        Statistic.LogEvent(Category, "Load avatar");
        MainUI.IsHoverFlag = true;
        Gallery.Choose(OnAvatarChosen);
    }

    private void OnAvatarChosen(string path)
    {
        // Cleared before the checks, so that an unusable picture cannot leave it set.
        MainUI.IsHoverFlag = false;
        var bytes = Utils.PreparePicked(path, Utils.PrepareForAvatar);
        if (bytes is null || Sprite.Decode(bytes) is not { } picture)
            return;

        KeepAvatar(picture, bytes);
        MainUI.IsNeedUpdate = true;
        _isAvatarChanged = true;
    }

    private void LoadProviderAvatar()
    {
        if (_isAvatarChanged || Settings.Load("tmp_avatar") is not { Length: > 0 } address)
            return;

        WebPicture.Fetch(address, (picture, bytes) =>
        {
            // A slow download must not replace what the player has picked meanwhile.
            if (!_isAvatarChanged)
                KeepAvatar(picture, bytes);
        });
    }

    private void KeepAvatar(Sprite picture, byte[] bytes)
    {
        Avatar.ShowPicture(picture);
        User.AvatarLocal = Utils.CacheFile(Path.Combine(Utils.AvatarFolder, User.AVATAR_FILE));
        Utils.SaveAvatar(User.AVATAR_FILE, bytes);
    }
}
