namespace Duvarlin.Client;

/// <summary>The panel that shows one user above a screen, with what the player can do about that user.</summary>
public sealed partial class Profile : Node
{
    /// <summary>Raised each time the panel is shown and each time it is hidden.</summary>
    public const string COMMAND = "PFL_CMD";

    public const string LastShownKey = "last_profile";

    // The modes, which decide the buttons.
    public const int Own = -1;
    public const int FromFriends = 0;
    public const int FromStrangers = 1;
    public const int FromCharts = 2;

    private int _buttonsMode;
    private bool _isNoRefresh;

    public string UID { get; private set; } = "";

    private bool OffersChat =>
        _buttonsMode == FromFriends && User.FindUserStatus(((JSONNode)UID).AsInt) == FriendItem.Friend;

    /// <summary>The player's own profile offers nothing to do, from wherever it is opened.</summary>
    public void ShowUserInfo(string userId, int mode)
    {
        if (userId == User.UID)
            mode = Own;
        // Starting afresh keeps the buttons from acting on one user while another is shown.
        if (userId != UID || mode != _buttonsMode)
            Close();
        (UID, _buttonsMode) = (userId, mode);
        Active = true;
    }

    /// <summary>Shows the player's own profile as it would look with that frame.</summary>
    public void ShowFrame(string name) => Preview(() => Avatar.SetFrame(name));

    /// <summary>Shows the player's own profile as it would look with that achievement's badge.</summary>
    public void ShowAchieve(string name) => Preview(() => Avatar.SetAchieve(name));

    public void Close() => Active = false;

    public void ShowMarks() => Navigator.SwitchMarks(UID != User.UID);

    public void LeftAction()
    {
        var (id, name, offersChat) = (UID, NameText.ShownText, OffersChat);
        Close();
        if (offersChat)
            ChatMenu.Open(id, name);
        else
            Connector.SendCommand("friend_request", JsonText.Id(id));
    }

    public void RightAction()
    {
        var (id, name) = (UID, NameText.ShownText);
        Close();
        Navigator.Confirm(
            User.Translate.Format("confirm_complain", name), () => Connector.SendCommand("complaint", JsonText.Id(id)));
    }

    protected override void OnEnable()
    {
        Reset();
        LeftButton.Active = _buttonsMode is FromFriends or FromStrangers;
        LeftButton.Label.Text = User.Translate[OffersChat ? "chat" : "to_friends"];
        _buttons.Active = _buttonsMode != Own;
        _markButton.Active = UID != User.UID;
        Mark.FillMark(UID);
        Avatar.SwitchLoader(true);
        Connector.SendCommand("get_user_info", JsonText.Id(UID));
        Settings.Save(LastShownKey, UID);
        EventManager.SendEvent(COMMAND);
    }

    protected override void OnDisable()
    {
        // Also when its screen goes: the panel must not come back with it.
        Close();
        Navigator.SwitchMarks(false);
        Reset();
        PreviewSmiles.Close();
        EventManager.SendEvent(COMMAND);
    }

    private void Preview(Action tryOn)
    {
        ShowUserInfo(User.UID, Own);
        _isNoRefresh = true;
        tryOn();
    }
}
