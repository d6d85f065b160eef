/*
 * Lists the cached accounts in a panel that blocks what lies under it. Each time the panel is
 * enabled it takes the accounts anew and tells the list how many there are, and the list fills its
 * rows from that array by index.
 */
namespace Duvarlin.Client;

/// <summary>Covers the welcome screen with the accounts that this device already holds.</summary>
public sealed class UsersList : Node
{
    public const string CLOSE = "CLOSE_USERLIST";

    private readonly RowList<TokenItem> _list;
    private CacheUser[] _accounts = [];

    public UsersList()
    {
        // Each row also gets the following account; ElementAtOrDefault lets the last row ask past
        // the end without an exception.
        _list = new RowList<TokenItem>(
            () => new TokenItem(),
            (row, index) => row.FillItem(_accounts[index], _accounts.ElementAtOrDefault(index + 1)));
        this.Blocking().With(
            Felt(),
            _list.Fill(new Insets(0, Header.Height + 10, 0, 10)),
            new Box(Palette.Paper) { Shadow = 10 }.AlongTop(Header.Height).With(
                ChooseText.Fill(new Insets(Header.Height + 16, 0)),
                IconButton(Icon("icon_close").Tinted(Palette.Accent), Close)
                    .Named("CloseUsersButton").At(Anchor.Right, -8)));
    }

    /// <summary>The caption over the accounts.</summary>
    public Label ChooseText { get; } = Translated(Style.Heading.OnPaper, "choose_user");

    public void Close()
    {
        EventManager.SendEvent(CLOSE);
        Active = false;
    }

    protected override void OnEnable()
    {
        // The array must be replaced before SetData, because the row filler reads it.
        _accounts = User.CachedUsers;
        _list.SetData(_accounts.Length);
    }
}
