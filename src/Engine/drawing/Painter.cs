namespace Duvarlin.Engine;

/// <summary>Walks the scene for one frame, keeping the transform, clip and opacity of the node in hand.</summary>
public sealed class Painter
{
    private readonly SKPaint _paint = new();
    private SKCanvas _canvas = null!;

    /// <summary>The canvas, set to the node's own space: units, origin at its pivot, y down.</summary>
    public SKCanvas Canvas => CanvasAt(Matrix);

    /// <summary>The canvas, set to the window's pixels.</summary>
    public SKCanvas PixelCanvas => CanvasAt(Matrix3x2.Identity);

    /// <summary>From the node's own space, y down, to the window's pixels.</summary>
    public Matrix3x2 Matrix { get; private set; }

    /// <summary>The opacity that the node inherits, its own included.</summary>
    public float Alpha { get; private set; }

    /// <summary>The window's pixels that one unit of the node takes, across and down.</summary>
    public Vector2 PixelsPerUnit =>
        new(new Vector2(Matrix.M11, Matrix.M12).Length(), new Vector2(Matrix.M21, Matrix.M22).Length());

    /// <summary>True while the node is neither turned nor mirrored.</summary>
    public bool IsUpright => Matrix is { M12: 0, M21: 0, M11: > 0, M22: > 0 };

    /// <summary>The window's pixels that are not clipped away.</summary>
    internal SKRect Clip { get; set; }

    /// <summary>The shared paint, reset to a smooth fill of that colour, faded by <see cref="Alpha"/>.</summary>
    public SKPaint Fill(Color color)
    {
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Color = color.ToSkia(Alpha);
        return _paint;
    }

    /// <summary>The smallest upright rectangle of the window's pixels around a rectangle of the node.</summary>
    public SKRect ToPixels(SKRect rect)
    {
        var middle = Vector2.Transform(new Vector2(rect.MidX, rect.MidY), Matrix);
        var reach = Vector2.Abs(new Vector2(Matrix.M11, Matrix.M12) * rect.Width / 2)
            + Vector2.Abs(new Vector2(Matrix.M21, Matrix.M22) * rect.Height / 2);
        return new SKRect(middle.X - reach.X, middle.Y - reach.Y, middle.X + reach.X, middle.Y + reach.Y);
    }

    internal bool Sees(SKRect rect, float overhang) => float.IsInfinity(overhang)
        || ToPixels(SKRect.Inflate(rect, overhang, overhang)).IntersectsWithInclusive(Clip);

    internal void Paint(RootCanvas root, SKCanvas canvas, SKRect viewport)
    {
        _canvas = canvas;
        var saved = canvas.Save();
        PixelCanvas.ClipRect(viewport);
        Clip = viewport;
        Alpha = 1;
        Matrix = Matrix3x2.CreateScale(viewport.Width / Screen.Width, viewport.Height / Screen.Height)
            * Matrix3x2.CreateTranslation(viewport.Left, viewport.Bottom);
        Visit(root);
        canvas.RestoreToCount(saved);
    }

    internal void Visit(Node node)
    {
        if (!node.Active || node.Alpha <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
            return;
        var (matrix, alpha) = (Matrix, Alpha);
        var local = node.LocalMatrix;
        // The scene's y points up and the canvas's down.
        Matrix = new Matrix3x2(local.M11, -local.M12, -local.M21, local.M22, local.M31, -local.M32) * matrix;
        Alpha *= node.Alpha;
        try
        {
            node.DrawTree(this);
        }
        catch (Exception failure)
        {
            Stage.Report(failure);
        }
        (Matrix, Alpha) = (matrix, alpha);
    }

    private SKCanvas CanvasAt(Matrix3x2 m)
    {
        _canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        return _canvas;
    }
}
