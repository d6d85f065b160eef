/*
 * Builds the menu's tree of nodes once, in the constructor, and adapts it to the device each time
 * the menu is enabled. The upper part holds the awards and the card of facts, the lower panel
 * holds the standing, the timer and the action button, and two popups hold the rules and the
 * prizes. The labels and images start out blank and are kept in fields, since the code that reads
 * the announcement and the player's status fills them later.
 */
namespace Duvarlin.Client;

public sealed partial class TournamentsMenu
{
    /// <summary>
    /// Used twice: as the height of the lower panel and as the bottom inset of the content above
    /// it. The two must stay equal, or the facts would run under the panel or leave a gap.
    /// </summary>
    private const float StandingHeight = 390;

    private static readonly Style s_fact = Style.Small with { Size = 26 };

    private readonly Label _titleText = Label(Style.Display with { Size = 50, Color = Palette.Brass });
    private readonly Label _dateText = Label(s_fact with { Color = Palette.Mist });
    private readonly Podium _rewardsObject = new();
    /// <summary>
    /// Takes the podium's place on a tablet; PlaceAwards keeps just one of the two active.
    /// </summary>
    private readonly Node _emblem = Stack(Picture("award_rays").Sized(380), Icon("tour/champ_gold", 240));
    /// <summary>
    /// A second podium with the same prizes as _rewardsObject, because that one sits in the main
    /// column and is switched off on a tablet.
    /// </summary>
    private readonly Podium _popupRewards = new();
    private readonly Label _beginTimeText = Label(s_fact).Left();
    private readonly Label _finishTimeText = Label(s_fact).Left();
    private readonly Label _stageBeginText = Label(s_fact).Left();
    /// <summary>
    /// The fee in the card of facts. The same number goes to _priceRegisterText, which stands on
    /// the button and shows only while the player can register.
    /// </summary>
    private readonly Label _forRegValueText = Label(s_fact with { Font = Font.Bold });
    private readonly Label _gameTypeText = Label(s_fact).Left();
    private readonly Label _gameSpeedText = Label(s_fact).Left();
    /// <summary>
    /// No sprite yet: it depends on the announcement, so Read sets it.
    /// </summary>
    private readonly Image _gameTypeImage = FactIcon(null);
    private readonly Image _gameSpeedImage = FactIcon(null);
    private readonly Label _priceRegisterText = Label(Style.Heading);
    private readonly Label _endText = Label(Style.Heading);
    private readonly Label _infoText = Label(Style.Body).Wrapped();
    private readonly Node _contentRect;
    private readonly Node _rewardsButton;
    private readonly Node _priceObject;

    public TournamentsMenu()
    {
        RulesText.Rich = true;
        RulesText.VerticalAlign = VerticalAlign.Top;
        // Made before the button, which takes it as its icon. It is kept in a field so that the
        // price can be hidden while the button serves another purpose.
        _priceObject = Row(Icon("icon_coins", 48), _priceRegisterText).Spaced(8);
        ActionButton = PrimaryButton(null, Action).WithIcon(_priceObject).Named(nameof(ActionButton));
        _rewardsButton = FeltButton("tour_awards", ShowAwards).Tall(76).Named("RewardsButton");
        Add(
            _contentRect = Column(Stack(new Shrinking(_rewardsObject), _emblem).Grow(), _rewardsButton, Facts())
                .Spaced(12).Padded(new Insets(Margin, 36, Margin, 16)),
            Column(_titleText, _dateText).AlongTop(112, below: 14, left: Margin, right: Margin),
            new Box(Palette.Shade).AlongBottom(StandingHeight).With(
                new Box(Palette.Brass.WithAlpha(0.6f)).AlongTop(3),
                Column(StagesObject, WinImage, _endText, _infoText, TimerText, ActionButton)
                    .Spaced(18).Padded(Margin, 12).Justified(Align.Center)),
            RulesPopup.Holding(Scroll(Column(RulesText).Padded(16, 8)).Tall(720)),
            RewardsPopup.Holding(Stack(_popupRewards).Tall(420)));
        // Comes last, when the nodes that the handlers write to exist.
        Listen();
    }

    public StageLadder StagesObject { get; } = new();
    public Image WinImage { get; } = new Image().Sized(200);
    public Label TimerText { get; } = Label(Style.Title with { Color = Palette.Brass });
    public BigButton ActionButton { get; }
    public Showcase RulesPopup { get; } = new();
    public Label RulesText { get; } = Label(s_fact with { Size = 28 }).Left().Wrapped();
    public Showcase RewardsPopup { get; } = new();

    /// <summary>
    /// With no sprite it gives an empty image of the same size and tint, so a picture set later
    /// fits the row.
    /// </summary>
    private static Image FactIcon(string? sprite) =>
        (sprite is null ? new Image().Sized(34) : Icon(sprite, 34)).Tinted(Palette.Brass);

    private static LinearLayout Fact(Node icon, params ReadOnlySpan<Node> words) =>
        Row(42, [icon, .. words]).Spaced(14);

    /// <summary>
    /// The dates get three parts of the width and the game's type and speed two, as the date lines
    /// are longer.
    /// </summary>
    private Node Facts() => Card(Column(
        Row(
            Column(
                Fact(FactIcon("icon_calendar"), _beginTimeText.Grow()),
                Fact(FactIcon("icon_check"), _finishTimeText.Grow())).Grow(3),
            Column(
                Fact(_gameTypeImage, _gameTypeText.Grow()),
                Fact(_gameSpeedImage, _gameSpeedText.Grow())).Grow(2)).Spaced(12),
        Fact(FactIcon("icon_podium"), _stageBeginText.Grow()),
        Row(
            Fact(Icon("icon_coins", 34), Translated(s_fact, "tour_fee"), _forRegValueText).Grow(),
            FeltButton("rules", ShowRules).Sized(220, 64).Named("TourRulesButton")))
        .Spaced(4).Padded(24, 16));

    /// <summary>A tablet is too squat for the podium, which then waits behind a button.</summary>
    private void PlaceAwards()
    {
        var isTablet = Device.IsTablet();
        // The emblem and the button go together: the button opens the popup with the prizes that
        // the emblem stands in for.
        _rewardsButton.Active = _emblem.Active = isTablet;
        _rewardsObject.Active = !isTablet;
        _contentRect.Fill(new Insets(0, isTablet ? 80 : 100, 0, StandingHeight));
    }

    private void ShowRules()
    {
        // Copied on opening, so an announcement that arrives while the popup is open changes its
        // text only at the next opening.
        RulesText.Text = _rulesText;
        RulesPopup.Show(User.Translate["rules"]);
    }

    private void HideRules() => RulesPopup.Close();

    private void ShowAwards() => RewardsPopup.Show(User.Translate["tour_awards"]);

    private void HideAwards() => RewardsPopup.Close();
}
