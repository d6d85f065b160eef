namespace Duvarlin.Client;

/// <summary>A button's icons show another picture while it is pressed, and its white label turns black.</summary>
public sealed class PressIconSwap(Button button, Image icon) : PressFeedback(button)
{
    private bool _isEnabled = true;

    public Image Icon => icon;

    public Image? Icon2 { get; init; }

    public Label? Label { get; init; }

    public Sprite? downImage { get; set; }

    public Sprite? upImage { get; set; }

    /// <summary>While switched off, the button keeps its pressed look after a press.</summary>
    public void Switch(bool value) => _isEnabled = value;

    protected override void Show(bool isPressed)
    {
        if (!isPressed && !_isEnabled)
            return;
        Icon.Sprite = isPressed ? downImage : upImage;
        Icon2?.Sprite = Icon.Sprite;
        Label?.Color = isPressed ? Color.Black : Color.White;
    }
}
