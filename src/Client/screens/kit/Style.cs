namespace Duvarlin.Client;

/// <summary>The app's kinds of text. Each is meant for felt; <see cref="OnPaper"/> gives its dark twin.</summary>
public sealed record Style(Font Font, float Size, Color Color)
{
    public static readonly Style Display = new(Font.Bold, 56, Color.White);
    public static readonly Style Heading = new(Font.Bold, 38, Color.White);
    public static readonly Style Title = new(Font.Bold, 32, Color.White);
    public static readonly Style Body = new(Font.Regular, 32, Color.White);
    public static readonly Style Small = new(Font.Regular, 24, Color.White);
    public static readonly Style Caption = new(Font.Regular, 24, Palette.Mist);

    public Style OnPaper => this with { Color = Color == Palette.Mist ? Palette.Grey : Palette.Ebony };
}
