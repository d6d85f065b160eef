namespace Duvarlin.Engine;

/// <summary>Sends keys and text to whatever has the focus, and the rest to the app as a whole.</summary>
public sealed class Keyboard
{
    /// <summary>A key that the focused target did not take.</summary>
    public event Action<KeyPress>? KeyPressed;

    /// <summary>Text typed while nothing has the focus.</summary>
    public event Action<string>? Typed;

    public IKeyboardTarget? Focus
    {
        get;
        set
        {
            var former = field;
            field = value;
            if (former != value)
                former?.OnFocusLost();
        }
    }

    /// <summary>Input, taken as a press is (see <see cref="Touch.Press"/>).</summary>
    public void Press(KeyPress press) => Stage.Current.Input(() =>
    {
        if (Focus?.OnKey(press) != true)
            KeyPressed?.Invoke(press);
    });

    /// <inheritdoc cref="Press"/>
    public void Type(string text) => Stage.Current.Input(() =>
    {
        if (Focus is null)
            Typed?.Invoke(text);
        else
            Focus.OnText(text);
    });

    /// <inheritdoc cref="Press"/>
    public void Compose(string text) => Stage.Current.Input(() => Focus?.OnComposition(text));
}
