namespace Duvarlin.Engine;

/// <summary>A node that can be clicked, and tells when it should look pressed.</summary>
public class Button : Node
{
    public Button(Action? onClick = null)
    {
        PointerDown += _ => SetPressed(Interactable);
        PointerEnter += _ => SetPressed(Interactable);
        PointerExit += _ => SetPressed(false);
        PointerUp += _ => SetPressed(false);
        Hidden += () => SetPressed(false);
        Activated += onClick;
        Clicked += () =>
        {
            if (Interactable)
                Activated?.Invoke();
        };
    }

    /// <summary>A click while the button is interactable.</summary>
    public event Action? Activated;

    /// <summary>True while a finger that went down on the button is on it.</summary>
    public event Action<bool>? PressedChanged;

    public bool IsPressed { get; private set; }

    /// <summary>While false the button is dimmed and swallows presses.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Alpha = value ? 1 : 0.45f;
        }
    } = true;

    private void SetPressed(bool pressed)
    {
        if (IsPressed == pressed)
            return;
        IsPressed = pressed;
        PressedChanged?.Invoke(pressed);
    }
}
