using System.Globalization;

namespace Duvarlin.Client;

/// <summary>The main screen: the frame round every menu, its lock, and its policy when the app is left.</summary>
public sealed partial class MainUI : Node
{
    public const int SCREEN_ID = 400;
    public const string COMMAND = "CUI";
    public const string LOCK = "LOCK_UI";
    public const string UNLOCK = "UNLOCK_UI";
    public const string OFFSET = "OFFSET_UI";

    private static MainUI? _instance;
    private bool _isLocked;

    public MainUI()
    {
        Add(
            Felt(out var background),
            Menus = new Menus(background, Bars = new Bars(background)),
            Bars,
            Footer = new Footer(),
            Profile = new Profile().Inactive(),
            Header = new Header(),
            SelectServer = new SelectServer().Inactive(),
            PasswordPanel = new PasswordPanel().Inactive(),
            new ApplyQualitySprite("Main"));
        WireHeaderButtons();
    }

    /// <summary>True while something that the app itself opened covers it: a picker, a purchase, an ad.</summary>
    public static bool IsHoverFlag { get; set; }

    /// <summary>The push token is to be sent at the next full load.</summary>
    public static bool IsNeedSendToken { get; set; }

    /// <summary>An avatar picked before the log-in is to be uploaded at the next full load.</summary>
    public static bool IsNeedUpdate { get; set; }

    public Header Header { get; }
    public Bars Bars { get; }
    public Menus Menus { get; }
    public Footer Footer { get; }
    public Profile Profile { get; }
    public SelectServer SelectServer { get; }
    public PasswordPanel PasswordPanel { get; }

    public void SwitchServerList(bool value)
    {
        Statistic.LogEvent("Main", "Switch servers list", value ? "Open" : "Close");
        SelectServer.Active = value;
    }

    protected override void Awake()
    {
        _instance = this;
        if (IOSDevice.HasNotch)
            SetOffsets(App.iPhoneXMargins[1], App.iPhoneXMargins[0]);
    }

    protected override void Start()
    {
        SoundManager.Volume = Settings.LoadBool("settings_mute", true) ? 1 : 0;
        EventManager.StartListening(COMMAND, OnUICommand);
        EventManager.StartListening(User.COMMAND, OnUserCommand);
        Push.Launch();
    }

    protected override void OnEnable()
    {
        Utils.IsFirstLaunch("false");
        SplashUI.Disable();
        Screen.CanRotate = false;
        SwitchListeners(true);
        User.ApplyTranslate();
        if (Navigator.currentScreen == MainMenu.SCREEN_ID)
            SetHeader(User.Name);
        Header.SetServerImage();
        Navigator.CorrectOrientation(false);
        Navigator.ShowRateApp();
    }

    protected override void OnDisable()
    {
        SwitchListeners(false);
        // The panel lies above every screen, and a game that is rejoined must not begin under it.
        Navigator.Instance.RateController.Hide();
    }

    protected override void OnFocus(bool hasFocus) => ActionOnPause(hasFocus);

    /// <summary>An app in the background holds no connection, unless it is only covered by its own doing.</summary>
    private void ActionOnPause(bool hasFocus)
    {
        if (hasFocus)
        {
            SwitchListeners(true);
            if (User.IsConfigLoaded && !Connector.IsSocketConnection)
            {
                Connector.Stop();
                Connector.Reconnect();
            }
        }
        else if (!IsHoverFlag)
        {
            SwitchListeners(false);
            Connector.SwitchPinger(false);
            Connector.Stop();
        }
        Statistic.LogSession(hasFocus);
    }

    private void WireHeaderButtons()
    {
        Header.ServersButton.Activated += () => SwitchServerList(!SelectServer.Active);
        Header.SearchButton.Activated += FriendsMenu.SearchFriends;
        Header.FriendsListButton.Activated += ChatMenu.ShowFriendsList;
        Header.ClearButton.Activated += Menus.Chat.ClearChat;
        Header.CoinButton.Activated += ChatMenu.SendCoin;
        Header.AssetButton.Activated += ChatMenu.SendAsset;
        Header.CollectionButton.Activated += ChatMenu.SendCollection;
        Header.LanguageButton.Activated += () => Menus.Options.SwitchLanguagesView(!Menus.Options.Languages.Active);
        Header.TopButton.Activated += Menus.Charts.SetTop;
    }

    private void SwitchListeners(bool value)
    {
        EventManager.StopListening(User.COMMAND, OnConfigLoad);
        EventManager.StopListening(Billing.COMMAND, OnBillingAction);
        if (!value)
            return;
        EventManager.StartListening(User.COMMAND, OnConfigLoad);
        EventManager.StartListening(Billing.COMMAND, OnBillingAction);
    }

    private void OnUICommand(string? code, string? payload)
    {
        if (code is LOCK or UNLOCK)
            SwitchLock(code == LOCK);
        else if (code == OFFSET)
            OffsetMin = new Vector2(0, float.Parse(payload!, CultureInfo.CurrentCulture));
    }

    /// <summary>The code pad is exempt: it locks the screen for its own sake.</summary>
    private void SwitchLock(bool isLocked)
    {
        _isLocked = isLocked;
        foreach (var child in Children.Where(child => child != PasswordPanel))
            child.ReceivesTouches = !isLocked;
    }

    private void OnUserCommand(string? code, string? payload) => Guard.Run("MainUI OnUserCommand: ", () =>
    {
        if (code == User.NAME_UPDATE)
        {
            Navigator.SwitchLoader(false);
            if (Navigator.currentScreen == MainMenu.SCREEN_ID)
                SetHeader(payload ?? "");
        }
        else if (code == User.FULL_LOAD && IsNeedSendToken)
        {
            IsNeedSendToken = false;
            Utils.SendToken();
        }
    });

    private void OnConfigLoad(string? code, string? payload)
    {
        if (code != User.FULL_LOAD)
            return;
        Push.ClearBadge();
        SetEpaulet(User.Score);
        // The log-in may be to another hall than the one the header shows: the service moves players between them.
        Header.SetServerImage();
        if (!IsNeedUpdate)
            return;
        IsNeedUpdate = false;
        User.UpdateAvatar();
    }

    private void OnBillingAction(string? code, string? payload)
    {
        if (code != Billing.PURCHASES_VERIFIED)
            return;
        Navigator.SwitchLoader(false);
        SoundManager.Play("coins_clang");
    }
}
