namespace Duvarlin.Engine;

/// <summary>Walks the scene for one frame, keeping the transform, clip and opacity of the node in hand.</summary>
public sealed class Painter
{
    private readonly SKPaint _paint = new();
    private SKCanvas _canvas = null!;
    private Damage? _damage;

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
    public SKRect ToPixels(SKRect rect) => ToPixels(rect, Matrix);

    internal static SKRect ToPixels(SKRect rect, Matrix3x2 matrix)
    {
        var middle = Vector2.Transform(new Vector2(rect.MidX, rect.MidY), matrix);
        var reach = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * rect.Width / 2)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * rect.Height / 2);
        return new SKRect(middle.X - reach.X, middle.Y - reach.Y, middle.X + reach.X, middle.Y + reach.Y);
    }

    /// <summary>From the device's screen to the part of the window that shows it.</summary>
    internal static Matrix3x2 ScreenMatrix(SKRect viewport) =>
        Matrix3x2.CreateScale(viewport.Width / Screen.Width, viewport.Height / Screen.Height)
        * Matrix3x2.CreateTranslation(viewport.Left, viewport.Bottom);

    internal static Matrix3x2 MatrixOf(Node node, Matrix3x2 parent)
    {
        // The scene's y points up and the canvas's down.
        var local = node.LocalMatrix;
        return new Matrix3x2(local.M11, -local.M12, -local.M21, local.M22, local.M31, -local.M32) * parent;
    }

    internal bool Sees(SKRect rect)
    {
        var pixels = ToPixels(rect);
        return pixels.IntersectsWithInclusive(Clip) && _damage?.Touches(pixels) != false;
    }

    /// <summary>Paints the scene; with a damage, only the graphics that reach into it.</summary>
    internal void Paint(RootCanvas root, SKCanvas canvas, SKRect viewport, Damage? damage = null)
    {
        (_canvas, _damage) = (canvas, damage);
        var saved = canvas.Save();
        PixelCanvas.ClipRect(viewport);
        Clip = viewport;
        Alpha = 1;
        Matrix = ScreenMatrix(viewport);
        Visit(root);
        canvas.RestoreToCount(saved);
    }

    internal void Visit(Node node)
    {
        if (!node.IsDrawn)
            return;
        var (matrix, alpha) = (Matrix, Alpha);
        Matrix = MatrixOf(node, matrix);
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
