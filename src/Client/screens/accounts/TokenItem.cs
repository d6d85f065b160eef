/*
 * Draws one stored account as a list row and switches the client to it when the row is tapped.
 * FillItem draws the account and keeps its token and name in the row. ActivateUser, hooked to the
 * row's activation, asks the player first and does the whole switch in the callback of that
 * question.
 */
namespace Duvarlin.Client;

/// <summary>The row of an account stored on this device. A tap logs in to it over the open connection.</summary>
public sealed class TokenItem : ListRow
{
    private readonly AvatarController _avatarCtrl = new(size: 88);
    private string _token = "";
    private string _name = "";

    public TokenItem() : base(indent: 144)
    {
        Activated += ActivateUser;
        this.Tall(RowHeight).Cells(
            _avatarCtrl,
            Column(
                NameText,
                Row(
                    Figure(Icon("icon_coins", 30), CoinsText),
                    Figure(Icon("icon_points", 30), PointsText),
                    Figure(Icon("icon_trophy", 30).Tinted(Palette.Brass), WinsText)).Spaced(28)).Spaced(4).Grow(),
            Selector);
    }

    public Label NameText { get; } = NameLabel();

    public Label CoinsText { get; } = Label(Style.Small);

    public Label PointsText { get; } = Label(Style.Small);

    public Label WinsText { get; } = Label(Style.Small);

    /// <summary>Marks the account in use.</summary>
    public Image Selector { get; } = Icon("button_choise");

    public void FillItem(CacheUser account, CacheUser? next)
    {
        // The account after this one matters only for the line between rows: the last row gets
        // null and goes without it.
        Delimiter.Active = next is not null;
        (_token, _name) = (account.Token, account.Name);
        Guard.Run("TokenItem FillItem: ", () =>
        {
            _avatarCtrl.SetAvatar(account.Avatar);
            _avatarCtrl.SetFrame(account.Frame);
            _avatarCtrl.SwitchPremium(account.DTP);
            _avatarCtrl.SetPower(account.Power);
            _avatarCtrl.SetEpaulet(Utils.CalcEpaulet(account.Score));
            EmojiHelper.CheckAndParseEmoji(NameText, account.Name);
            CoinsText.Text = Utils.FormatScore(account.Coins);
            PointsText.Text = Utils.FormatNumber(account.Points);
            WinsText.Text = Utils.FormatScore(account.Wins);
        });
        // The mark is worked out only here, so when User.Token changes, a row shows it at its next
        // fill.
        Selector.Sprite = ImagesCache.GetSprite(_token == User.Token ? "button_choise_press" : "button_choise");
    }

    public void ActivateUser()
    {
        Statistic.LogEvent("Users", "Change user");

        // The row may be filled anew while the question is open.
        var (token, name) = (_token, _name);
        Navigator.Confirm(User.Translate["confirm_change_user"], () =>
        {
            // The order counts: the disconnect event goes out before the log-in with the chosen
            // token is sent.
            EventManager.SendEvent(Connector.SOCKET, Connector.DISCONNECT);
            Auth.SendAuth(token);
            User.Token = token;
            MainUI.IsNeedSendToken = true;
            // Navigator clears its stack for the main menu and adds that menu whatever the flag
            // says. If the main menu is already current, Show returns at once and only the lines
            // around it take effect.
            Navigator.Show(MainMenu.SCREEN_ID, Navigator.currentScreen != FirstUI.SCREEN_ID);
            MainUI.SetHeader(name);
        });
    }

    private static Node Figure(Image icon, Label value) => Row(icon, value).Spaced(8);
}
