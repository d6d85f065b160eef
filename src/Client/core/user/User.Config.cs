namespace Duvarlin.Client;

public static partial class User
{
    private const string ShuffleKey = $"shuffle_{App.PlatformType}";
    private const string StatusKey = $"status_{App.PlatformType}";

    private static int _mirror;
    private static JSONNode? _config;
    private static JSONNode? _games;

    public static bool IsConfigLoaded => _config != null;

    /// <summary>The milliseconds of silence after which the connection is made anew.</summary>
    public static int ReconnectInterval { get; private set; } = 5000;

    /// <summary>The side of an avatar picture, in pixels.</summary>
    public static int AvatarSize => Config["avatar_size"].AsInt;

    /// <summary>The longest side of a chat picture, in pixels.</summary>
    public static int ChatImageSize => Config["chat_img_size"].AsInt;

    // Addresses in the current language; empty when the configuration has none.
    public static string RulesUrl => AddressOf("help");
    public static string TOSUrl => AddressOf("tos");
    public static string NewsUrl => AddressOf("news");
    public static string ShareUrl => AddressOf("share");

    /// <summary>The store, whose page of an app takes the app's id as its "id".</summary>
    public static string StoreUrl => AddressOf("store");

    /// <summary>The address of each language's flag, by language code.</summary>
    public static IReadOnlyDictionary<string, string> Languages =>
        Config["flags"][App.PlatformType].Members.ToDictionary(flag => flag.Key, flag => flag.Value.Value);

    /// <summary>Our other apps, in the order to show them in, with their store pages in the current language.</summary>
    public static OurGame[] Games => _games is { } apps ? ParseGames(apps) : [];

    public static bool IsGamesActive => Config["games"][StatusKey].AsBool;

    /// <summary>The list of other apps has changed and was not looked at yet.</summary>
    public static bool IsGamesUpdated { get; set; }

    public static List<string> AssetsNames { get; } = [];

    public static List<string> AchievesName { get; } = [];

    /// <summary>
    /// The archives asked for by <see cref="DownloadItem"/>. All items are packaged, so none is fetched.
    /// </summary>
    public static List<string> PendingArchives { get; } = [];

    private static JSONNode Config => _config ?? JSONNode.Absent;

    /// <summary>An app's page in the store; empty when the configuration names no store.</summary>
    public static string StorePage(string storeId) =>
        StoreUrl is { Length: > 0 } store ? $"{store}?id={Uri.EscapeDataString(storeId)}" : "";

    public static void DownloadItem(string name, string mode)
    {
        var folder = Config[mode == "asset" ? "assets_url_android" : "achieves_url_android"].Value;
        PendingArchives.Add($"{folder}{name}.tar");
    }

    private static string AddressOf(string page) => Config[page][App.PlatformType][Language].Value;

    private static void LoadConfig()
    {
        var address = App.ConfigUrls[_mirror];

        // The random number keeps caches on the way from answering.
        var url = $"{address}?t={Chance.Range(1000, 100_000)}";
        HTTP.GET(url, (code, request, _) => CheckConfig(code, address, request));
    }

    private static void CheckConfig(int code, string address, HTTP.Request request)
    {
        if (code == HTTP.OK)
        {
            _mirror = 0;
            Statistic.Log("Config loaded " + address);
            ProcessConfig(request.Text);
        }
        else if (_mirror < App.ConfigUrls.Count - 1)
        {
            Statistic.LogException("Config not loaded " + address);
            _mirror++;
            LoadConfig();
        }
        else
        {
            Statistic.LogException("Achtung! Get system config");
            ProcessConfig(Resources.Load<string>("config_backup"));
        }
    }

    private static void ProcessConfig(string? text) => GuardDisk("User ProcessConfig: ", () =>
    {
        var config = ParseConfig(text);

        // A cached copy that cannot be read counts as a first run.
        JSONNode? cached = null;
        Guard.Quietly(() => cached = Utils.LoadFileAsString(Utils.ConfigFile) is { } kept ? ParseConfig(kept) : null);

        CompareConfigs(config, cached);
        Utils.SaveFileAsString(Utils.ConfigFile, config.ToString());
        _config = config;
        Announce(CONFIG_LOADED);
        Announce(GAMES_BUTTON, IsGamesActive.ToString());
    });

    private static JSONNode ParseConfig(string? text) => JSONNode.Parse(text) is { IsObject: true } config
        ? config
        : throw new FormatException("The configuration is not a JSON object.");

    private static void CompareConfigs(JSONNode config, JSONNode? cached)
    {
        ServersList = ParseServers(config["user"]);

        var games = config["games"];
        IsGamesUpdated = games.Exists && games[ShuffleKey].AsInt != cached?["games"][ShuffleKey].AsInt;
        if (games.Exists)
            _games = games["apps"];

        if (config.Has("reconnect_interval"))
            ReconnectInterval = config["reconnect_interval"].AsInt;

        if (CurrentServer == null || config[ShuffleKey].AsInt != cached?[ShuffleKey].AsInt)
            ShuffleServers();

        AssetsNames.AddRange(config["assets"].Keys);
        AchievesName.AddRange(config["achieves"].Keys);
        _achievementsAllCount = config["achieves_count"].AsInt;
    }

    private static OurGame[] ParseGames(JSONNode apps) =>
    [
        .. from entry in apps.Members
           let app = entry.Value
           let storeId = app["app"][App.PlatformType].Value
           where storeId.Length > 0
           orderby app["sort"].AsInt
           select new OurGame(
               Id: entry.Key,
               Name: app["name"]["en"].Value,
               NameRu: app["name"]["ru"].Value,
               Icon: app["icon"][App.PlatformType].Value,
               Link: StorePage(storeId),
               Sort: app["sort"].AsInt),
    ];
}
