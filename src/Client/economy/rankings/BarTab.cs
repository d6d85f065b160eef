namespace Duvarlin.Client;

/// <summary>A picture over a caption on a paper bar. The caption is red while the tab is the chosen one.</summary>
public sealed class BarTab : Button
{
    private readonly Label _caption;

    public BarTab(string key, Node picture, Action action) : base(action)
    {
        var content = Column(Stack(picture).Tall(68), _caption = Translated(Style.Caption.OnPaper, key))
            .Padded(8, 0).Justified(Align.Center);
        this.Grow().WithSound().Named($"{key}Tab").With(content);
        PressedChanged += isPressed => content.Alpha = isPressed ? 0.5f : 1;
    }

    public bool IsChosen
    {
        get;
        set => _caption.Color = (field = value) ? Palette.Accent : Palette.Grey;
    }

    /// <summary>Lays tabs out evenly on a strip of paper.</summary>
    public static Node Strip(params ReadOnlySpan<Node> tabs) => new Box(Palette.Paper).With(
        Row(tabs).Aligned(Align.Stretch),
        Picture("shade_down").AlongBottom(14, above: -14));
}
