namespace Duvarlin.Client;

/// <summary>A raised button with a caption, and an icon before it if wanted.</summary>
public sealed class BigButton : Button
{
    private static readonly Color s_pressed = new(0.84f, 0.84f, 0.84f);
    private readonly LinearLayout _content;

    /// <param name="face">The name of a stretchable sprite.</param>
    /// <param name="style">The caption's style.</param>
    /// <param name="key">The caption's translation key; null when the owner sets the text.</param>
    /// <param name="action">What a click does.</param>
    public BigButton(string face, Style style, string? key, Action action) : base(action)
    {
        this.Tall(100).WithSound().With(
            new Box(Color.Black.WithAlpha(0.5f), 22) { Shadow = 10, ShadowColor = Color.Black.WithAlpha(0.6f) }.Fill(3),
            Face = Picture(face),
            _content = Row(Label = key is null ? Kit.Label(style) : Translated(style, key))
                .Spaced(20).Padded(24, 0).Centered());
        PressedChanged += isPressed => Face.Color = isPressed ? s_pressed : Color.White;
        if (style.Color == Color.White)
            _ = new PressBigButton(this, Label);
    }

    public Image Face { get; }

    public Label Label { get; }

    public BigButton WithIcon(Node icon)
    {
        _content.Insert(0, icon);
        return this;
    }
}
