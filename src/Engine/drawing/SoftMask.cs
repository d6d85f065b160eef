namespace Duvarlin.Engine;

/// <summary>Shows its children as far as the alpha of a sprite stretched over it lets them through.</summary>
public class SoftMask(Sprite? shape) : Node
{
    private static readonly SKPaint s_keepInside = new() { BlendMode = SKBlendMode.DstIn };

    /// <summary>Without a shape nothing is masked.</summary>
    public Sprite? Shape { get; set => Change(ref field, value); } = shape;

    protected internal override void DrawTree(Painter painter)
    {
        if (Shape is null)
        {
            base.DrawTree(painter);
            return;
        }
        if (!painter.Sees(Bounds))
            return;
        var area = SKRectI.Round(painter.ToPixels(Bounds));
        var canvas = painter.PixelCanvas;
        var saved = canvas.Save();
        canvas.ClipRect(area);
        canvas.SaveLayer(area, null);
        base.DrawTree(painter);
        if (RasterCache.Get(Shape, area.Size, isChanging: true) is { } image)
            painter.PixelCanvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear), s_keepInside);
        canvas.RestoreToCount(saved);
    }
}
