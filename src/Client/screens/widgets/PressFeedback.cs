namespace Duvarlin.Client;

/// <summary>Changes the look of a button while a finger is on it.</summary>
public abstract class PressFeedback
{
    protected PressFeedback(Button button) => button.PressedChanged += Show;

    protected abstract void Show(bool isPressed);
}

/// <summary>A text takes one colour while its button is pressed, and another afterwards.</summary>
public class PressTextColor(Button button, Label text, Color downColor, Color upColor) : PressFeedback(button)
{
    protected override void Show(bool isPressed)
    {
        if (isPressed)
            text.Color = downColor;
        else
            RestoreColor();
    }

    /// <summary>Also when the button is hidden under the finger, as a pad is after its last key.</summary>
    private void RestoreColor() => text.Color = upColor;
}

/// <summary>A white caption turns black.</summary>
public sealed class PressBigButton(Button button, Label text) : PressTextColor(button, text, Color.Black, Color.White);

/// <summary>A row's background lights up.</summary>
public sealed class PressMenuItem(Button button, Graphic back) : PressFeedback(button)
{
    protected override void Show(bool isPressed) => back.Color = isPressed ? Color.White.WithAlpha(0.3f) : Color.Clear;
}

/// <summary>The arrow at the end of a row lights up.</summary>
public sealed class PressMainItem(Button button, Image selector) : PressFeedback(button)
{
    protected override void Show(bool isPressed) =>
        selector.Sprite = ImagesCache.GetSprite(isPressed ? "button_next_press" : "button_next");
}

/// <summary>Whatever picture ends a row is swapped for its pressed twin.</summary>
public sealed class PressFriendItem(Button button, Image selector) : PressFeedback(button)
{
    private Sprite? _previous;
    private Sprite? _pressed;

    protected override void Show(bool isPressed)
    {
        if (isPressed && selector.Sprite is { } shown)
            (_previous, selector.Sprite) = (shown, _pressed = ImagesCache.GetSprite(shown.Name + "_press"));
        // A row that was filled anew during the press keeps its new picture.
        else if (_previous is not null && selector.Sprite == _pressed)
            (selector.Sprite, _previous) = (_previous, null);
    }
}
