namespace Duvarlin.Client;

/// <summary>Added to a title or an icon, gives it its tablet layout when it is first shown on a tablet.</summary>
public sealed class ForTabletFix(Node? addonText = null) : Node
{
    protected override void Start()
    {
        if (!Device.IsTablet())
            return;
        addonText?.SetOffsets(new Vector2(40, -75), new Vector2(140, -30));
        if (Parent is Image icon)
            icon.SetOffsets(new Vector2(-17.5f, -70), new Vector2(17.5f, -35));
        if (Parent is not Label title)
            return;
        title.BestFit = false;
        title.FontSize = addonText is null ? 40 : 25;
        title.SetOffsets(new Vector2(0, 10), new Vector2(0, 70));
    }
}
