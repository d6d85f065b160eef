namespace Duvarlin.Client;

/// <summary>
/// The start-up screen and the conductor of the start-up road: configuration, connection, log-in, main screen. When the
/// road ends early it offers to quit or to try again.
/// </summary>
public sealed class SplashUI : Node
{
    public const int SCREEN_ID = 404;

    private const string Category = "Splash";
    private const float FirstCheckDelay = 3;
    private const int PatientChecks = 30;

    private static SplashUI _instance = null!;

    private bool _isExitConfirm;
    private bool _isPrevStatus = true;
    private bool _isDisabled = true;
    private int _timer;

    public SplashUI()
    {
        _instance = this;
        Add(new BoardBackdrop(pointLength: 260), Column(
                Icon("logo", 300),
                Label(Style.Display with { Font = Font.Script, Size = 120, Color = Palette.Brass }, "Duvarlin"),
                Tagline = Label(Style.Body with { Color = Palette.Mist }))
            .Spaced(16).Padded(new Insets(Margin, 0, Margin, 160)).Centered());
        Enable();
    }

    public Label Tagline { get; }

    /// <summary>Starts the road, unless the splash has been left already.</summary>
    public static void Init()
    {
        Statistic.LogEvent(Category, "Start");
        if (!_instance._isExitConfirm)
            _instance.TryConnect();
    }

    /// <summary>Offers to sign in again, after the server has refused the provider's identity.</summary>
    public static void RepeatAuth()
    {
        Navigator.SwitchLoader(false);
        _instance.StartChecks();
        _instance.OfferRetry("exit_confirm", "exit_auth", logsAnswer: true);
    }

    /// <summary>Hands the road over to the screen that is shown next.</summary>
    public static void Disable()
    {
        _instance._isDisabled = true;
        EventManager.StopListening(User.COMMAND, OnConfigLoad);
        EventManager.StopListening(Auth.COMMAND, _instance.OnAuthCommand);
    }

    /// <summary>Takes the road back.</summary>
    public static void Enable()
    {
        if (!_instance._isDisabled)
            return;

        _instance._isDisabled = false;
        EventManager.StartListening(User.COMMAND, OnConfigLoad);
        EventManager.StartListening(Auth.COMMAND, _instance.OnAuthCommand);
    }

    public void TryConnect()
    {
        Statistic.LogEvent(Category, "Try connect");
        StartChecks();
        Navigator.SwitchNetLoader(true, User.Translate["connection_to_server"]);
        EventManager.SendEvent(User.COMMAND, User.LOAD_CONFIG);
    }

    // The main menu follows the player's state for the whole run, also before it is first shown.
    protected override void Awake() =>
        EventManager.StartListening(User.COMMAND, Navigator.Instance.Menus.Main.OnUserAction);

    protected override void OnEnable()
    {
        ConsoleCommands.Register();
        Screen.CanRotate = false;
        User.ApplyTranslate();
        Tagline.Text = User.Translate["splash_tagline"];
    }

    protected override void OnDisable() => _isExitConfirm = true;

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus && !_isPrevStatus && !User.IsConfigLoaded)
        {
            Statistic.LogEvent(Category, "Back to app from background");
            TryConnect();
        }

        _isPrevStatus = hasFocus;
    }

    protected override void OnQuit() => Statistic.LogException("Achtung! Exit on splash!", isFatal: true);

    private static void OnConfigLoad(string code, string? data)
    {
        if (code != User.CONFIG_LOADED)
            return;

        Statistic.LogScreen(Category);
        Connector.Connect();
    }

    private void OnAuthCommand(string code, string? data) => MainRunner.InvokeAsync(() =>
    {
        // The log-in is under way, but it may still stall.
        _timer = 0;
        switch (code)
        {
            case Auth.AUTH_GOOGLE or Auth.AUTHORIZED:
                Navigator.SwitchLoader(false);
                Navigator.SwitchNetLoader(false);
                Navigator.Show(MainUI.SCREEN_ID, true);
                if (code == Auth.AUTHORIZED)
                    Ads.Init();
                break;
            case Auth.EXIT_CONFIRM:
                OnSignInFailed("Bad Sign In", "exit_confirm");
                break;
            case Auth.ERROR_AUTH:
                OnSignInFailed("Error Sign In", "error_auth");
                break;
        }
    });

    private void OnSignInFailed(string action, string titleKey)
    {
        Statistic.LogEvent(Category, action);
        Navigator.SwitchLoader(false);
        OfferRetry(titleKey, "exit_auth", logsAnswer: false);
    }

    private void StartChecks()
    {
        _timer = 0;
        CancelInvoke(CheckConnect);
        InvokeRepeating(CheckConnect, FirstCheckDelay, 1);
    }

    private void CheckConnect()
    {
        if (!IsShown)
            CancelInvoke(CheckConnect);

        // A question is waiting for the player. The count goes on behind it, since a notice may take its place.
        _timer = !IsShown || Navigator.Instance.Dialog.Active ? 0 : _timer + 1;
        if (_timer <= PatientChecks)
            return;

        Statistic.LogEvent(Category, "Timeout");
        Navigator.SwitchNetLoader(false);
        OfferRetry("bad_connect", "exit_connect", logsAnswer: true);
    }

    private void OfferRetry(string titleKey, string buttonsKey, bool logsAnswer) =>
        Navigator.ShowDialog(User.Translate[titleKey], User.Translate.Buttons(buttonsKey), button =>
        {
            if (logsAnswer)
                Statistic.LogEvent(Category, button == 0 ? "Exit game" : "Connect again");

            if (button == 0)
            {
                Stage.Current.Quit();
                return;
            }

            // The welcome screen may have had the road in between, and a retry must not end in silence.
            Enable();
            TryConnect();
        });
}
