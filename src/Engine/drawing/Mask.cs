namespace Duvarlin.Engine;

/// <summary>Shows its children, and lets touches reach them, only inside its rectangle.</summary>
public class Mask : Node
{
    /// <summary>The corners' radius; more than half the short side gives a circle.</summary>
    public float Radius { get; set => Change(ref field, value); }

    private SKRoundRect? _rounded;

    /// <summary>What is shown of the children; the whole rectangle unless a kind of mask says otherwise.</summary>
    protected virtual SKRect ClipBounds => Bounds;

    protected internal override void DrawTree(Painter painter)
    {
        var bounds = ClipBounds;
        if (!painter.Sees(bounds))
            return;
        var clip = painter.Clip;
        var canvas = painter.Canvas;
        var saved = canvas.Save();
        if (Radius > 0)
        {
            var radius = Math.Min(Radius, Math.Min(bounds.Width, bounds.Height) / 2);
            (_rounded ??= new SKRoundRect()).SetRect(bounds, radius, radius);
            canvas.ClipRoundRect(_rounded, antialias: true);
        }
        else
        {
            canvas.ClipRect(bounds);
        }
        painter.Clip = SKRect.Intersect(clip, painter.ToPixels(bounds));
        base.DrawTree(painter);
        painter.Clip = clip;
        canvas.RestoreToCount(saved);
    }
}
