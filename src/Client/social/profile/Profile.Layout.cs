/*
 * Builds the panel once, in the constructor: the grid beside the person's column, the two buttons
 * below, and a dark box behind that closes it when pressed. The labels for statistics are
 * registered in _figures under the answer's member names, so that Fill can write them without
 * knowing the layout. What depends on the user or the mode, such as which buttons show, is left to
 * OnEnable.
 */
namespace Duvarlin.Client;

public sealed partial class Profile
{
    private const float BodyHeight = 604;
    /// <summary>
    /// Shared by the headings and the figures, which keeps each number under its heading.
    /// </summary>
    private const float FigureWidth = 124;

    /// <summary>The statistics' labels, by the member of the answer that each shows.</summary>
    private readonly Dictionary<string, Label> _figures = [];

    private readonly LinearLayout _medals = Row().Spaced(8).Centered();
    /// <summary>
    /// Hidden on the player's own profile, as a mark is for other users.
    /// </summary>
    private readonly Node _markButton;
    private readonly Node _buttons;

    public AvatarController Avatar { get; } = new(168);
    public Label NameText { get; } = Label(Style.Heading);
    public MarkTag Mark { get; } = new(26, "add_mark");
    /// <summary>
    /// Sized by s_metals, as is MedalCounts, so a metal added there gets its slot and its label in
    /// the loop below.
    /// </summary>
    public Image[] Medals { get; } = new Image[s_metals.Length];
    public Label[] MedalCounts { get; } = new Label[s_metals.Length];
    public RowList<ProfileItem> ItemsContainer { get; }
    public BigButton LeftButton { get; }
    public BigButton RightButton { get; }
    public PreviewSmiles PreviewSmiles { get; } = new();

    public Profile()
    {
        // The grid has as many rows as the longer list. Past the end of the shorter one
        // ElementAtOrDefault gives null, which FillItem accepts for either side.
        ItemsContainer = new RowList<ProfileItem>(
            () => new ProfileItem(this),
            (cell, row) => cell.FillItem(_assets.ElementAtOrDefault(row), _achieves.ElementAtOrDefault(row)));
        for (var i = 0; i < s_metals.Length; i++)
        {
            _medals.Add(
                Medals[i] = new Image().Sized(60),
                MedalCounts[i] = Label(Style.Title with { Size = 28 }).Left().Wide(64));
        }

        var person = Column(
            Stack(Avatar).Grow(),
            NameText,
            _markButton = Tappable(ShowMarks, Column(Mark.In(this)).Centered()).Tall(52).Named("MarkButton"),
            _medals,
            Space(4),
            Card(Column(
                Row(40, Spacer(), Heading("in_season"), Heading("in_total")),
                FigureRow("stat_wins", "wins"),
                FigureRow("stat_points", "points_win"),
                FigureRow("stat_score", "score")).Padded(new Insets(20, 10, 8, 10))));
        // The left button gets no text here: OnEnable writes "chat" or "to_friends" at each
        // showing, according to OffersChat.
        var panel = Column(
            Row(BodyHeight, Card(ItemsContainer.Fill(new Insets(0, 10))).Wide(228), person.Spaced(4).Grow())
                .Spaced(16).Aligned(Align.Stretch),
            _buttons = Row(
                LeftButton = AffirmingButton(null, LeftAction).Named("BefriendOrChatButton").Grow(),
                RightButton = FeltButton("complain", RightAction).Named("ComplainButton").Grow()).Spaced(16));
        Add(
            new Box(Color.Black.WithAlpha(0.6f)).OnPress(Close),
            Showcase.Panel(panel.Spaced(20).Padded(24))
                .With(IconButton(Icon("icon_close", 40), Close, 88).At(Anchor.TopRight, -8, -8).Named("CloseProfile")),
            PreviewSmiles);
        Navigator.CloseOnBack(this, Close);
        // Subscribed once and not per request, so it is Fill that checks whether an answer is
        // about the user shown.
        this.OnServerLine("user_info", info => Guard.Run("Profile OnUserDataLoad: ", () => Fill(info)));
    }

    private static Label Heading(string key) => Translated(Style.Caption with { Size = 22 }, key).Wide(FigureWidth);

    /// <summary>
    /// "wins" makes the labels wins_s and wins, in the order of the headings in_season and
    /// in_total.
    /// </summary>
    private LinearLayout FigureRow(string key, string member) =>
        Row(48, Translated(Style.Small, key).Left().Grow(), Figure($"{member}_s"), Figure(member));

    /// <summary>
    /// The key must be the exact member name in the answer, or the label stays at the "0" from
    /// Reset.
    /// </summary>
    private Label Figure(string member) =>
        _figures[member] = Label(Style.Title with { Size = 28, Color = Palette.Brass }).Wide(FigureWidth).Named(member);
}
