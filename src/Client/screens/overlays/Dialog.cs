namespace Duvarlin.Client;

/// <summary>The modal dialog. It locks the main screen while it is open.</summary>
public sealed class Dialog : Box
{
    private readonly Label _label;
    private readonly Label _timerText;
    private readonly Node _container;
    private DialogCallback _dialogCallBack = _ => { };
    private int _timer;
    private int _timerButtonIndex;

    public Dialog() : base(Color.White.WithAlpha(0.95f)) =>
        this.Blocking().With(
            Sheet(Column(
                Icon("logo", 120),
                _label = Label(Style.Body.OnPaper with { Size = 36 }).Wrapped().Named("Label"),
                _timerText = Label(Style.Display with { Color = Palette.Accent }).Named("TimerText"),
                _container = Row().Spaced(24).Justified(Align.Center))
            .Spaced(Margin).Padded(40)).Across(720));

    /// <param name="index">The pressed button, counted from 0.</param>
    public delegate void DialogCallback(int index);

    public string Title => _label.ShownText;

    public void Show(string title, string[] buttons, DialogCallback callback)
    {
        Navigator.SwitchLoader(false);
        ClearTimer();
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
        (_timer, _timerButtonIndex, _timerText.Active) = (timer, timerButtonIndex, true);
        InvokeRepeating(Tick, 0, 1);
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
        _timerText.Text = $"{--_timer}";
        if (_timer <= 0)
            ClickButton(_timerButtonIndex);
    }

    private void ClearTimer()
    {
        CancelInvoke(Tick);
        (_timer, _timerText.Text, _timerText.Active) = (0, "", false);
    }
}
