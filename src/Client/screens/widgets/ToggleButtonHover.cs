namespace Duvarlin.Client;

/// <summary>A pressed segment previews itself as the chosen one, until the finger leaves it or is lifted.</summary>
public sealed class ToggleButtonHover(ToogleButton toogleButton, Segment segment) : PressFeedback(segment)
{
    private readonly int _index = segment == toogleButton.ButtonLeft ? 0 : 1;

    protected override void Show(bool isPressed) =>
        toogleButton.ChangeColor(isPressed ? _index : toogleButton.ActiveIndex);
}
