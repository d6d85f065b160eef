namespace Duvarlin.Client;

public sealed partial class MainMenu
{
    private const float ItemHeight = 84;

    private readonly Node _newsIcon = Dot().Inactive();
    private readonly Node _messageIcon = Dot().Inactive();
    private readonly Node _gamesIcon = Dot().Inactive();
    private readonly Image _tournametsStatusIcon = new Image { Mode = ImageMode.Fit }.Sized(56).Inactive();
    private readonly Counter _timerText = new("TimerText");
    private readonly Counter _inventoryCount = new("InventoryCount");
    private readonly Counter _achievementsCount = new("AchievementsCount");
    private readonly Node _gamesButton;

    public MainMenu() =>
        this.OnPress(() => MainUI.CloseProfile()).With(Scroll(Column(
            Stack(PrimaryButton("quick_game", MainUI.UnlessProfileOpen(QuickGame))
                .WithIcon(Icon("icon_bolt", 52)).Named("QuickButton").Fill(new Insets(Margin, 30, Margin, 18))).Tall(160),
            Item("TournamentsButton", "icon_trophy", "tournaments", OpenTournaments, _tournametsStatusIcon, _timerText),
            Item("NewsButton", "icon_news", "news", OpenNews, _newsIcon),
            Item("FriendsButton", "icon_friends", "friends", OpenFriends, _messageIcon),
            Item("InventoryButton", "icon_bag", "assets", OpenInventory, _inventoryCount),
            Item("ChartsButton", "icon_podium", "charts", OpenLeaders),
            Item("AchievementsButton", "icon_medal", "achieves", OpenAchievements, _achievementsCount),
            Item("OptionsButton", "icon_sliders", "options", OpenOptions),
            Item("RulesButton", "icon_book", "rules", OpenRules),
            Item("ShareButton", "icon_share", "share", OpenSharing),
            _gamesButton = Item("GamesButton", "icon_apps", "our_games", OpenGames, _gamesIcon).Inactive())));

    private static ListRow Item(string name, string icon, string key, Action open, params ReadOnlySpan<Node> marks)
    {
        var arrow = Icon("button_next", 40);
        var item = new ListRow(MainUI.UnlessProfileOpen(open), indent: 124).Named(name).Tall(ItemHeight).Cells(
            Icon(icon).Tinted(Palette.Brass).Wide(68),
            Translated(Style.Body, key).Left().Grow(),
            Row([.. marks, arrow.Tinted(Palette.Mist)]).Spaced(12));
        _ = new PressMainItem(item, arrow);
        return item;
    }

    /// <summary>A pill that is there only while it has something to say.</summary>
    private sealed class Counter : Node
    {
        private readonly Label _label = Label(Style.Small);

        public Counter(string name) => this.Named(name).Inactive().With(Pill(_label));

        public void Show(string text) => (_label.Text, Active) = (text, text != "");
    }
}
