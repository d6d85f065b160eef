namespace Duvarlin.Client;

public static partial class Kit
{
    /// <summary>The one red button of a screen.</summary>
    public static BigButton PrimaryButton(string? key, Action action) => new("btn_red", Style.Heading, key, action);

    /// <summary>The red one of two buttons side by side, in the same type as the other.</summary>
    public static BigButton AffirmingButton(string? key, Action action) => new("btn_red", Style.Title, key, action);

    /// <summary>Any other button on felt.</summary>
    public static BigButton FeltButton(string? key, Action action) => new("btn_felt", Style.Title, key, action);

    /// <summary>Any other button on paper.</summary>
    public static BigButton PaperButton(string? key, Action action) =>
        new("btn_paper", Style.Title.OnPaper, key, action);

    /// <summary>Makes anything a button: it clicks audibly and dims while pressed.</summary>
    public static Button Tappable(Action? action, Node content)
    {
        var button = new Button(action).With(content).WithSound();
        button.PressedChanged += isPressed => content.Alpha = isPressed ? 0.5f : 1;
        return button;
    }

    /// <summary>An icon with room round it for a finger.</summary>
    public static Button IconButton(Image icon, Action? action, float size = 88) => Tappable(action, icon).Sized(size);

    public static Toggle Toggle() => new Toggle(52, Color.Black.WithAlpha(0.35f), Palette.Green).WithSound();

    public static Slider Slider() => new Slider(Groove(), new Box(Palette.Brass, 6), Knob()).Tall(80);

    /// <summary>The handle of a slider.</summary>
    public static Box Knob() =>
        new Box(Palette.Paper, 28) { Shadow = 8, Outline = Palette.Brass, OutlineWidth = 4 }.Sized(56);

    /// <summary>The track of a slider.</summary>
    public static Box Groove() => new(Color.Black.WithAlpha(0.35f), 6)
    {
        AnchorMin = Anchor.Left,
        AnchorMax = Anchor.Right,
        SizeDelta = new Vector2(0, 12),
    };
}
