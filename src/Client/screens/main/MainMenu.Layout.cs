/*
 * Builds the main menu as a scrolling column: the quick game button, then one row for each
 * destination. Item makes every row and records its caption, and TransApply fills those captions
 * whenever the menu is shown or the language changes. The dots, counters and status icon start
 * hidden inside their rows and appear once they are activated.
 */
namespace Duvarlin.Client;

public sealed partial class MainMenu
{
    private const float ItemHeight = 84;

    /// <summary>
    /// Filled only by Item, one pair a row. The hidden games row is in it too, so its caption is
    /// ready when the row appears.
    /// </summary>
    private readonly List<(Label Caption, string Key)> _captions = [];
    private readonly ScrollView _list;

    public MainMenu() =>
        this.OnPress(OnPointerDown).Translating(TransApply).With(_list = Scroll(Column(
            Stack(PrimaryButton("quick_game", MainUI.UnlessProfileOpen(QuickGame))
                .WithIcon(Icon("icon_bolt", 52)).Named("QuickButton").Fill(new Insets(Margin, 30, Margin, 18)))
                .Tall(160),
            Item("TournamentsButton", "icon_trophy", "tournaments", OpenTournaments, TournametsStatusIcon, TimerText),
            Item("NewsButton", "icon_news", "news", OpenNews, NewsIcon),
            Item("FriendsButton", "icon_friends", "friends", OpenFriends, MessageIcon),
            Item("InventoryButton", "icon_bag", "assets", OpenInventory, InventoryCount),
            Item("ChartsButton", "icon_podium", "charts", OpenLeaders),
            Item("AchievementsButton", "icon_medal", "achieves", OpenAchievements, AchievementsCount),
            Item("OptionsButton", "icon_sliders", "options", OpenOptions),
            Item("RulesButton", "icon_book", "rules", OpenRules),
            Item("ShareButton", "icon_share", "share", OpenSharing),
            GamesButton = Item("GamesButton", "icon_apps", "our_games", OpenGames, GamesIcon).Inactive())));

    /// <summary>
    /// The marks are created by initializers, before the constructor body hands them to Item.
    /// </summary>
    public Node NewsIcon { get; } = Dot().Inactive();
    public Node MessageIcon { get; } = Dot().Inactive();
    public Node GamesIcon { get; } = Dot().Inactive();
    public Node GamesButton { get; }
    public Image TournametsStatusIcon { get; } = new Image { Mode = ImageMode.Fit }.Sized(56).Inactive();
    private Counter TimerText { get; } = new(nameof(TimerText));
    private Counter InventoryCount { get; } = new(nameof(InventoryCount));
    private Counter AchievementsCount { get; } = new(nameof(AchievementsCount));

    /// <summary>A tap on the menu's background closes the profile.</summary>
    public void OnPointerDown() => MainUI.CloseProfile();

    /// <summary>Each caption takes the translation of its key.</summary>
    private void TransApply()
    {
        foreach (var (caption, key) in _captions)
            caption.Text = User.Translate[key];
    }

    /// <summary>
    /// Marks stand before the arrow, in the order given. The caption stays empty until TransApply
    /// runs.
    /// </summary>
    private ListRow Item(string name, string icon, string key, Action open, params ReadOnlySpan<Node> marks)
    {
        var arrow = Icon("button_next", 40);
        var caption = Label(Style.Body).Left().Grow();
        _captions.Add((caption, key));
        // The indent starts the line under the caption: 32 of margin, 68 of icon and 24 of gap
        // make 124. Change it along with any of these.
        var item = new ListRow(MainUI.UnlessProfileOpen(open), indent: 124).Named(name).Tall(ItemHeight).Cells(
            Icon(icon).Tinted(Palette.Brass).Wide(68),
            caption,
            Row([.. marks, arrow.Tinted(Palette.Mist)]).Spaced(12));
        // Tinted returns the same node, so this is the very arrow that stands in the row.
        _ = new PressMainItem(item, arrow);
        return item;
    }

    /// <summary>A pill that is there only while it has something to say.</summary>
    private sealed class Counter : Node
    {
        private readonly Label _label = Label(Style.Small);

        public Counter(string name) => this.Named(name).Inactive().With(Pill(_label));

        /// <summary>
        /// An empty text hides the pill and any other shows it, so "0" would be visible; a caller
        /// that wants no zero must pass "".
        /// </summary>
        public void Show(string text) => (_label.Text, Active) = (text, text != "");
    }
}
