namespace Duvarlin.Client;

/// <summary>One tab of the tab bar: an icon over a caption, red while the marker stands on it.</summary>
public sealed class Tab : Button
{
    private readonly Image _icon;
    private readonly Label _caption;

    public Tab(string icon, string key, Action open) : base(open)
    {
        this.Grow().WithSound().With(
            _icon = Icon(icon, 52).At(Anchor.Top, y: -22),
            _caption = Translated(Style.Small, key).AlongBottom(36, above: 12, left: 8, right: 8));
        PressedChanged += isPressed => _icon.Alpha = _caption.Alpha = isPressed ? 0.5f : 1;
        Mark(false);
    }

    public void Mark(bool isCurrent) => _icon.Color = _caption.Color = isCurrent ? Palette.Accent : Palette.Grey;
}
