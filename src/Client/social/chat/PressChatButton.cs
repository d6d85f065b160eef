namespace Duvarlin.Client;

/// <summary>Announces a long press on a bubble, once for each press.</summary>
public static class PressChatButton
{
    private const float DurationThreshold = 0.3f;

    public static void Attach(Node bubble, Func<string> messageId)
    {
        Action announce = () => EventManager.SendEvent(ChatMenu.COMMAND, ChatMenu.CHAT_LONG_TAP, messageId());
        bubble.PointerDown += _ => bubble.Invoke(announce, DurationThreshold);
        bubble.PointerUp += _ => bubble.CancelInvoke(announce);
        bubble.PointerExit += _ => bubble.CancelInvoke(announce);
    }
}
