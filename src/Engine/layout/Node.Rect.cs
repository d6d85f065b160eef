namespace Duvarlin.Engine;

// Geometry is in canvas units with y pointing up. A new node fills its parent.
public partial class Node
{
    /// <summary>Where in the parent (0..1) the lower-left corner is anchored.</summary>
    public Vector2 AnchorMin { get; set => Resize(ref field, value); }

    /// <summary>Where in the parent (0..1) the upper-right corner is anchored.</summary>
    public Vector2 AnchorMax { get; set => Resize(ref field, value); } = Vector2.One;

    /// <summary>The point of the own rectangle (0..1) that is placed, turned and scaled about.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta { get; set => Resize(ref field, value); }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>The lower-left corner's offset from its anchor. Setting it leaves the other corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper-right corner's offset from its anchor. Setting it leaves the other corner in place.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Size
    {
        get => AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The pivot's place relative to the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot's place in pixels from the screen's lower-left corner.</summary>
    public Vector2 ScreenPosition
    {
        get => ToScreen(Vector2.Zero);
        set => LocalPosition = Parent?.FromScreen(value) ?? value;
    }

    /// <summary>The middle of the rectangle, relative to the pivot.</summary>
    public Vector2 Center => Size * (Anchor.Center - Pivot);

    /// <summary>From the node's own space, whose origin is its pivot, to its parent's.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    private Matrix3x2 ScreenMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.ScreenMatrix;

    private Vector2 AnchorSpan =>
        Parent is null || AnchorMin == AnchorMax ? Vector2.Zero : Parent.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : Parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, ScreenMatrix);

    /// <summary>A screen point in the node's own space; not a number while the node is scaled to nothing.</summary>
    public Vector2 FromScreen(Vector2 point)
    {
        Matrix3x2.Invert(ScreenMatrix, out var inverse);
        return Vector2.Transform(point, inverse);
    }

    /// <summary>Whether the screen point lies in the rectangle.</summary>
    public bool Contains(Vector2 point)
    {
        var size = Size;
        var fromCorner = FromScreen(point) + size * Pivot;
        return fromCorner.X >= 0 && fromCorner.Y >= 0 && fromCorner.X <= size.X && fromCorner.Y <= size.Y;
    }
}
