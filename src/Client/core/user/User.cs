namespace Duvarlin.Client;

/// <summary>
/// The client's one view of the signed-in player. The server owns every value and refreshes it by pushes; changes are
/// announced on <see cref="COMMAND"/>, always on the main thread.
/// </summary>
public static partial class User
{
    public const string COMMAND = "USR_CMD";
    public const string LOAD_CONFIG = "ULC";
    public const string CONFIG_LOADED = "UCL";
    public const string GAMES_BUTTON = "UGB";
    public const string TRANS_APPLIED = "UTA";
    public const string FULL_LOAD = "UFL";
    public const string NAME_UPDATE = "UNP";
    public const string COINS_UPDATED = "UCA";
    public const string ASSET_UPDATES = "UAU";
    public const string ASSET_SELECTED = "UAS";
    public const string ASSET_LOADED = "UAL";
    public const string ACHIEVE_SELECTED = "UAS";
    public const string ACHIEVE_LOADED = "UACHL";
    public const string ACHIEVES_UPDATES = "UACU";
    public const string SCORE_UPDATED = "USU";
    public const string TOUR_STAGE_CHANGED = "USC";
    public const string TOUR_STATUS_CHANGED = "USSC";
    public const string PREMIUM_UPDATED = "UPU";
    public const string NEW_MSG = "UNM";

    public const string AVATAR_FILE = "my_avatar_crop.jpg";

    /// <summary>The most UTF-16 units that can be typed as a name.</summary>
    public const int LongestName = 61;

    private static Node _owner = null!;

    /// <summary>The cache directory, which the system may empty at any time.</summary>
    public static string CachePath { get; private set; } = "";

    /// <summary>
    /// Reads what is stored and starts following the server; <paramref name="owner"/> runs the timers.
    /// </summary>
    internal static void Init(Node owner)
    {
        _owner = owner;
        ServerTime = Time.Clock.GetLocalNow().DateTime;
        EventManager.StartListening(Connector.COMMAND, OnUserCommand);
        EventManager.StartListening(COMMAND, OnUserAction);
        CachePath = Engine.Host.Current.CachePath;

        _name = Settings.Load("name");
        _avatarLocal = Settings.Load("avatar_local") is { Length: > 0 } path ? path : null;
        _achievementsCount = Settings.LoadInt("achieves_count");
        _achievementsAllCount = Settings.LoadInt("achieves_all_count");

        // The language comes first, since a folder that cannot be made is explained to the player.
        InitLanguage();
        InitDirectory();
        InitTokens();
        Marks.KeepEarlierListFor(Token);
        InitServer();
        InitCachedUsers();
    }

    internal static void CurrentDomainUnhandledException(object sender, UnhandledExceptionEventArgs args)
    {
        if (args.ExceptionObject is Exception error)
        {
            Guard.Quietly(() => Statistic.LogException(
                "ACHTUNG EXCEPTION: " + GetExceptionInfoString(error), error.StackTrace ?? "", isFatal: true));
        }
    }

    private static string GetExceptionInfoString(Exception error) =>
        $"Message={error.Message}\nSource={error.Source}\nHelpLink={error.HelpLink}\n"
        + $"TargetSite={error.TargetSite}\nStackTrace={error.StackTrace}\n";

    private static void OnUserAction(string code, string? data)
    {
        if (code == LOAD_CONFIG)
            LoadConfig();
    }

    private static void InitDirectory() => GuardDisk("User InitDirectory: ", () =>
    {
        foreach (var folder in new[] { Utils.AvatarFolder, Utils.AvatarCacheFolder })
        {
            if (!Directory.CreateDirectory(Utils.CacheFile(folder)).Exists)
                ShowStorageNotice("no_directory");
        }
    });

    /// <summary>Reports a failure of the work, and tells the player when a full disk was the cause.</summary>
    private static void GuardDisk(string prefix, Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure)
        {
            if (Utils.IsDiskFull(failure))
                ShowStorageNotice("disk_full");

            Guard.Report(prefix, failure);
        }
    }

    // Shown a frame later, because at start-up the screens do not exist yet.
    private static void ShowStorageNotice(string key) => _owner.Invoke(() => Navigator.ShowNotice(key), 0);

    private static void Announce(string code, string? data = null) => EventManager.SendEvent(COMMAND, code, data);
}
