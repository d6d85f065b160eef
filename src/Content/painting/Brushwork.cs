namespace Duvarlin.Content;

/// <summary>Ways of putting a shape on a canvas. The light always comes from above, a little to the left.</summary>
internal static class Brushwork
{
    public static SKPaint Pen(float width) => new()
    {
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static void Fill(this SKCanvas canvas, Shape shape, Dye dye) => Draw(canvas, shape, dye, new SKPaint());

    public static void Stroke(this SKCanvas canvas, Shape shape, Dye dye, float width) =>
        Draw(canvas, shape, dye, Pen(width));

    /// <summary>Fills a shape and draws a line round it.</summary>
    public static void Outlined(this SKCanvas canvas, Shape shape, Dye dye, Dye line, float width)
    {
        canvas.Stroke(shape, line, width * 2);
        canvas.Fill(shape, dye);
    }

    public static void Stitch(this SKCanvas canvas, Shape shape, Dye thread, float width)
    {
        using var dashes = SKPathEffect.CreateDash([width * 3, width * 2.6f], 0);
        foreach (var (line, dye) in new[] { (shape.At(0.3f, 0.8f), Dye.Black(0.45f)), (shape, thread) })
        {
            var pen = Pen(width);
            pen.PathEffect = dashes;
            Draw(canvas, line, dye, pen);
        }
    }

    public static void Glow(this SKCanvas canvas, Shape shape, Dye dye, float blur)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        Draw(canvas, shape, dye, new SKPaint { MaskFilter = filter });
    }

    /// <summary>The shadow of a shape that stands this high above the surface.</summary>
    public static void Shadow(this SKCanvas canvas, Shape shape, float height, float opacity = 0.45f) =>
        canvas.Glow(shape.At(height * 0.3f, height), Dye.Black(opacity), height);

    /// <summary>Rounds a shape's edge with light and shade; a negative height sinks it instead.</summary>
    public static void Bevel(this SKCanvas canvas, Shape shape, float height, float light = 0.6f, float shade = 0.45f)
    {
        var blur = Math.Abs(height) * 0.55f;
        canvas.InnerGlow(shape, Dye.White(light), blur, height);
        canvas.InnerGlow(shape, Dye.Black(shade), blur, -height);
    }

    /// <summary>Colour that spills inwards from a shape's edge: from the top, for a positive drop.</summary>
    public static void InnerGlow(this SKCanvas canvas, Shape shape, Dye dye, float blur, float drop = 0)
    {
        var margin = blur * 3 + Math.Abs(drop);
        var around = SKRect.Inflate(shape.Path.Bounds, margin, margin);
        var outside = Shape.Box(around.Left, around.Top, around.Width, around.Height) - shape.At(drop / 2, drop);
        using var inside = canvas.Within(shape);
        canvas.Glow(outside, dye, blur);
    }

    /// <summary>A solid piece lying on the surface: its shadow, its face and its rounded edge.</summary>
    public static void Emboss(this SKCanvas canvas, Shape shape, Dye dye, float height = 1)
    {
        canvas.Shadow(shape, height * 1.2f);
        canvas.Fill(shape, dye);
        canvas.Bevel(shape, height);
    }

    /// <summary>A line cut into the surface.</summary>
    public static void Engrave(this SKCanvas canvas, Shape shape, float width, float depth = 0.4f)
    {
        canvas.Stroke(shape.At(width * 0.3f, width * 0.7f), Dye.White(depth * 0.6f), width);
        canvas.Stroke(shape, Dye.Black(depth), width);
    }

    /// <summary>A lit tube.</summary>
    public static void Neon(this SKCanvas canvas, Shape shape, Dye dye, float width)
    {
        canvas.Glow(shape.Thickened(width * 2.5f), dye.Faded(0.8f), width * 2.5f);
        canvas.Stroke(shape, dye, width);
        canvas.Stroke(shape, Dye.White(0.75f), width * 0.4f);
    }

    /// <summary>Keeps drawing inside a shape until the result is disposed.</summary>
    public static SKAutoCanvasRestore Within(this SKCanvas canvas, Shape shape)
    {
        var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(shape.Path, antialias: true);
        return restore;
    }

    /// <summary>Moves, scales and turns the origin until the result is disposed.</summary>
    public static SKAutoCanvasRestore Placed(this SKCanvas canvas, float x, float y, float scale = 1, float turn = 0)
    {
        var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.RotateDegrees(turn);
        canvas.Scale(scale);
        return restore;
    }

    /// <summary>Runs a painter at another place, size and angle.</summary>
    public static void Stamp(
        this SKCanvas canvas, Action<SKCanvas> paint, float x, float y, float scale = 1, float turn = 0)
    {
        using var placed = canvas.Placed(x, y, scale, turn);
        paint(canvas);
    }

    private static void Draw(SKCanvas canvas, Shape shape, Dye dye, SKPaint paint)
    {
        using (paint)
        {
            using var shader = dye.Shader?.Invoke(shape.Path.TightBounds);
            paint.IsAntialias = true;
            paint.IsDither = shader is not null;
            paint.Color = dye.Color;
            paint.Shader = shader;
            canvas.DrawPath(shape.Path, paint);
        }
    }
}
