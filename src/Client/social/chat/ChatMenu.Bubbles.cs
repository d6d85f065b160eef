using System.Collections;

namespace Duvarlin.Client;

public sealed partial class ChatMenu
{
    private const float ScrollDownDelay = 0.3f;

    /// <summary>The messages that wait for their bubbles, the next one first.</summary>
    private readonly List<(JSONNode Message, bool IsOlder)> _messages = [];

    /// <summary>The bubbles that are awake: those that were near the view, and those new since.</summary>
    private readonly HashSet<ChatItem> _awake = [];

    private readonly List<ChatItem> _near = [];

    /// <summary>Where the view and the list stood when the awake bubbles were last chosen.</summary>
    private (float Offset, float Height, float Content, int Count) _lastView;

    public IEnumerable<ChatItem> Bubbles => ItemsContainer.Children.Cast<ChatItem>();

    /// <summary>Makes a change to the bubbles' heights without moving the lowest one in view.</summary>
    public void KeepingPlace(Action change)
    {
        Frame.UpdateLayout();
        var anchor = Bubbles.LastOrDefault(bubble => TopOf(bubble) < Frame.Offset + Frame.Size.Y);
        var before = anchor is null ? 0 : TopOf(anchor);
        change();
        Frame.UpdateLayout();
        if (anchor is not null)
            Frame.Offset += TopOf(anchor) - before;
    }

    /// <summary>
    /// Follows the end of the conversation after a picture has grown, if the player is reading there.
    /// </summary>
    public void MoveDown()
    {
        if (ItemsContainer.Children is [.., var last] && TopOf(last) < Frame.Offset + Frame.Size.Y)
            Invoke(ScrollToEnd, ScrollDownDelay);
    }

    /// <summary>
    /// Only the bubbles near the view are awake, so a long conversation costs no more than a short one. They are
    /// looked at again only when the view has moved or the list has changed, and then only those near the view and
    /// those that were awake.
    /// </summary>
    protected override void LateUpdate()
    {
        _emptyHint.Active = ItemsContainer.Children.Count + _messages.Count == 0 && !Navigator.Instance.Loader.Active;
        Frame.UpdateLayout();
        var view = (Frame.Offset, Frame.Size.Y, ItemsContainer.Size.Y, ItemsContainer.Children.Count);
        if (view == _lastView)
            return;
        _lastView = view;

        var reach = Frame.Size.Y / 2;
        var (from, to) = (Frame.Offset - reach, Frame.Offset + Frame.Size.Y + reach);
        var bubbles = ItemsContainer.Children;
        _near.Clear();
        for (var i = FirstBelow(from); i < bubbles.Count && TopOf(bubbles[i]) < to; i++)
            _near.Add((ChatItem)bubbles[i]);
        foreach (var bubble in _near)
        {
            bubble.IsInView = true;
            _awake.Remove(bubble);
        }
        foreach (var bubble in _awake)
        {
            if (!bubble.IsDestroyed)
                bubble.IsInView = false;
        }
        _awake.Clear();
        _awake.UnionWith(_near);
    }

    /// <summary>
    /// The index of the first bubble whose bottom is below that height: they stand in order, top down.
    /// </summary>
    private int FirstBelow(float height)
    {
        var bubbles = ItemsContainer.Children;
        var (low, high) = (0, bubbles.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (TopOf(bubbles[middle]) + bubbles[middle].Size.Y > height)
                high = middle;
            else
                low = middle + 1;
        }
        return low;
    }

    private static float TopOf(Node bubble) => -bubble.OffsetMax.Y;

    private void ScrollToEnd()
    {
        UpdateLayout();
        Frame.ScrollToEnd();
    }

    /// <summary>Builds one bubble a frame, so that a long page never stalls one.</summary>
    private IEnumerator LoadMessages()
    {
        while (true)
        {
            yield return Until(() => _messages.Count > 0);
            var (message, isOlder) = _messages[0];
            _messages.RemoveAt(0);
            Guard.Run("ChatMenu LoadMessages: ", () => AddBubble(message, isOlder));
            yield return NextFrame;
        }
    }

    private void AddBubble(JSONNode message, bool isOlder)
    {
        var sender = message["from"].Value;
        var bubble = new ChatItem(this, isMy: sender == User.UID);
        if (!bubble.AddMessage(_users[sender], message))
            return;
        _awake.Add(bubble);

        if (isOlder)
        {
            KeepingPlace(() => ItemsContainer.Insert(0, bubble));
            return;
        }
        ItemsContainer.Add(bubble);
        ScrollToEnd();
    }

    /// <summary>Removes the message with that id, whether its bubble is shown or still to be built.</summary>
    private bool DeleteChatItem(long id)
    {
        var bubble = Bubbles.FirstOrDefault(shown => ((JSONNode)shown.MessageId).AsLong == id);
        bubble?.Destroy();
        return bubble is not null || _messages.RemoveAll(waiting => waiting.Message["id"].AsLong == id) > 0;
    }

    private void RemoveMessages()
    {
        _messages.Clear();
        _awake.Clear();
        ItemsContainer.DestroyChildren();
    }
}
