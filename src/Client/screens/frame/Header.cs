namespace Duvarlin.Client;

/// <summary>The strip at the top of the main screen: the menu's title and the buttons that the menu needs.</summary>
public sealed partial class Header : Box
{
    public static void Back() => Navigator.Back();

    public void SetHeader(string text) =>
        Guard.Run("Header SetHeader: ", () => EmojiHelper.CheckAndParseEmoji(Title, text));

    public void SwitchSearch(bool value) => SearchButton.Active = value;

    public void SwitchClear(bool value) => ClearButton.Active = value;

    public void SwitchAsset(bool value) => AssetButton.Active = value;

    public void SwitchCollection(bool value) => CollectionButton.Active = value;

    public void SwitchCoin(bool value) => CoinButton.Active = value;

    public void SwitchMailImage(bool value) => MailImage.Active = value;

    public void SwitchLanguage(bool value)
    {
        if (value)
            TransApply();
        LanguageButton.Active = value;
    }

    public void SwitchTop(bool value)
    {
        TopButton.Active = value;
        _topButtonText.Color = _topButtonArrow.Color = ChartsMenu.IsTop ? Palette.Accent : Palette.Grey;
        Statistic.LogEvent("Charts", "Switch Top", value ? "On" : "Off");
    }

    /// <summary>Does nothing while there is no other server to choose.</summary>
    public void SwitchServerButton(bool value)
    {
        if (User.ServersList.Length > 1)
            ServersButton.Active = value;
    }

    public void OffRightButtons()
    {
        foreach (var button in _rightButtons.Children)
            button.Active = false;
    }

    public void OffLeftButtons() => FullGamesCheckbox.Active = false;

    public void SetServerImage() => Guard.Run("Header SetServerImage: ", () =>
    {
        if (User.CurrentServer?.Image is { Length: > 0 } address)
            WebPicture.Load(address, picture => _serverImage.Sprite = picture);
    });

    protected override void Awake()
    {
        EventManager.StartListening(Navigator.COMMAND, (_, _) => PlaceTitle());
        EventManager.StartListening(User.COMMAND, (code, _) =>
        {
            if (code == User.TRANS_APPLIED)
                TransApply();
        });
        PlaceTitle();
    }

    protected override void Start() => TransApply();

    /// <summary>The chat's title moves left, between the way back to the friends and its four buttons.</summary>
    private void PlaceTitle()
    {
        var isChat = Navigator.currentScreen == ChatMenu.SCREEN_ID;
        FriendsListButton.Active = isChat;
        // These menus hide the tab bar, and a mouse would have no way out of them.
        _leaveGiftButton.Active = Navigator.currentScreen
            is SendCoinsMenu.SCREEN_ID or SendAssetsMenu.SCREEN_ID or SendCollectionMenu.SCREEN_ID;
        Title.Align = isChat ? TextAlign.Left : TextAlign.Center;
        Title.Fill(isChat ? new Insets(TitleInset - 5, 0, 4 * ButtonSize + 24, 0) : new Insets(TitleInset, 0));
    }

    private void TransApply() => Guard.Run("Header OnTransApply: ", () =>
    {
        _topButtonText.Text = User.Translate["top"];
        LeftLabel.Text = User.Translate["back"];
        // The packaged configuration, which serves when no mirror answers, names no flags.
        if (User.Languages.TryGetValue(User.Language, out var address))
            WebPicture.Load(address, flag => _flagImage.Sprite = flag);
    });
}
