namespace Duvarlin.Engine;

/// <summary>A plain or rounded rectangle, with an outline and a soft shadow if asked.</summary>
public class Box : Graphic
{
    private SKMaskFilter? _blur;

    public Box(Color color, float radius = 0) => (Color, Radius) = (color, radius);

    /// <summary>The corners' radius; more than half the short side gives a pill or a circle.</summary>
    public float Radius { get; set => Change(ref field, value); }

    public Color Outline { get; set => Change(ref field, value); }

    public float OutlineWidth { get; set => Change(ref field, value); } = 2;

    /// <summary>How far the shadow spreads; it falls a little downwards.</summary>
    public float Shadow { get; init; }

    public Color ShadowColor { get; init; } = Color.Black.WithAlpha(0.4f);

    protected override float Overhang => Shadow * 2;

    protected override void Draw(Painter painter)
    {
        var canvas = painter.Canvas;
        var bounds = Bounds;
        var radius = Math.Min(Radius, Math.Min(bounds.Width, bounds.Height) / 2);
        if (Shadow > 0)
        {
            var shadow = painter.Fill(ShadowColor.WithAlpha(ShadowColor.A * Color.A));
            shadow.MaskFilter = _blur ??= SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow / 2);
            var fallen = bounds;
            fallen.Offset(0, Shadow / 3);
            canvas.DrawRoundRect(fallen, radius, radius, shadow);
        }
        canvas.DrawRoundRect(bounds, radius, radius, painter.Fill(Color));
        if (Outline.A <= 0)
            return;
        var stroke = painter.Fill(Outline);
        stroke.IsStroke = true;
        stroke.StrokeWidth = OutlineWidth;
        var inset = OutlineWidth / 2;
        radius = Math.Max(0, radius - inset);
        canvas.DrawRoundRect(SKRect.Inflate(bounds, -inset, -inset), radius, radius, stroke);
    }
}
