using System.Globalization;

namespace Duvarlin.Client;

/// <summary>Decides what the player sees: the current screen, the back stack, and the overlays above them.</summary>
public sealed partial class Navigator : Node
{
    public const string COMMAND = "NVG_CMD";
    public const string SHOW = "NVS";
    public const string BACK = "NVB";
    public const string ROTATE_END = "NRE";

    private const int LastRootId = 499;
    private const float SwipeEdge = 40;

    private static Navigator? _instance;
    private readonly List<int> _stack = [];
    private bool _isCanGoBack = true;

    /// <summary>The id of the root screen or menu that is shown; the main screen counts as its menu.</summary>
    public static int currentScreen { get; private set; }

    public static bool IsAtTable => currentScreen == GameUI.SCREEN_ID;

    /// <summary>The scene's navigator, through which every screen can be reached.</summary>
    public static Navigator Instance => _instance!;

    public static void Show(int itemToShow, bool isAddToStack)
    {
        if (itemToShow == currentScreen)
            return;
        if (itemToShow is >= MainUI.SCREEN_ID and <= LastRootId)
        {
            currentScreen = Instance.ShowRoot(itemToShow);
        }
        else
        {
            // Set before for the menu's own hooks to read, and after in case one of them has navigated.
            currentScreen = itemToShow;
            Instance.Menus.ShowMenu(itemToShow);
            currentScreen = itemToShow;
        }

        Instance.Logo.Active = currentScreen == MainMenu.SCREEN_ID;
        Instance.Remember(currentScreen, isAddToStack);
        Instance.Announce(SHOW);
        Instance.Profile.Active = false;
    }

    public static void Back()
    {
        if (!Instance._isCanGoBack || Instance.CloseTopPopup())
            return;
        Instance.Announce(BACK);
        // The game screen decides on the event itself, and from the screens before the log-in no way leads back.
        if (!Instance.MainSreen.Active)
            return;
        var stack = Instance._stack;
        if (stack.Count >= 2)
            stack.RemoveAt(stack.Count - 1);
        if (stack is [.., var top] && top != GameUI.SCREEN_ID)
            Show(top, false);
    }

    protected override void Awake()
    {
        EventManager.StartListening(User.COMMAND, OnTransApply);
        EventManager.StartListening(MainUI.COMMAND, OnUICommand);
        Loader.WaitedInVain += GiveUpWaiting;
        Stage.Current.Touch.Swiped += OnFingerSwipe;
        Stage.Current.Keyboard.KeyPressed += press =>
        {
            if (press.Key == Key.Back)
                Back();
        };
        SetUpScreen();
    }

    protected override void Start() => Invoke(SplashUI.Init, Time.Delta);

    /// <summary>Shows the root screen, hides the others, and returns the id that it counts as.</summary>
    private int ShowRoot(int id)
    {
        var root = _roots.GetValueOrDefault(id);
        root?.Active = true;
        if (id == MainUI.SCREEN_ID)
            Menus.ShowMenu(MainMenu.SCREEN_ID);
        foreach (var other in _roots.Values.Where(screen => screen != root))
            other.Active = false;
        return id == MainUI.SCREEN_ID ? MainMenu.SCREEN_ID : id;
    }

    private void Remember(int id, bool isAddToStack)
    {
        var isTabRoot =
            id is MainMenu.SCREEN_ID or OpensMenu.SCREEN_ID or PrivatesMenu.SCREEN_ID or CreateMenu.SCREEN_ID;
        if (isTabRoot)
            _stack.Clear();
        else if (isAddToStack && _stack is [.., var belowTop, _] && belowTop == id)
            _stack.Remove(id);
        if (isTabRoot || isAddToStack)
            _stack.Add(id);
    }

    private void Announce(string code) =>
        EventManager.SendEvent(COMMAND, code, _stack.Count.ToString(CultureInfo.InvariantCulture));

    private void OnFingerSwipe(Finger finger) => Guard.Run("Navigator OnFingerSwipe: ", () =>
    {
        var isFromLeftEdge = finger.Start.X <= SwipeEdge && finger.Travel.X > Math.Abs(finger.Travel.Y);
        if (isFromLeftEdge && !IsAtTable && !MainUI.IsUIBlocked())
            Back();
    });

    private void OnUICommand(string? code, string? payload)
    {
        if (code is MainUI.LOCK or MainUI.UNLOCK)
            _isCanGoBack = code == MainUI.UNLOCK;
    }

    private void OnTransApply(string? code, string? payload)
    {
        if (code != User.TRANS_APPLIED)
            return;
        Loader.LoadText = User.Translate["loading"];
        NetLoader.LoadText = User.Translate["connection_to_server"];
    }
}
