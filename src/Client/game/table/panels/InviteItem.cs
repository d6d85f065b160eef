/*
 * Shows one friend's row in the invite list. FillItem stores the friend's id, and a tap passes the
 * stored id to the callback from the constructor.
 */
namespace Duvarlin.Client;

/// <summary>One friend who can be invited. A second tap invites him again.</summary>
public sealed class InviteItem : ListRow
{
    private string _UID = "";

    public InviteItem(Action<string> invite)
    {
        // The id is read when the tap comes, so refilling the row redirects it without a second
        // subscription.
        Activated += () => invite(_UID);
        Cells(Avatar, NameText.Grow(), Selector);
    }

    public AvatarController Avatar { get; } = new(84);

    public Label NameText { get; } = NameLabel();

    public Image Selector { get; } = new Image().Sized(76);

    public void FillItem(JSONNode user, bool isInvited) => Guard.Run("InviteItem FillItem: ", () =>
    {
        _UID = user["id"].Value;
        Selector.Sprite = ImagesCache.GetSprite(isInvited ? "btn_game_call@2x" : "game_button_add_red");
        EmojiHelper.CheckAndParseEmoji(NameText, user["name"].Value);
        Avatar.SetUser(user);
    });
}
