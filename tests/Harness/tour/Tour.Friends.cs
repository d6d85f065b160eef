/*
 * Visits the friends' list, a friend's profile and note, the search, and two chats, then opens the
 * coin, item and collection gifts from the second chat. It relies on the friendships, the note and
 * the messages that Cast has prepared. RowOf finds a friend's row again for each tap.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

// Friends, the chat, and the gifts that it leads to.
internal sealed partial class Tour
{
    private IEnumerable<string> Friends()
    {
        Tap("FriendsButton");
        yield return At("friends");
        App.Tap("AvatarButton", RowOf(Cast.LongNamed));
        yield return At("profile");
        Tap("MarkButton");
        yield return At("note");
        Tap("CancelMarkButton", "ComplainButton");
        yield return At("confirm-report");
        App.Answer(0);
        Tap("SearchButton");
        App.Type("an");
        App.Press(Key.Enter);
        yield return At("search");
        Back();

        App.Tap(RowOf(Cast.LongNamed));
        yield return At("chat-empty");
        Back();
        App.Tap(RowOf(Cast.Rival));
        yield return At("chat", seconds: 3);
        // Single throws unless exactly one bubble has an active save button, so the conversation
        // in Cast must keep to one such picture.
        App.Tap(App.All<ChatItem>().Single(bubble => bubble.SaveButton.Active).Picture);
        yield return At("chat-picture");
        App.Find<ChatMenu>().ClosePreview();

        Tap("CoinButton");
        yield return At("gift-coins");
        Tap("LeaveGiftButton");
        Tap("AssetButton");
        yield return At("gift-item");
        Back();
        Tap("CollectionButton");
        yield return At("gift-collection");
        App.Tap(App.Rows<InventoryItem>()[0]);
        yield return At("gift-piece");
        Tap("ClosePreview");
        Back();
    }

    /// <summary>
    /// Waits first so that the list can settle, then compares ids as text. It throws when the
    /// friend has no row or more than one.
    /// </summary>
    private FriendItem RowOf(WirePlayer friend)
    {
        App.Wait(RestSeconds);
        return App.All<FriendItem>().Single(row => row.UID == $"{friend.Id}");
    }
}
