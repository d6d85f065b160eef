namespace Duvarlin.Client;

public static partial class User
{
    /// <summary>Uploads the picture that waits in <see cref="AvatarLocal"/>, when its file is there.</summary>
    public static void UpdateAvatar()
    {
        if (Utils.LoadFile(AvatarLocal) is { } picture)
            UpdateAvatar(picture);
    }

    /// <summary>Uploads a picture. The watchdog rests until the server answers with the new address.</summary>
    public static void UpdateAvatar(byte[] picture)
    {
        Connector.SwitchPinger(false);
        Navigator.SwitchLoader(true, Translate["avatar_update"]);
        Connector.SendCommand("update_avatar", $"{{\"base64\": \"{Convert.ToBase64String(picture)}\"}}");
    }

    private static void RefreshAvatar()
    {
        if (AvatarUrl is null or "" or "null")
        {
            if (!MainUI.IsNeedUpdate)
                ForgetAvatar();
            return;
        }

        var address = AvatarUrl;
        Connector.SwitchPinger(true);
        HTTP.GET(address, (code, _, picture) =>
        {
            // A later push, such as another account's, has the last word.
            if (address != AvatarUrl)
                return;

            if (code != HTTP.OK || picture == null)
            {
                ForgetAvatar();
                return;
            }

            Settings.Save("avatar", address);
            Utils.SaveAvatarCache(Utils.AvatarDigits(address), picture);
            MainUI.SetAvatar(address);
        });
    }

    private static void ForgetAvatar()
    {
        _avatarLocal = null;
        Settings.Save("avatar", "");
        MainUI.SetAvatar(null);
    }
}
