/*
 * Holds one message and answers the taps on it. AddMessage comes first: it stores id, kind and
 * payload, and ShowContent then picks by kind what the bubble displays. ActionMessage chooses by
 * the same kind what a tap does, and DeletePost uses the id. The owner sets IsInView to blank
 * items that are scrolled away.
 */
using System.Globalization;

namespace Duvarlin.Client;

/// <summary>One message of the chat: a text, a picture or the notice of a gift, with its date.</summary>
public sealed partial class ChatItem : Node
{
    // The kinds of message.
    public const string Plain = "null";
    public const string Photo = "image";
    private const string CollectionItem = "coll_item";
    private const string Asset = "asset";
    private const string Present = "present";

    private const float GiftSize = 90;

    private readonly ChatMenu _chat;
    private string _message = "";
    private string _kind = "";
    /// <summary>
    /// Its meaning depends on the kind: the picture's id for a photo, the asset's name for an
    /// asset, a JSON object for a collection item.
    /// </summary>
    private string _payload = "";
    private Vector2 _pressedAt;

    public string MessageId { get; private set; } = "";

    /// <summary>While false the bubble is an empty space of its height, and holds no picture.</summary>
    public bool IsInView
    {
        get => _content.Active;
        set
        {
            if (value == IsInView)
                return;

            // The height must be read while the content still fills the item: a bubble 140 high
            // then leaves a gap of 140 and the list does not jump. Null hands the height back to
            // the layout.
            PreferredHeight = value ? null : Size.Y;
            _content.Active = value;
        }
    }

    /// <summary>Returns false, after a report, for a message that cannot be shown.</summary>
    public bool AddMessage(JSONNode sender, JSONNode message)
    {
        (MessageId, _message) = (message["id"].Value, message["msg"].Value);
        (_kind, _payload) = (message["kind"].Text ?? Plain, message["payload"].Value);
        // The fields are set before the guarded part, so its report can quote the message.
        return Guard.Run($"ChatItem AddMessage: {_message}, error: ", () =>
        {
            // The server's dates are in UTC and are marked so, because ConvertTimeFromUtc throws
            // for a date of local kind.
            var sent = DateTime.SpecifyKind(message["dtc"].AsDateTime, DateTimeKind.Utc);
            Date.Text = TimeZoneInfo.ConvertTimeFromUtc(sent, Time.Clock.LocalTimeZone)
                .ToString("dd.MM.yyyy HH:mm:ss", CultureInfo.InvariantCulture);
            ShowContent();
            Avatar?.SetUser(sender);
            Avatar?.SetAchieve(null);
        });
    }

    /// <summary>
    /// A photo reacts only while its sprite is loaded; gift notices and collection items do
    /// nothing.
    /// </summary>
    public void ActionMessage()
    {
        if (_kind == Plain)
        {
            OnPointerEnter();
        }
        else if (_kind == Photo && Picture.Sprite is { } picture)
        {
            _chat.ShowImage(picture);
        }
        else if (_kind == Asset)
        {
            Statistic.LogEvent("Chat", "Click asset");
            Navigator.Show(InventoryMenu.SCREEN_ID, true);
        }
    }

    public void ShowUserInfo()
    {
        Statistic.LogEvent("Chat", "Show user info");
        _chat.ShowUserInfo();
    }

    public void DeletePost()
    {
        _chat.OnPointerDown();
        // Only sends the request once the user agrees; the item is not removed here.
        Navigator.Confirm(User.Translate["confirm_delete_message"], () =>
        {
            Statistic.LogEvent("Chat", "Delete post");
            Connector.SendCommand("delete_msg", JsonText.Joined(("msg_id", MessageId)));
        });
    }

    /// <summary>The tap on a link: it opens the link under the point where the finger came down.</summary>
    private void OnPointerEnter()
    {
        if (MessageText.LinkAt(_pressedAt) is { Length: > 0 } link)
            Host.Current.Shell.Open(link);
    }

    private void ShowContent()
    {
        // A kind that is not listed shows neither text nor picture, just the row with the date.
        MessageText.Active = _kind is Plain or Present;
        Picture.Active = _kind is Photo or CollectionItem or Asset;
        switch (_kind)
        {
            case Plain:
                (MessageText.Rich, MessageText.Text) = (true, ChatLinks.CheckForLinks(_message));
                break;
            case Present:
                (MessageText.Color, MessageText.Text) = (new Color(1, 0, 0), _message);
                break;
            case Photo:
                AwaitPicture();
                break;
            case CollectionItem:
                Picture.Sized(GiftSize).Sprite = Guard.Get($"ChatItem parse payload: {_message}, error: ", PieceSprite);
                break;
            case Asset:
                Picture.Sized(GiftSize).Sprite = ImagesCache.GetSprite("asset", _payload, "icon");
                break;
        }
    }

    private Sprite? PieceSprite()
    {
        var piece = JSONNode.Parse(_payload);
        // The item's number is padded to two digits: 7 gives smile_07.
        return ImagesCache.GetSprite("coll", piece["coll_id"].Value, $"smile_{piece["item_id"].AsInt:00}");
    }
}
