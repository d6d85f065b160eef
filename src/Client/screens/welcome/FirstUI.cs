/*
 * Registers a new player: Done checks the name and the captcha, Register sends them, and the
 * handlers attached in Listen deal with what comes back. Enabling the screen starts the provider's
 * picture loading and, after a short delay, restores the name saved as tmp_name. Two fields carry
 * state between these steps: _isNeedCaptcha, set by the server's captcha reply, chooses the kind
 * of registration, and _prevText holds the last name that fitted the length limit.
 */
namespace Duvarlin.Client;

/// <summary>The welcome screen, where a new player picks a name and a picture and registers.</summary>
public sealed partial class FirstUI : Node
{
    public const int SCREEN_ID = 401;

    private const string Category = "Welcome";
    private const float SetNameDelay = 0.3f;

    private bool _isNeedCaptcha;
    private string _prevText = "";

    /// <summary>The continue button.</summary>
    public void Done()
    {
        NameText.Unfocus();
        if (!RequireNetwork())
            return;

        Statistic.LogEvent(Category, "Continue");
        // Trimmed first, so entries of nothing but spaces count as empty below.
        var (name, captcha) = (NameText.Text.Trim(), CaptchaText.Text.Trim());
        // The captcha is checked before the name, so with both empty only the captcha notice
        // appears. The card is shown again because DoneCaptcha may have hidden it.
        if (_isNeedCaptcha && captcha.Length == 0)
        {
            Captcha.Active = true;
            Navigator.ShowNotice("warning_input_captcha");
        }
        else if (name.Length == 0)
        {
            Navigator.ShowNotice("warning_input_name");
        }
        else
        {
            Register(name, captcha);
        }
    }

    public void OpenTOS()
    {
        if (!RequireNetwork())
            return;

        UnfocusBoxes();
        Navigator.Show(TOSUI.SCREEN_ID, false);
        Statistic.LogEvent(Category, "Open terms");
    }

    protected override void Awake() => EventManager.StartListening(UsersList.CLOSE, OnListClose);

    // Unlike the main screen, this one is silent until the player has switched the sound on.
    protected override void Start() => SoundManager.Volume = Settings.LoadBool("settings_mute") ? 1 : 0;

    protected override void OnEnable()
    {
        Navigator.SwitchNetLoader(false);
        SplashUI.Disable();
        Screen.CanRotate = false;
        User.ApplyTranslate();
        Statistic.LogScreen(Category);
        LoadProviderAvatar();
        Invoke(SetName, SetNameDelay);
    }

    protected override void OnDisable()
    {
        Navigator.HideDialog();
        // Undoes OfferStoredAccounts, so the next showing starts with the name box rather than the
        // list.
        UserList.Active = false;
        NameText.Active = true;
    }

    private static bool RequireNetwork()
    {
        if (Utils.IsConnection())
            return true;

        Navigator.ShowNotice("no_connection");
        return false;
    }

    private void Listen()
    {
        NameText.Changed += OnInputChange;
        NameText.Done += DoneName;
        CaptchaText.Done += DoneCaptcha;
        NameText.KeyboardShown += OnKeyboardShow;
        CaptchaText.KeyboardShown += OnKeyboardShow;
        this.ListenWhileShown(User.COMMAND, User.CONFIG_LOADED, OnConfigLoad);
        this.ListenWhileShown(Auth.COMMAND, Listeners.OnMainThread(OnAuth));
        this.ListenWhileShown(Cloud.COMMAND, Cloud.SYNC_END, OnCloud);
        this.ListenWhileShown(Connector.COMMAND, OnCommand);
    }

    private static void OnConfigLoad() => Connector.Connect();

    /// <summary>The tokens kept in the cloud have been merged with the ones on the device.</summary>
    private static void OnCloud() => Auth.RequestTokensInfo();

    private void OnListClose(string code, string? data) => NameText.Active = true;

    private void SetName()
    {
        // A saved name equal to the one in the box is skipped. Any other goes through
        // OnInputChange, so the length limit holds for it too.
        if (Settings.Load("tmp_name") is { Length: > 0 } name && name != NameText.Text)
            OnInputChange(NameText.Text = name);
    }

    /// <summary>
    /// A text that is too long is rejected whole, not cut. If the limit were 12, a thirteenth
    /// character would put the previous 12 back, and a longer paste would restore whatever stood
    /// there before it.
    /// </summary>
    private void OnInputChange(string text)
    {
        if (text.Length <= User.LongestName)
            _prevText = text;
        else
            NameText.Text = _prevText;

        // Saved at every change, so an unfinished name is still there when the screen is next
        // enabled.
        Settings.Save("tmp_name", _prevText);
    }

    private void Register(string name, string captcha)
    {
        Navigator.SwitchLoader(true, User.Translate["auth"]);
        // Set before sending, since neither registration call takes the name as an argument.
        User.Name = name;
        if (_isNeedCaptcha)
            Auth.SendRegistration(captcha);
        else
            Auth.SendGoogleRegistration(useProviderAvatar: !_isAvatarChanged);
    }

    private void UnfocusBoxes()
    {
        NameText.Unfocus();
        CaptchaText.Unfocus();
    }

    /// <summary>A tap beside the boxes.</summary>
    private void OnPointerDown() => UnfocusBoxes();

    private void DoneName() => NameText.Unfocus();

    /// <summary>Lifts the screen clear of a keyboard that takes up room.</summary>
    private void OnKeyboardShow(bool isShown, int height)
    {
        const int NegligibleHeight = 50;
        // With the captcha card open, a keyboard that appears does not move the screen. One that
        // closes still passes, so an earlier lift is undone.
        if (isShown && Captcha.Active)
            return;

        // The keyboard's height decides only whether to lift, not how far: 50 gives 0, while 51
        // gives 250 on a tablet and 400 elsewhere.
        var lift = new Vector2(0, height <= NegligibleHeight ? 0 : Device.IsTablet() ? 250 : 400);
        SetOffsets(lift, lift);
    }
}
