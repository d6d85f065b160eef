namespace Duvarlin.Engine;

/// <summary>A node that draws something, under its children.</summary>
public abstract class Graphic : Node
{
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>How far the drawing may reach beyond the rectangle; a graphic wholly out of sight is skipped.</summary>
    protected virtual float Overhang => 0;

    /// <summary>Draws in the node's own space (see <see cref="Node.Bounds"/>), faded by the painter's alpha.</summary>
    protected abstract void Draw(Painter painter);

    protected internal override void DrawTree(Painter painter)
    {
        if (Color.A > 0 && painter.Sees(Bounds, Overhang))
            Draw(painter);
        base.DrawTree(painter);
    }
}
