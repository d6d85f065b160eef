namespace Duvarlin.Client;

/// <summary>The connection loader: a capsule above the tab bar that leaves the screen usable.</summary>
public sealed class NetLoader : WaitSign
{
    public const string COMMAND = "NDR_CMD";

    public NetLoader() : base(COMMAND, Palette.DeepFelt.WithAlpha(0.94f), Style.Small with { Size = 26 })
    {
        (Radius, Shadow, Outline) = (100, 12, Palette.Hairline);
        this.At(Anchor.Bottom, y: 160).Fit().With(
            Row(Spinner(40, RotationSpeed).Tinted(Palette.Brass), Label).Spaced(16).Padded(28, 16));
    }
}
