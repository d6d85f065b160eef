namespace Duvarlin.Client;

/// <summary>A borne-off checker, standing on edge in its tray.</summary>
public sealed class OutChip : SkinImage
{
    public const float Width = 22;
    public const float Height = 58;

    public OutChip(int index) : base("chip_out") => this.Sized(Width, Height).Named($"OutChip{index}");
}
