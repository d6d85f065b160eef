namespace Duvarlin.Engine;

/// <summary>A node that draws something, under its children.</summary>
public abstract class Graphic : Node
{
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>Where the last <see cref="Damage.Survey"/> that saw the graphic found it.</summary>
    internal (long Survey, SKRectI Area) LastSeen { get; set; } = (-1, default);

    /// <summary>All that the drawing may cover, in the node's own space; null when that can be anywhere.</summary>
    internal virtual SKRect? Extent => float.IsInfinity(Overhang) ? null : SKRect.Inflate(Bounds, Overhang, Overhang);

    /// <summary>How far the drawing may reach beyond the rectangle. Only so much is drawn again on a change.</summary>
    protected virtual float Overhang => 0;

    /// <summary>Draws in the node's own space (see <see cref="Node.Bounds"/>), faded by the painter's alpha.</summary>
    protected abstract void Draw(Painter painter);

    protected internal override void DrawTree(Painter painter)
    {
        if (Color.A > 0 && (Extent is not { } extent || painter.Sees(extent)))
            Draw(painter);
        base.DrawTree(painter);
    }
}
