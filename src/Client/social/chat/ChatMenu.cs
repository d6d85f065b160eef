namespace Duvarlin.Client;

/// <summary>
/// The private conversation with one user. It goes on hearing the server while a gift screen or the store covers it,
/// until the friends list or the search is opened.
/// </summary>
public sealed partial class ChatMenu : Node
{
    public const int SCREEN_ID = 511;

    /// <summary>The channel of <see cref="CHAT_LONG_TAP"/>, whose payload is the pressed message's id.</summary>
    public const string COMMAND = "CHT_CMD";

    public const string CHAT_LONG_TAP = "CLT";

    // The tab bar empties UID before the screen is hidden.
    private string _openedWith = "";

    /// <summary>The partner's id; empty when no chat is chosen.</summary>
    public static string UID { get; set; } = "";

    /// <summary>The partner's name.</summary>
    public static new string Name { get; set; } = "";

    /// <summary>Makes the next opening load the conversation anew.</summary>
    public static bool IsNeedClear { get; set; }

    /// <summary>Whether a message has come or gone since the opening.</summary>
    public static bool IsUpdated { get; private set; }

    public static void Open(string id, string name)
    {
        IsNeedClear |= id != UID;
        (UID, Name) = (id, name);
        MainUI.SetHeader(name);
        Navigator.Show(SCREEN_ID, true);
    }

    /// <summary>Stops hearing the server, and drops the messages and what has been typed.</summary>
    public void Leave()
    {
        EventManager.StopListening(Connector.COMMAND, OnChatAction);
        Clear(isClearMsg: true);
    }

    public void Clear(bool isClearMsg)
    {
        IsNeedClear = true;
        RemoveMessages();
        if (isClearMsg)
            SetInput("");
    }

    public void ClearChat()
    {
        Statistic.LogEvent("Chat", "Clear chat");
        Navigator.Confirm(User.Translate["confirm_delete_messages"], () =>
        {
            Navigator.SwitchLoader(true, User.Translate["deleting"]);
            Connector.SendCommand("delete_conversation", JsonText.Joined(("friend_id", UID)));
        });
    }

    public static void ShowFriendsList() => Navigator.Show(FriendsMenu.SCREEN_ID, true);

    public static void SendAsset()
    {
        SendAssetsMenu.UID = UID;
        OpenGifts(SendAssetsMenu.SCREEN_ID, "Open send asset");
    }

    public static void SendCoin()
    {
        SendCoinsMenu.UID = SendCoinsBar.UID = UID;
        OpenGifts(SendCoinsMenu.SCREEN_ID, "Open send coin");
    }

    public static void SendCollection()
    {
        SendCollectionMenu.UID = UID;
        OpenGifts(SendCollectionMenu.SCREEN_ID, "Open send collection");
    }

    public void ShowUserInfo()
    {
        TextInput.Unfocus();
        Navigator.Instance.Profile.ShowUserInfo(UID, Profile.FromFriends);
    }

    public void ShowImage(Sprite sprite)
    {
        SoundManager.Play("btn");
        TextInput.Unfocus();
        Statistic.LogEvent("Chat", "Preview image");
        (_previewPicture.Sprite, Preview.Active) = (sprite, true);
    }

    public void ClosePreview() => (_previewPicture.Sprite, Preview.Active) = (null, false);

    public void OnPointerDown()
    {
        TextInput.Unfocus();
        MainUI.CloseProfile();
    }

    protected override void OnEnable()
    {
        (_openedWith, _previousKeyboard, IsUpdated) = (UID, null, false);
        Settings.Save("tmp_friend", User.FindUserById(UID)?.ToString());
        ScrollToEnd();
        MainUI.SetHeader(Name);
        Statistic.LogScreen("Chat");
        StartRoutine(LoadMessages());
        TextInput.Focus();
        if (!IsNeedClear)
            return;

        EventManager.StopListening(Connector.COMMAND, OnChatAction);
        EventManager.StartListening(Connector.COMMAND, OnChatAction);
        if (User.IsFullLoad)
            LoadConversation();
    }

    protected override void OnDisable()
    {
        MainUI.IsHoverFlag = false;
        Navigator.SwitchLoader(false);
        Connector.SendCommand("msg_readed", JsonText.Id(_openedWith));
        ClosePreview();
        Lift(0);

        // A picture may still be on its way, with nobody left to switch the watchdog on after it.
        Connector.SwitchPinger(true);
    }

    private static void OpenGifts(int screen, string logged)
    {
        Statistic.LogEvent("Chat", logged);
        Navigator.Show(screen, true);
    }

    private void OnUserAction(string code, string? payload)
    {
        if (code == User.FULL_LOAD)
        {
            Clear(isClearMsg: false);
            LoadConversation();
            MainUI.SetHeader(Name);
        }
        else if (code == User.COINS_UPDATED && User.IsFullLoad)
        {
            MainRunner.InvokeAsync(SoundManager.PlaySpendCoins);
        }
    }
}
