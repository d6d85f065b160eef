namespace Duvarlin.Engine;

/// <summary>A node that places its active children itself.</summary>
public abstract class LayoutGroup : Node
{
    public Insets Padding { get; set => Resize(ref field, value); }

    /// <summary>The room between neighbours.</summary>
    public float Gap { get; set => Resize(ref field, value); }

    protected static bool TakesPart(Node child) => child.Active && !child.IgnoresLayout;

    protected static float Lead(Align align, float room) => align switch
    {
        Align.Center => room / 2,
        Align.End => room,
        _ => 0,
    };

    /// <summary>Places a child by its upper-left corner, measured right and down from the padding.</summary>
    protected void Place(Node child, Vector2 corner, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = Anchor.TopLeft;
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(Padding.Left + corner.X, -Padding.Top - corner.Y - size.Y)
            + size * child.Pivot;
    }
}
