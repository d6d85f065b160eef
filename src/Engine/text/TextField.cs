namespace Duvarlin.Engine;

/// <summary>
/// The native text box: an editable text with caret, selection, clipboard and input-method composition. It has no
/// background of its own. In a layout it asks for the height of its lines.
/// </summary>
public partial class TextField : Mask, IKeyboardTarget
{
    private readonly TextEditor _editor = new();
    private string _composition = "";

    public TextField()
    {
        BuildView();
        PointerDown += OnPress;
        Dragged += finger => MoveCaret(IndexAt(finger), select: true);
        Hidden += Unfocus;
    }

    /// <summary>The user has changed the text; setting <see cref="Text"/> does not count.</summary>
    public event Action<string>? Changed;

    /// <summary>The done key was pressed. The field gives up the focus afterwards.</summary>
    public event Action? Done;

    /// <summary>The keyboard is about to open.</summary>
    public event Action? KeyboardPreparing;

    /// <summary>The keyboard opened or closed with the focus. Its height in pixels is always 0 in a window.</summary>
    public event Action<bool, int>? KeyboardShown;

    /// <summary>Setting another text puts the caret at its end.</summary>
    public string Text
    {
        get => _editor.Text;
        set
        {
            if (value == Text)
                return;
            _editor.Reset(value);
            Refresh();
        }
    }

    /// <summary>The most that the user can type; 0 for no limit.</summary>
    public int CharacterLimit { get => _editor.Limit; set => _editor.Limit = value; }

    public bool Numeric { get => _editor.DigitsOnly; set => _editor.DigitsOnly = value; }

    /// <summary>Wraps the text and keeps the line breaks that are pasted.</summary>
    public bool Multiline
    {
        get => _editor.Multiline;
        set
        {
            _label.Wrap = _editor.Multiline = value;
            WheelTurned -= TurnWheel;
            if (value)
                WheelTurned += TurnWheel;
        }
    }

    public bool IsFocused => Stage.Current.Keyboard.Focus == this;

    public void Focus()
    {
        if (IsFocused || !IsShown)
            return;
        KeyboardPreparing?.Invoke();
        Stage.Current.Keyboard.Focus = this;
        Refresh();
        KeyboardShown?.Invoke(true, 0);
    }

    public void Unfocus()
    {
        if (IsFocused)
            Stage.Current.Keyboard.Focus = null;
    }

    void IKeyboardTarget.OnText(string text) => Edit(() => _editor.Insert(text));

    void IKeyboardTarget.OnComposition(string text)
    {
        _composition = text;
        Refresh();
    }

    void IKeyboardTarget.OnFocusLost()
    {
        _composition = "";
        MoveCaret(_editor.Caret, select: false);
        KeyboardShown?.Invoke(false, 0);
    }

    private void Edit(Action edit)
    {
        var before = Text;
        _composition = "";
        edit();
        Refresh();
        if (Text != before)
            Changed?.Invoke(Text);
    }

    private void MoveCaret(int index, bool select)
    {
        _editor.MoveTo(index, select);
        Refresh();
    }
}
