/*
 * Shows one user and offers what can be done with him, according to the kind of his entry.
 * FillItem and FillSearchItem both end in Fill, which stores UID, _name and _kind, after which
 * ApplyData chooses the texts and buttons; taps then act on those same fields. UserAction,
 * DeleteFriend and InviteAction send commands to the server, some after a question through
 * Confirm, and leave _kind alone until the next fill. A row can be refilled with another user, so
 * what runs after a dialog must not rely on the fields still being the same.
 */
namespace Duvarlin.Client;

/// <summary>
/// A user in the friends list or among the hits of a search. A row only asks: the server's answer changes it.
/// </summary>
public sealed partial class FriendItem : ListRow
{
    public const string Friend = "FRIEND";

    /// <summary>The player has asked this user.</summary>
    public const string Request = "REQUEST";

    /// <summary>This user has asked the player.</summary>
    public const string Invitation = "INVITE";

    // The answers to a request from this user, which the three buttons of the panel give.
    private const int Accept = 0;
    private const int Decline = 1;
    private const int Ignore = 2;

    private readonly bool _isSearch;
    private string _name = "";
    private string _kind = "";

    public string UID { get; private set; } = "";

    public void FillItem(JSONNode entry, bool hasNext) => Fill("FriendItem FillItem: ", entry["user"], entry, hasNext);

    /// <summary>
    /// A hit is the user node itself, so the kind comes from the player's own list; someone not
    /// found there is given the absent entry.
    /// </summary>
    public void FillSearchItem(JSONNode user, bool hasNext) =>
        Fill("FillSearchItem FillItem: ", user, User.FindUserById(user["id"].Value) ?? JSONNode.Absent, hasNext);

    /// <summary>
    /// An invitation has no case, so a tap on such a row does nothing and the panel's buttons give
    /// the answer. Cancelling one's own request sends the same command as declining another's.
    /// </summary>
    public void UserAction()
    {
        switch (_kind)
        {
            case Request:
                Statistic.LogEvent("Friends", "Cancel request");
                Confirm("confirm_request_cancel", "friend_decline");
                break;
            case Friend:
                Statistic.LogEvent("Friends", "Open chat");
                ChatMenu.Open(UID, _name);
                break;
            case "":
                Statistic.LogEvent("SearchFriends", "Send request");
                Connector.SendCommand("friend_request", JsonText.Id(UID));
                break;
        }
    }

    public void DeleteFriend()
    {
        if (_kind == Friend && !_isSearch)
            Confirm("confirm_delete_friend", "friend_delete");
    }

    public void ShowUserInfo()
    {
        Statistic.LogEvent(_isSearch ? "SearchFriends" : "Friends", "Show user info");
        Navigator.Instance.Profile.ShowUserInfo(UID, _isSearch ? Profile.FromStrangers : Profile.FromFriends);
    }

    /// <summary>Accepts or declines this user's request, or ignores him once the player has confirmed it.</summary>
    public void InviteAction(int answer)
    {
        // Hidden at once, so that a second answer can't be given while the first is on its way. A
        // no to the ignore question brings it back, but only if the row shows an invitation by
        // then.
        Panel.Active = false;
        var (logged, command) = answer switch
        {
            Accept => ("Accept friend", "friend_accept"),
            Decline => ("Decline friend", "friend_decline"),
            _ => ("Ignore friend", "friend_ignore"),
        };
        Statistic.LogEvent("Friends", logged);
        if (answer == Ignore)
            Confirm("confirm_ignore", command, onNo: () => Panel.Active = _kind == Invitation);
        else
            Connector.SendCommand(command, JsonText.Id(UID));
    }

    private void Confirm(string questionKey, string command, Action? onNo = null)
    {
        // The row may be showing someone else by the time of the answer.
        var payload = JsonText.Id(UID);
        Navigator.ShowDialog(User.Translate.Format(questionKey, _name), User.Translate.Buttons("no_yes"), button =>
        {
            // The buttons are named "no_yes", so 1 is yes; any other result counts as no.
            if (button == 1)
                Connector.SendCommand(command, payload);
            else
                onNo?.Invoke();
        });
    }

    private void Fill(string place, JSONNode user, JSONNode entry, bool hasNext)
    {
        Delimiter.Active = hasNext;
        (UID, _name, _kind) = (user["id"].Value, user["name"].Value, entry["kind"].Value);
        Guard.Run(place, () => Avatar.SetUser(user));
        Guard.Run("FriendItem ApplyData: ", () => ApplyData(entry["new"].AsBool));
    }

    private void ApplyData(bool isNew)
    {
        EmojiHelper.CheckAndParseEmoji(NameText, _name);
        var (info, selector) = _kind switch
        {
            Invitation => ("invite_friend", null),
            Request => ("request_friend", "button_cancel"),
            Friend => (isNew ? "new_messages" : null, "button_mail"),
            _ => ((string?)null, "button_plus"),
        };
        InfoText.Text = info is null ? "" : User.Translate[info];
        InfoText.Color = _kind == Request ? Palette.Mist : Palette.Brass;
        InfoText.Active = info is not null;
        Selector.Sprite = selector is null ? null : ImagesCache.GetSprite(selector);
        Selector.Active = selector is not null;
        Panel.Active = _kind == Invitation;
        MessageIcon.Active = _kind == Friend && isNew;
        // A friend with new messages shows the dot in place of this button, though a long press
        // still reaches DeleteFriend.
        DeleteButton.Active = _kind == Friend && !isNew && !_isSearch;
        Mark.FillMark(UID);
    }
}
