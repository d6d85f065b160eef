namespace Duvarlin.Engine;

/// <summary>What the markup asks for a stretch of text. A null colour is the label's own.</summary>
internal sealed record TextStyle
{
    public static TextStyle Plain { get; } = new();

    public SKColor? Color { get; init; }
    public bool Bold { get; init; }
    public bool Italic { get; init; }
    public bool Underline { get; init; }

    /// <summary>The size as a multiple of the label's.</summary>
    public float Scale { get; init; } = 1;

    public string? Link { get; init; }

    /// <summary>The resource path of the picture that stands in place of the stretch's one character.</summary>
    public string? Sprite { get; init; }
}

/// <summary>A text without its tags, and the style of each of its characters.</summary>
internal readonly record struct StyledText(string Text, IReadOnlyList<TextStyle>? Styles = null)
{
    public TextStyle StyleAt(int index) => Styles?[index] ?? TextStyle.Plain;
}
