namespace Duvarlin.Client;

public sealed partial class Navigator
{
    // The pop-ups shown over the screen, the newest last, each with what closes it.
    private readonly List<(Node Popup, Action Close)> _popups = [];

    /// <summary>Lets Back close the pop-up while it is shown, before Back may leave the screen under it.</summary>
    public static void CloseOnBack(Node popup, Action close)
    {
        popup.Shown += () => Instance._popups.Add((popup, close));
        popup.Hidden += () => Instance._popups.RemoveAll(each => each.Popup == popup);
    }

    /// <summary>Closes the newest pop-up that is still in sight; false when there is none.</summary>
    private bool CloseTopPopup()
    {
        var (_, close) = _popups.FindLast(each => each.Popup.IsShown);
        close?.Invoke();
        return close is not null;
    }
}
