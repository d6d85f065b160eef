namespace Duvarlin.Client;

/// <summary>A figure of the main bar under its emblem. A click on it leads to its shop.</summary>
public sealed class BalanceBlock : Button
{
    private readonly Node _plus;

    public BalanceBlock(string emblem, Style style, Action open) : base(open)
    {
        var content = Column(
            Icon(emblem, 72).With(
                _plus = new Box(Palette.Green, 12).Sized(24).At(Anchor.BottomRight, 4, 2)
                    .With(Icon("button_plus", 22))),
            Figure = Label(style).Tall(44)).Spaced(4).Justified(Align.Center);
        this.Grow().WithSound().With(content);
        PressedChanged += isPressed => content.Alpha = isPressed ? 0.5f : 1;
    }

    public Label Figure { get; }

    /// <summary>In its own shop the plus, which is the way there, goes.</summary>
    public void SwitchIcon(bool value) => _plus.Active = value;
}
