namespace Duvarlin.Client;

/// <summary>Picks pictures from the device and saves pictures to it.</summary>
public sealed class Gallery : JsonPlugin
{
    public const string WAIT_STATE = "WAIT_STATE";
    public const string SAVE_SUCCESS = "SAVE_SUCCESS";
    public const string SAVE_ERROR = "SAVE_ERROR";
    public const string NEVER_ASK_STATE = "NEVER_ASK_STATE";

    /// <summary>The error of a device that has nothing to pick a picture with.</summary>
    public const string NO_PICKER = "NO_PICKER";

    private const string Plugin = "gallery";

    private static Action<string>? _callback;
    private static Action<bool>? _callbackSave;
    private bool _isWaiting;

    /// <summary>Lets the player pick a picture; the callback gets its file's path.</summary>
    public static void Choose(Action<string> callback)
    {
        _callback = callback;
        var texts = User.Translate;
        Plugins.Call(Plugin, "choose", App.Name, $"{texts["photo_source"]};{texts["by_camera"]};{texts["by_library"]}");
    }

    /// <summary>Saves the file among the player's pictures; the callback learns whether that worked.</summary>
    public static void Save(string path, Action<bool> callback)
    {
        _callbackSave = callback;
        Plugins.Call(Plugin, "save", App.Name, path);
    }

    /// <summary>The degrees by which the picture must be turned clockwise to stand upright.</summary>
    public static int GetDegreeForRotate(string path) => Plugins.Call(Plugin, "getDegreeForRotate", path) as int? ?? 0;

    protected override void OnData(TypedJson answer)
    {
        switch (answer["data"].Value)
        {
            case WAIT_STATE:
                SwitchWaiting(true);
                break;
            case SAVE_SUCCESS:
                _callbackSave?.Invoke(true);
                break;
            case var path:
                SwitchWaiting(false);
                _callback?.Invoke(path);
                break;
        }
    }

    protected override void OnError(TypedJson answer)
    {
        // No callback will run, so nobody else would note that the picker has gone.
        MainUI.IsHoverFlag = false;
        if (_isWaiting)
            SwitchWaiting(false);

        switch (answer["error"]["code"].Value)
        {
            case NO_PICKER:
                Navigator.ShowNotice("no_picker");
                break;
            case NEVER_ASK_STATE:
                Navigator.Confirm(User.Translate["perm_settings"], () => Plugins.Call(Plugin, "settings"));
                break;
            case SAVE_ERROR:
                _callbackSave?.Invoke(false);
                break;
        }
    }

    private void SwitchWaiting(bool value)
    {
        _isWaiting = value;
        Navigator.SwitchLoader(value);
    }
}
