/*
 * Lays out one chat bubble: text, picture and a row with date and buttons, one below the other,
 * and the partner's avatar beside them. Everything hangs under _content, so that IsInView can
 * switch it off as a whole while the item itself stays and holds the height.
 */
namespace Duvarlin.Client;

public sealed partial class ChatItem
{
    private const float AvatarSize = 76;
    private const float Edge = 24;
    private const float FarEdge = 112;

    private static readonly Color s_ownBubble = Color.Hex(0xd9f2d5);

    private readonly Node _content;
    private readonly Node _brokenSign;

    public ChatItem(ChatMenu chat, bool isMy)
    {
        _chat = chat;
        Bubble = new Box(isMy ? s_ownBubble : Palette.Paper, 24).OnClick(ActionMessage).With(Column(
                MessageText = Label(Style.Body with { Size = 30, Color = Color.Black }).Left().Wrapped(),
                Picture = new Image { Mode = ImageMode.Fit }.With(
                    PictureLoader = Spinner().Tinted(Palette.Grey).Inactive(),
                    _brokenSign = Icon("icon_picture", 64).Tinted(Palette.Grey).Inactive()),
                Row(
                    Date = Label(Style.Caption.OnPaper with { Size = 19 }).Left().Grow(),
                    SaveButton = Control(nameof(SaveButton), "icon_save", SaveImage).Inactive(),
                    Control("DeletePostButton", "icon_trash", DeletePost)).Spaced(6))
            .Padded(new Insets(20, 16, 20, 2)));
        // The click that follows carries no position, so the press is remembered for ActionMessage
        // to look up the link under it.
        Bubble.PointerDown += finger =>
        {
            _pressedAt = finger.Position;
            chat.OnPointerDown();
        };
        // Passed as a function because the id is still empty here; AddMessage sets it later.
        PressChatButton.Attach(Bubble, () => MessageId);

        var row = Row(Bubble).Justified(isMy ? Align.End : Align.Start);
        // A partner's bubble starts at 120, clear of the avatar, which takes 24 to 100. An own
        // bubble keeps 112 free on the far side and 24 on the near one.
        Add(_content = row.Padded(isMy ? new Insets(FarEdge, 0, Edge, 0) : new Insets(FarEdge + 8, 0, FarEdge, 0)));
        // Avatar stays null for an own message, so its users must check for that.
        if (isMy)
            return;

        Avatar = new AvatarController(AvatarSize);
        row.Add(Tappable(ShowUserInfo, Avatar).Sized(AvatarSize).At(Anchor.BottomLeft, Edge, 8)
            .Floating().Named("AvatarButton"));
    }

    /// <summary>Only a partner's bubble has one.</summary>
    public AvatarController? Avatar { get; }

    public Box Bubble { get; }
    public Label MessageText { get; }
    public Image Picture { get; }
    public Node PictureLoader { get; }
    public Label Date { get; }
    public Node SaveButton { get; }

    private static Button Control(string name, string icon, Action action) =>
        IconButton(Icon(icon, 28).Tinted(Palette.Grey), action, 44).Named(name);
}
