/*
 * Runs the home menu: buttons lead to other screens through static methods, and the marks and
 * counters follow the user's state. OnEnable and OnDisable pair the listeners that matter while
 * the menu is shown, whereas OnUserAction and the tournament listener from Awake also work while
 * it is hidden. UpdateUserData is the full refresh, run shortly after each showing and on a full
 * load; UpdateCounts is the part of it that item and achievement changes repeat on their own.
 */
namespace Duvarlin.Client;

/// <summary>The home menu: quick play, the ways to the other menus, and marks for what is new there.</summary>
public sealed partial class MainMenu : Node
{
    public const int SCREEN_ID = 500;

    /// <summary>
    /// In seconds, from the menu's showing to its full refresh.
    /// </summary>
    private const float RefreshDelay = 0.3f;

    public static void QuickGame()
    {
        Statistic.LogEvent("Main", "Quick game");
        GameController.Request(GameController.QUICK);
    }

    public static void OpenTournaments()
    {
        // Without a tournament the player gets a notice and stays here, and no opening is logged.
        if (Settings.Load("tour_status") is "false" or "")
            Navigator.ShowNotice("tour_no_active");
        else
            Open(TournamentsMenu.SCREEN_ID, "Open Tournaments");
    }

    public static void OpenNews() => Open(NewsMenu.SCREEN_ID, "Open News");

    public static void OpenRules() => Open(RulesMenu.SCREEN_ID, "Open Rules");

    public static void OpenInventory() => Open(InventoryMenu.SCREEN_ID, "Open Assets");

    public static void OpenOptions() => Open(OptionsMenu.SCREEN_ID, "Open Options");

    public static void OpenAchievements() => Open(AchievementsMenu.SCREEN_ID, "Open Achievements");

    public static void OpenFriends() => Open(FriendsMenu.SCREEN_ID, "Open Friends");

    public static void OpenLeaders() => Open(ChartsMenu.SCREEN_ID, "Open Charts");

    public static void OpenGames() => Open(GamesMenu.SCREEN_ID, "Open Games");

    public static void OpenSharing()
    {
        Statistic.LogEvent("Main", "Open Share");
        Share.Text(User.Translate.Format("share_text", App.ShareName, User.ShareUrl));
    }

    /// <summary>Listens to the user's state for the whole run, shown or not.</summary>
    public void OnUserAction(string? code, string? payload)
    {
        // The items are counted only after their change has been announced.
        if (code == User.ASSET_UPDATES)
            Invoke(UpdateCounts, 0);
        else if (code == User.ACHIEVES_UPDATES)
            UpdateCounts();
        else if (code == User.FULL_LOAD)
            UpdateUserData();
        else if (code == User.GAMES_BUTTON)
            GamesButton.Active = bool.TryParse(payload, out var isOffered) && isOffered;
    }

    /// <summary>
    /// OnDisable does not undo this one, so tournament dates are taken in while the menu is hidden;
    /// ResetTimer then declines to start the countdown.
    /// </summary>
    protected override void Awake() => EventManager.StartListening(Auth.TOUR_INFO, OnTourCommand);

    protected override void OnEnable()
    {
        EventManager.StartListening(Navigator.COMMAND, OnBack);
        Statistic.LogScreen("Main");
        EventManager.StartListening(User.COMMAND, OnUserCommand);
        // The menu may not yet count as the current screen at this moment, and UpdateUserData
        // gives up unless it or one of the two start screens is current.
        Invoke(UpdateUserData, RefreshDelay);
        CheckTournament();
    }

    /// <summary>
    /// Each listener added in OnEnable is removed here; leaving one out would make it answer more
    /// than once after the next showing, or while another screen is up.
    /// </summary>
    protected override void OnDisable()
    {
        EventManager.StopListening(Navigator.COMMAND, OnBack);
        EventManager.StopListening(User.COMMAND, OnUserCommand);
        MainUI.IsHoverFlag = false;
        // The countdown ends with the showing; what it last said would be wrong by the next one.
        TimerText.Show("");
    }

    private static void Open(int screenId, string action)
    {
        Navigator.Show(screenId, true);
        Statistic.LogEvent("Main", action);
    }

    private void UpdateUserData()
    {
        // A full load can come at any time, and the calls below also write to the shared MainUI.
        // If another screen is current the refresh is skipped, and the next showing makes up for
        // it.
        if (Navigator.currentScreen is not (SCREEN_ID or FirstUI.SCREEN_ID or SplashUI.SCREEN_ID))
            return;
        MainUI.SetHeader(User.Name);
        MessageIcon.Active = User.IsHaveMessages;
        NewsIcon.Active = User.IsHaveNews;
        GamesIcon.Active = User.IsGamesUpdated;
        GamesButton.Active = User.IsGamesActive;
        UpdateCounts();
        MainUI.SetAchieve();
        MainUI.SetFrame();
        MainUI.SetPower();
        MainUI.SetCoins(User.Coins);
        MainUI.SetPoints(User.Points);
        MainUI.SetEpaulet(User.Score);
        MainUI.SetAvatar(Settings.Load("avatar"));
    }

    private void UpdateCounts()
    {
        // A count of zero blanks the label. For achievements the total decides, not the number
        // earned: 0 of 20 shows "0/20", while a total of 0 shows nothing.
        InventoryCount.Show(User.AssetsCount > 0 ? $"{User.AssetsCount}" : "");
        AchievementsCount.Show(
            User.AchievementsAllCount > 0 ? $"{User.AchievementsCount}/{User.AchievementsAllCount}" : "");
    }

    private void OnUserCommand(string? code, string? payload)
    {
        // The mark is lit straight from the message; the next full refresh sets it again from
        // User.IsHaveMessages.
        if (code == User.NEW_MSG)
            MessageIcon.Active = true;
        else if (code is User.TOUR_STAGE_CHANGED or User.TOUR_STATUS_CHANGED)
            CheckNextTourTimer();
    }

    private void OnBack(string? code, string? payload)
    {
        // Back on the home menu asks the activity to put its task behind the others, rather than
        // quitting the app. The listener lives just while the menu is shown, so Back on other
        // screens does not come here.
        if (code == Navigator.BACK)
            Host.Current.Plugins.Call("activity", "moveTaskToBack", true);
    }
}
