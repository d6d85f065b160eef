/*
 * Holds the main screen's menus as children and shows at most one of them, chosen by its screen
 * id. A table built in the constructor ties each id to a panel, a header title, a top inset, a bar
 * and the footer's presence. ShowMenu first clears everything through SwitchOff, then applies the
 * entry's frame, header and bar, and last adapts the main bar, which several menus share. Frame
 * sets this node, the bar strip and the footer in one go, so that their edges keep meeting.
 */
namespace Duvarlin.Client;

/// <summary>The menu area of the main screen. It shows one menu at a time, in the frame that it wants.</summary>
public sealed class Menus : Node
{
    // How much of the screen's height the header and the bar take together.
    private const float NoBar = Header.Height;
    /// <summary>
    /// Also the least distance from the top at which Frame lets the bar strip end, even for a menu
    /// without a bar.
    /// </summary>
    private const float LowBar = 220;
    /// <summary>
    /// Also the resting frame, which the constructor and SwitchOff set while no menu is chosen.
    /// </summary>
    private const float HighBar = 290;

    private readonly Dictionary<int, Entry> _entries;

    public Menus(Image background, Bars bars)
    {
        (Background, Bars) = (background, bars);
        // The panels come from property initializers, which run before this body, so they exist by
        // now. An id used twice would silently replace the earlier entry, whose panel would then
        // never become a child.
        _entries = new Dictionary<int, Entry>
        {
            [MainMenu.SCREEN_ID] = new(Main, null, HighBar, MainBar.SCREEN_ID),
            [NewsMenu.SCREEN_ID] = new(News, "news", HighBar, NewsBar.SCREEN_ID),
            [RulesMenu.SCREEN_ID] = new(Rules, "rules", HighBar, RulesBar.SCREEN_ID),
            [InventoryMenu.SCREEN_ID] = new(Inventory, "assets", HighBar, MainBar.SCREEN_ID),
            [BuyCoinsMenu.SCREEN_ID] = new(BuyCoins, "coins", HighBar, MainBar.SCREEN_ID),
            [BuyPointsMenu.SCREEN_ID] = new(BuyPoints, "points", HighBar, MainBar.SCREEN_ID),
            [BuyPremiumMenu.SCREEN_ID] = new(BuyPremium, "premium", HighBar, MainBar.SCREEN_ID),
            [OptionsMenu.SCREEN_ID] = new(Options, "options", HighBar, MainBar.SCREEN_ID),
            [AchievementsMenu.SCREEN_ID] = new(Achievements, "achieves", HighBar, AchievementsBar.SCREEN_ID),
            [FriendsMenu.SCREEN_ID] = new(Friends, "friends"),
            [ChatMenu.SCREEN_ID] = new(Chat, null, HasFooter: false),
            [SearchFriendsMenu.SCREEN_ID] = new(SearchFriends, "search"),
            [SendAssetsMenu.SCREEN_ID] = new(SendAssets, "make_gift", HasFooter: false),
            [SendCoinsMenu.SCREEN_ID] = new(SendCoins, "make_gift", HighBar, SendCoinsBar.SCREEN_ID, HasFooter: false),
            [ChartsMenu.SCREEN_ID] = new(Charts, "charts", LowBar, ChartsBar.SCREEN_ID),
            [GloryMenu.SCREEN_ID] = new(Glory, "hall", LowBar, GloryBar.SCREEN_ID),
            [OpensMenu.SCREEN_ID] = new(Opens, "open_games", HighBar, OpensBar.SCREEN_ID),
            [PrivatesMenu.SCREEN_ID] = new(Privates, "private_games"),
            [CreateMenu.SCREEN_ID] = new(Create, "create_game"),
            [FiltresMenu.SCREEN_ID] = new(Filtres, "filtres"),
            [GamesMenu.SCREEN_ID] = new(Games, "our_games"),
            [SendCollectionMenu.SCREEN_ID] = new(SendCollection, "make_gift", HasFooter: false),
            [TournamentsMenu.SCREEN_ID] = new(Tournaments, "tournaments"),
            [GloryTournamentsMenu.SCREEN_ID] =
                new(GloryTournaments, "tour_result", LowBar, GloryTournamentsBar.SCREEN_ID),
        };
        foreach (var entry in _entries.Values)
            Add(entry.Panel.Inactive());
        // This runs while MainUI is still building its children: the bars exist already, but its
        // Footer and Header are not assigned yet.
        Frame(HighBar, hasFooter: true);
    }

    public Image Background { get; }
    public Bars Bars { get; }
    public MainMenu Main { get; } = new();
    public NewsMenu News { get; } = new();
    public RulesMenu Rules { get; } = new();
    public InventoryMenu Inventory { get; } = new();
    public BuyCoinsMenu BuyCoins { get; } = new();
    public BuyPointsMenu BuyPoints { get; } = new();
    public BuyPremiumMenu BuyPremium { get; } = new();
    public OptionsMenu Options { get; } = new();
    public AchievementsMenu Achievements { get; } = new();
    public FriendsMenu Friends { get; } = new();
    public ChatMenu Chat { get; } = new();
    public SearchFriendsMenu SearchFriends { get; } = new();
    public SendAssetsMenu SendAssets { get; } = new();
    public SendCoinsMenu SendCoins { get; } = new();
    public ChartsMenu Charts { get; } = new();
    public GloryMenu Glory { get; } = new();
    public OpensMenu Opens { get; } = new();
    public PrivatesMenu Privates { get; } = new();
    public CreateMenu Create { get; } = new();
    public FiltresMenu Filtres { get; } = new();
    public GamesMenu Games { get; } = new();
    public SendCollectionMenu SendCollection { get; } = new();
    public TournamentsMenu Tournaments { get; } = new();
    public GloryTournamentsMenu GloryTournaments { get; } = new();

    /// <summary>Only for the navigator; everything else goes through <see cref="Navigator.Show"/>.</summary>
    public void ShowMenu(int itemToShow) => Guard.Run("Menus ShowMenu: ", () =>
    {
        // Clearing comes before the lookup, so an id without an entry leaves no menu, no bar and
        // the resting frame.
        SwitchOff();
        if (!_entries.TryGetValue(itemToShow, out var entry))
            return;
        Frame(entry.Top, entry.HasFooter);
        MainUI.SetRightButtons(itemToShow);
        // A null title covers two cases: the main menu shows the player's name, while for the chat
        // no title is set here.
        if (entry.TitleKey is not null)
            MainUI.SetHeader(User.Translate[entry.TitleKey]);
        else if (entry.Panel == Main)
            MainUI.SetHeader(User.Name);
        entry.Panel.Active = true;
        if (entry.Bar is { } bar)
            Bars.ShowBar(bar);
        if (entry.Bar == MainBar.SCREEN_ID)
            SuitMainBar(itemToShow);
    });

    public void SwitchOff()
    {
        // Goes through all panels instead of remembering the current one, so it works whichever
        // was active and can be repeated.
        foreach (var entry in _entries.Values)
            entry.Panel.Active = false;
        Bars.SwitchOff();
        Frame(HighBar, hasFooter: true);
        MainUI.SetRightButtons(0);
        MainUI.SetLeftButtons();
    }

    /// <summary>Shows the blocks that go with the menu. A shop does not show the way to itself.</summary>
    private void SuitMainBar(int menuId)
    {
        var (bar, isPremiumShop) = (Bars.Main, menuId == BuyPremiumMenu.SCREEN_ID);
        // Set both ways, since the shared bar may still hold the last menu's state. The points
        // shop, for example, gets no premium block, keeps coins and points, and then loses only
        // the points icon.
        bar.Premium.Active = isPremiumShop || menuId == MainMenu.SCREEN_ID;
        bar.SwitchPremiumIcon(!isPremiumShop);
        bar.SwitchCoins(true);
        bar.SwitchPoints(!isPremiumShop);
        if (menuId == BuyCoinsMenu.SCREEN_ID)
            bar.SwitchCoinsIcon(false);
        if (menuId == BuyPointsMenu.SCREEN_ID)
            bar.SwitchPointsIcon(false);
    }

    private void Frame(float top, bool hasFooter)
    {
        this.Fill(new Insets(0, top, 0, hasFooter ? Footer.Height : 0));
        // The strip runs from the header's lower edge to the menu's top: with a top of 290 it is
        // 290 less Header.Height. A menu without a bar passes Header.Height itself, which would
        // leave a height of zero, so Max puts the end at 220 or lower down the screen.
        Bars.AlongTop(Math.Max(top, LowBar) - Header.Height, below: Header.Height);
        MainUI.SwitchFooter(hasFooter);
    }

    /// <summary>
    /// The defaults describe a menu right under the header, with a footer and no bar. An entry that
    /// names a bar needs a Top too, or the menu would start at the header's edge and overlap it.
    /// </summary>
    private sealed record Entry(
        Node Panel, string? TitleKey, float Top = NoBar, int? Bar = null, bool HasFooter = true);
}
