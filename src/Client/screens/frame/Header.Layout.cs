/*
 * Builds the header's controls as one tree and exposes those that other code fills or switches.
 * Nearly all of them start hidden: the Switch methods turn on the keys a menu needs, and
 * PlaceTitle handles the friends key, the leave key and the title's place. The keys on the right
 * share one row, so that OffRightButtons can hide them all by walking its children.
 */
namespace Duvarlin.Client;

public sealed partial class Header
{
    public const float Height = 90;

    /// <summary>
    /// The room beside the title. PlaceTitle keeps 130 free on both sides of a centred title and
    /// 130 - 5 = 125 to the left of the chat's. The top button is 130 - 16 = 114 wide.
    /// </summary>
    private const float TitleInset = 130;
    /// <summary>
    /// PlaceTitle also counts with this width: the chat's title leaves 4 * 76 + 24 = 328 free on
    /// the right for its four keys, so a fifth chat key would need a change there.
    /// </summary>
    private const float ButtonSize = 76;

    private readonly Label _topButtonArrow;
    private readonly Label _topButtonText;
    private readonly Image _flagImage;
    private readonly Image _serverImage;
    private readonly Node _leaveGiftButton;
    private readonly Node _rightButtons;

    /// <summary>
    /// The assignments inside the arguments run while the tree is built, so each read-only property
    /// and field is set when the constructor ends.
    /// </summary>
    public Header() : base(Palette.Paper) =>
        this.AlongTop(Height).OnPress(() => MainUI.CloseProfile()).With(
            Picture("shade_down").AlongBottom(16, above: -16),
            Logo = Icon("logo", 68).At(Anchor.Left, x: Margin - 4).Inactive(),
            LeftButton = Tappable(Back, Row(Icon("icon_back", 36).Tinted(Palette.Grey), LeftLabel = Caption()))
                .Sized(TitleInset, Height).At(Anchor.Left).Inactive(),
            FullGamesCheckbox = Toggle().At(Anchor.Left, x: Margin).Inactive(),
            Title = Label(Style.Heading.OnPaper).Named(nameof(Title)),
            MailImage = Icon("icon_mail", 40).Tinted(Palette.Accent).At(Anchor.Left, x: 104).Inactive(),
            FriendsListButton = Key(nameof(FriendsListButton), "icon_back").At(Anchor.Left, x: 4),
            _leaveGiftButton = Key("LeaveGiftButton", "icon_back", Back).At(Anchor.Left, x: 4),
            _rightButtons = Row(
                SearchButton = Key(nameof(SearchButton), "icon_search"),
                CollectionButton = Key(nameof(CollectionButton), "icon_puzzle"),
                AssetButton = Key(nameof(AssetButton), "icon_gift"),
                CoinButton = Key(nameof(CoinButton), "icon_coin"),
                ClearButton = Key(nameof(ClearButton), "icon_trash"),
                LanguageButton = Key(nameof(LanguageButton), _flagImage = Thumbnail()),
                ServersButton = Key(nameof(ServersButton), _serverImage = Thumbnail()),
                TopButton = Tappable(
                        null, Row(_topButtonArrow = Caption("↑"), _topButtonText = Caption()).Spaced(4).Centered())
                    .Sized(TitleInset - 16, Height).Named(nameof(TopButton)).Inactive())
            .Justified(Align.End).Padded(16, 0));

    public Node Logo { get; }
    public Label Title { get; }
    public Button LeftButton { get; }
    public Label LeftLabel { get; }
    public Node FullGamesCheckbox { get; }
    public Node MailImage { get; }
    public Button FriendsListButton { get; }
    public Button SearchButton { get; }
    public Button ClearButton { get; }
    public Button CoinButton { get; }
    public Button AssetButton { get; }
    public Button CollectionButton { get; }
    public Button LanguageButton { get; }
    public Button TopButton { get; }
    public Button ServersButton { get; }

    private static Label Caption(string text = "") => Label(Style.Title with { Size = 28, Color = Palette.Grey }, text);

    /// <summary>
    /// Has no sprite at first; TransApply puts in the flag and SetServerImage the server's picture
    /// once they are loaded.
    /// </summary>
    private static Image Thumbnail() => new Image { Mode = ImageMode.Fit }.Sized(56);

    private static Button Key(string name, string icon, Action? action = null) =>
        Key(name, Icon(icon, 44).Tinted(Palette.Ebony), action);

    /// <summary>
    /// A key stays hidden until something sets it active, and its name is how the node can be told
    /// apart in the tree.
    /// </summary>
    private static Button Key(string name, Image icon, Action? action = null) =>
        IconButton(icon, action, ButtonSize).Named(name).Inactive();
}
