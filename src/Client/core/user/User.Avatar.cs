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
        Connector.RestPinger();
        Navigator.SwitchLoader(true, Translate["avatar_update"]);
        EventManager.StartListening(Connector.COMMAND, OnUploadAnswer);
        Connector.SendCommand("update_avatar", $"{{\"base64\": \"{Convert.ToBase64String(picture)}\"}}");
    }

    // A refusal brings no new address, and only that would otherwise end the wait.
    private static void OnUploadAnswer(string command, string? data)
    {
        if (command != "err")
            return;

        EventManager.StopListening(Connector.COMMAND, OnUploadAnswer);
        MainRunner.InvokeAsync(() =>
        {
            Connector.SwitchPinger(true);
            Navigator.SwitchLoader(false);
        });
    }

    private static void RefreshAvatar()
    {
        EventManager.StopListening(Connector.COMMAND, OnUploadAnswer);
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
