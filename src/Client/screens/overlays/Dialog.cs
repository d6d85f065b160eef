namespace Duvarlin.Client;

/// <summary>The modal dialog. It locks the main screen while it is open.</summary>
public sealed class Dialog : Box
{
    /// <summary>What lies behind a dialog stays in sight, darkened.</summary>
    public static readonly Color Dim = Color.Black.WithAlpha(0.4f);

    private readonly Node _sheet;
    private readonly Node _logo;
    private readonly Label _label;
    private readonly Label _timerText;
    private readonly Node _container;
    private DialogCallback _dialogCallBack = _ => { };
    private int _timer;
    private int _timerButtonIndex;

    // Dimmed, not washed out: a question at the table is answered by looking at the board behind it.
    public Dialog() : base(Dim) =>
        this.Blocking().With(
            _sheet = Sheet(Column(
                _logo = Icon("logo", 120),
                _label = Label(Style.Body.OnPaper with { Size = 36 }).Wrapped().Named("Label"),
                _timerText = Label(Style.Title with { Color = Palette.Accent }).Named("TimerText"),
                _container = Row().Spaced(24).Justified(Align.Center))
            .Spaced(Margin).Padded(40)).Across(720));

    /// <param name="index">The pressed button, counted from 0.</param>
    public delegate void DialogCallback(int index);

    public string Title => _label.ShownText;

    public void Show(string title, string[] buttons, DialogCallback callback)
    {
        Navigator.SwitchLoader(false);
        ClearTimer();
        _sheet.AnchoredPosition = Vector2.Zero;
        EventManager.SendEvent(MainUI.COMMAND, MainUI.LOCK, null);
        EmojiHelper.CheckAndParseEmoji(_label, title);
        _container.DestroyChildren();
        foreach (var (index, label) in buttons.Index())
            _container.Add(MakeButton(index, label, buttons.Length));
        _dialogCallBack = callback;
    }

    public void Show(string title, string[] buttons, int timer, int timerButtonIndex, DialogCallback callback)
    {
        Show(title, buttons, callback);
        (_timer, _timerButtonIndex, _timerText.Active, _logo.Active) = (timer, timerButtonIndex, true, false);
        InvokeRepeating(Tick, 0, 1);
        // An offer at the table lies over the middle of the board, where its points leave the most room.
        if (Navigator.IsAtTable && Navigator.Instance.GameScreen.BoardImage is var board)
            _sheet.ScreenPosition = board.ToScreen(board.Center);
    }

    /// <summary>The callback runs while the dialog is still up; the dialog closes even if it fails.</summary>
    public void ClickButton(int index)
    {
        CancelInvoke(Tick);
        try
        {
            _dialogCallBack(index);
        }
        finally
        {
            Hide();
        }
    }

    public void Hide()
    {
        ClearTimer();
        Active = false;
        EventManager.SendEvent(MainUI.COMMAND, MainUI.UNLOCK, null);
    }

    private BigButton MakeButton(int index, string label, int count)
    {
        var button = index == count - 1 ? AffirmingButton(null, Click) : PaperButton(null, Click);
        button.Name = $"DialogButton{index}";
        button.Label.Text = label;
        return count == 1 ? button.Wide(340) : button.Grow();

        void Click() => ClickButton(index);
    }

    private void Tick()
    {
        _timerText.Text = User.Translate.Format("time_to_answer", --_timer);
        if (_timer <= 0)
            ClickButton(_timerButtonIndex);
    }

    private void ClearTimer()
    {
        CancelInvoke(Tick);
        (_timer, _timerText.Text, _timerText.Active, _logo.Active) = (0, "", false, true);
    }
}
