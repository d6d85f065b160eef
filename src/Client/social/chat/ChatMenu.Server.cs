/*
 * Asks the server for pages of the conversation and turns its answers into entries of _messages,
 * from which LoadMessages builds the bubbles. OnChatAction picks a handler by the command and runs
 * it through MainRunner. The state that ties requests to answers is small: _lastMessageId marks
 * where the next older page ends, and _isLoading holds back a second pull until an answer, an
 * error or a fresh load clears it.
 */
namespace Duvarlin.Client;

public sealed partial class ChatMenu
{
    private JSONNode _users = JSONNode.Absent;

    /// <summary>The oldest message that has been loaded; the next page ends before it.</summary>
    private string _lastMessageId = "";

    private bool _isLoading;

    /// <summary>
    /// Drops the waiting messages but leaves the shown bubbles, which OnConversation removes when a
    /// page marked "begin" arrives.
    /// </summary>
    public void LoadConversation()
    {
        _messages.Clear();
        _isLoading = false;
        Navigator.SwitchLoader(true);
        ImagePrice.Text = FriendsMenu.ImagePrice is { Length: > 0 } price ? price : "1";
        Connector.SendCommand("get_conversation", JsonText.Id(UID));
        IsNeedClear = false;
    }

    private void LoadOlder()
    {
        if (_isLoading || ItemsContainer.Children.Count == 0)
            return;

        TextInput.Unfocus();
        Navigator.SwitchLoader(true);
        _isLoading = true;
        Connector.SendCommand("get_conversation", JsonText.Joined(("id", UID), ("msg_id", _lastMessageId)));
    }

    private void OnChatAction(string command, string? data)
    {
        Action<JSONNode>? handler = command switch
        {
            "conversation" => OnConversation,
            "user_msg" => OnMessage,
            "delete_conversation_success" => OnConversationDeleted,
            "err" => OnError,
            _ => null,
        };
        if (handler is null)
            return;

        MainRunner.InvokeAsync(() => Guard.Run("ChatMenu OnChatAction: ", () =>
        {
            // While another screen covers the chat, the loader is that screen's.
            if (IsShown)
                Navigator.SwitchLoader(false);
            handler(JSONNode.Parse(data));
        }));
    }

    private void OnConversation(JSONNode page)
    {
        _isLoading = false;
        if (!page.Exists)
            return;

        var (isNewest, messages) = (page["begin"].AsBool, page["data"].Children.ToList());
        _users = page["users"];
        // Must come before the new messages are queued, because RemoveMessages empties the queue
        // too.
        if (isNewest)
            RemoveMessages();
        if (messages.Count > 0)
            _lastMessageId = messages[0]["id"].Value;
        // Older bubbles are inserted at the top one by one, so the page is queued backwards: 4, 5,
        // 6 goes in as 6, 5, 4 and stands as 4, 5, 6 again.
        if (!isNewest)
            messages.Reverse();
        _messages.AddRange(messages.Select(message => (message, IsOlder: !isNewest)));
    }

    private void OnMessage(JSONNode message)
    {
        IsUpdated = true;
        if (!message.Exists)
            return;

        if (message["from"].Value != UID && message["from"].Value != User.UID)
        {
            MainUI.SwitchMailHeader(true);
            MainUI.SwitchMailIcon(true);
            return;
        }

        // An empty message is the notice of a deletion, unless it is a new one of a kind that needs no text.
        var kind = message["kind"].Text;
        // DeleteChatItem runs first, so an empty message whose id is known deletes that message,
        // while one with an unknown id and a kind other than Plain passes on to the queue.
        if (message["msg"].Value.Length == 0 && (DeleteChatItem(message["id"].AsLong) || kind is null or ChatItem.Plain))
            return;

        _messages.Add((message, IsOlder: false));
        if (kind == ChatItem.Photo)
            Statistic.LogEvent("Chat", "Get image");
    }

    private void OnConversationDeleted(JSONNode _) => Clear(isClearMsg: true);

    private void OnError(JSONNode error)
    {
        // The refusal may be of a picture, for which the watchdog was switched off.
        _isLoading = false;
        if (IsShown)
            Connector.SwitchPinger(true);
        if (error["code"].Value == "send_user_msg_failed")
            Navigator.ShowNotice("message_fail");
    }
}
