/*
 * Lays out a friend row once, with the nodes for all kinds of user in it: avatar, name, mark and
 * info text, the three answer buttons, the delete button and the selector with its dot. Which of
 * them show is decided later, each time the row is filled, so the row can be reused for another
 * user.
 */
namespace Duvarlin.Client;

public sealed partial class FriendItem
{
    private const float AvatarSize = 84;

    public FriendItem(bool isSearch) : base(indent: Margin + AvatarSize + 24)
    {
        _isSearch = isSearch;
        Cells(
            Tappable(ShowUserInfo, Avatar = new AvatarController(AvatarSize)).Sized(AvatarSize).Named("AvatarButton"),
            Column(
                NameText = NameLabel(),
                Mark = new MarkTag(20).In(this),
                InfoText = Label(Style.Caption).Left()).Spaced(2).Aligned(Align.Start).Grow(),
            Panel = Row(
                Choice("AcceptButton", "icon_check", Palette.Green, () => InviteAction(Accept)),
                Choice("DeclineButton", "icon_close", Palette.Signal, () => InviteAction(Decline)),
                Choice("IgnoreButton", "icon_ban", Palette.Shade, () => InviteAction(Ignore))).Spaced(12),
            DeleteButton = IconButton(Icon("icon_trash", 40).Tinted(Palette.Faint), DeleteFriend, 72)
                .Named(nameof(DeleteButton)),
            Selector = new Image().Sized(48).Tinted(Palette.Brass).With(MessageIcon = Dot().At(Anchor.TopRight, 6, 0)));
        Activated += UserAction;
        _ = new PressFriendItem(this, Selector);
        // Works also on a row whose delete button is hidden; DeleteFriend itself turns away users
        // who are not friends and rows of a search.
        new LongPressTrigger(this).onLongPress += DeleteFriend;
    }

    public AvatarController Avatar { get; }
    public Label NameText { get; }
    public MarkTag Mark { get; }
    public Label InfoText { get; }
    public Node Panel { get; }
    public Node DeleteButton { get; }
    public Image Selector { get; }
    public Node MessageIcon { get; }

    private static Button Choice(string name, string icon, Color color, Action action) =>
        Tappable(action, new Box(color, 36).With(Icon(icon, 40))).Sized(72).Named(name);
}
