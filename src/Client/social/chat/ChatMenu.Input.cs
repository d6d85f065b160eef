using System.Globalization;

namespace Duvarlin.Client;

public sealed partial class ChatMenu
{
    /// <summary>A message is always shorter than this.</summary>
    private const int LengthLimit = 255;

    private const int KeyboardOverlap = 10;

    private string _prevText = "";
    private (bool IsShown, int Height)? _previousKeyboard;

    public void SendMessage()
    {
        Statistic.LogEvent("Chat", "Send message");

        // A click on the send key took the focus, and the next message is typed at once.
        TextInput.Focus();
        var text = TextInput.Text.Trim();
        if (text.Length == 0)
            return;

        Connector.SendCommand("send_user_msg", new JSONNode { ["to"] = JSONNode.Bare(UID), ["msg"] = text });
        SetInput("");
        Navigator.SwitchLoader(true, User.Translate["message_sending"]);
    }

    public void OnInputChange(string text) => SetInput(text.Length < LengthLimit ? text : _prevText);

    public void OnReturn() => OnInputChange(TextInput.Text + "\n\r");

    public void SendImage()
    {
        TextInput.Unfocus();
        Statistic.LogEvent("Chat", "Send image");
        if (User.Coins <= 0)
        {
            Navigator.Confirm(User.Translate["confirm_no_coins"], () => Navigator.Show(BuyCoinsMenu.SCREEN_ID, true));
            return;
        }

        var recipient = UID;
        MainUI.IsHoverFlag = true;
        Gallery.Choose(path =>
        {
            MainUI.IsHoverFlag = false;
            if (Utils.PreparePicked(path, Utils.PrepareForChat) is not { } picture)
                return;

            Navigator.SwitchLoader(true, User.Translate["image_sending"]);
            Connector.RestPinger();
            Connector.SendCommand("img_msg",
                JsonText.Joined(("id", recipient), ("payload", Convert.ToBase64String(picture))));
        });
    }

    /// <summary>The keyboard is about to open: the report that follows counts, whatever the last one was.</summary>
    public void OnKeyboardPrepare() => _previousKeyboard = null;

    /// <summary>Lifts the screen above a keyboard of that many pixels.</summary>
    public void OnKeyboardShow(bool isShown, int height)
    {
        if (_previousKeyboard == (isShown, height))
            return;

        _previousKeyboard = (isShown, height);
        var lift = (int)(height / App.Ratio) + (int)(Bar.GetHeight() / App.Ratio) - KeyboardOverlap;
        Lift(isShown ? Math.Max(0, lift) : 0);

        // A keyboard without height covers nothing, and the player keeps his place.
        if (height > 0)
            ScrollToEnd();
    }

    private static void Lift(int units) =>
        EventManager.SendEvent(MainUI.COMMAND, MainUI.OFFSET, units.ToString(CultureInfo.CurrentCulture));

    /// <summary>Enter sends and leaves the caret in the field; with Shift it starts a new line.</summary>
    private bool OnInputKey(KeyPress press)
    {
        if (press.Key != Key.Enter)
            return false;

        if (press.Shift)
            OnReturn();
        else
            SendMessage();
        return true;
    }

    private void SetInput(string text)
    {
        var wasAtEnd = IsShown && Frame.Offset >= Frame.Range;
        TextInput.Text = _prevText = text;
        MessageCount.Text = (LengthLimit - text.Length).ToString(CultureInfo.InvariantCulture);

        // The field grows with its text, and must not hide the last message.
        if (wasAtEnd)
            ScrollToEnd();
    }
}
