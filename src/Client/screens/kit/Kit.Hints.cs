namespace Duvarlin.Client;

public static partial class Kit
{
    /// <summary>What stands in place of an empty list: an emblem, why, and what to do. It starts hidden.</summary>
    public static Node EmptyHint(string icon, string key, params ReadOnlySpan<Node> actions) =>
        Column([
                new Box(Palette.Shade, 100) { Outline = Palette.Brass.WithAlpha(0.35f) }
                    .Sized(200).With(Icon(icon, 104).Tinted(Palette.Brass)),
                Translated(Style.Body with { Color = Palette.Mist }, key).Wrapped().Wide(600),
                .. actions])
            .Spaced(Margin).Centered().Inactive();
}
