namespace Duvarlin.Engine;

/// <summary>Shows a sprite, tinted by its colour: stretched, sliced by its border, or in proportion.</summary>
public class Image(Sprite? sprite = null) : Graphic
{
    /// <summary>A size counts as final once it has been drawn this many times in a row, so an easing that creeps
    /// over its last pixels does not have the sprite painted anew at each of them.</summary>
    private const int DrawingsAtRest = 3;

    private static readonly SKSamplingOptions s_smooth = new(SKFilterMode.Linear);
    private static readonly SKPathBuilder s_wedge = new();
    private SKColorFilter? _tint;
    private SKColor _tintColor;
    private SKSizeI _lastPixels;
    private int _drawingsAtRest = DrawingsAtRest;

    /// <summary>Without a sprite nothing is drawn.</summary>
    public Sprite? Sprite { get; set => Resize(ref field, value); } = sprite;

    public ImageMode Mode { get; set => Change(ref field, value); }

    /// <summary>The part of a full turn, clockwise from the top, that is shown.</summary>
    public float FillAmount { get; set => Change(ref field, value); } = 1;

    protected override Vector2 MeasureContent(float maxWidth) => Vector2.Max(
        base.MeasureContent(maxWidth), Sprite is { } shown && shown.Border == default ? shown.Size : default);

    protected override void Draw(Painter painter)
    {
        if (Sprite is null || FillAmount <= 0 || Size.X <= 0 || Size.Y <= 0)
            return;
        var saved = FillAmount < 1 || Mode == ImageMode.Cover ? Clip(painter.Canvas) : 0;
        if (Sprite.Border == default)
            DrawWhole(painter, Sprite);
        else
            DrawSliced(painter, Sprite);
        if (saved > 0)
            painter.Canvas.RestoreToCount(saved);
    }

    private void DrawWhole(Painter painter, Sprite shown)
    {
        var area = Area(shown);
        var pixels = Pixels(new Vector2(area.Width, area.Height) * painter.PixelsPerUnit);
        if (Raster(shown, pixels) is not { } image)
            return;
        if (!painter.IsUpright)
        {
            painter.Canvas.DrawImage(image, area, s_smooth, Paint(painter));
            return;
        }
        // On whole pixels the picture is copied as it was painted, which is both sharp and fast.
        var place = painter.ToPixels(area);
        var snapped = SKRect.Create(MathF.Round(place.Left), MathF.Round(place.Top), pixels.Width, pixels.Height);
        painter.PixelCanvas.DrawImage(image, snapped, s_smooth, Paint(painter));
    }

    private void DrawSliced(Painter painter, Sprite shown)
    {
        if (Raster(shown, Pixels(shown.Size * painter.PixelsPerUnit)) is not { } image)
            return;
        var scale = new Vector2(image.Width, image.Height) / shown.Size;
        var (left, top, right, bottom) = shown.Border;
        var middle = SKRectI.Round(new SKRect(
            left * scale.X, top * scale.Y, image.Width - right * scale.X, image.Height - bottom * scale.Y));
        var bounds = Bounds;
        var canvas = painter.Canvas;
        canvas.Scale(1 / scale.X, 1 / scale.Y);
        var area = new SKRect(
            bounds.Left * scale.X, bounds.Top * scale.Y, bounds.Right * scale.X, bounds.Bottom * scale.Y);
        var paint = Paint(painter);
        paint.IsAntialias = false;
        canvas.DrawImageNinePatch(image, middle, area, SKFilterMode.Linear, paint);
    }

    private SKImage? Raster(Sprite shown, SKSizeI pixels)
    {
        var isSame = pixels == _lastPixels || _lastPixels.IsEmpty;
        _drawingsAtRest = isSame ? Math.Min(_drawingsAtRest + 1, DrawingsAtRest) : 0;
        _lastPixels = pixels;
        // Once the size has come to rest, a few more frames show the sprite painted for exactly that size.
        var isChanging = _drawingsAtRest < DrawingsAtRest;
        if (isChanging)
            Invalidate();
        return RasterCache.Get(shown, pixels, isChanging);
    }

    private SKRect Area(Sprite shown)
    {
        var bounds = Bounds;
        if (Mode == ImageMode.Stretch)
            return bounds;
        var ratio = Size / shown.Size;
        var half = shown.Size / 2 * (Mode == ImageMode.Fit ? Math.Min(ratio.X, ratio.Y) : Math.Max(ratio.X, ratio.Y));
        return new SKRect(bounds.MidX - half.X, bounds.MidY - half.Y, bounds.MidX + half.X, bounds.MidY + half.Y);
    }

    private SKPaint Paint(Painter painter)
    {
        var paint = painter.Fill(Color);
        var tint = Color.WithAlpha(1).ToSkia();
        if (tint == SKColors.White)
            return paint;
        if (_tint is null || tint != _tintColor)
        {
            _tint?.Dispose();
            (_tint, _tintColor) = (SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate), tint);
        }
        paint.ColorFilter = _tint;
        return paint;
    }

    private int Clip(SKCanvas canvas)
    {
        var saved = canvas.Save();
        var bounds = Bounds;
        canvas.ClipRect(bounds);
        if (FillAmount >= 1)
            return saved;
        s_wedge.MoveTo(bounds.MidX, bounds.MidY);
        s_wedge.ArcTo(SKRect.Inflate(bounds, bounds.Width, bounds.Height), -90, 360 * FillAmount, false);
        using var wedge = s_wedge.Detach();
        canvas.ClipPath(wedge, antialias: true);
        return saved;
    }

    private static SKSizeI Pixels(Vector2 size) =>
        new(Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));
}
