namespace Duvarlin.Content;

/// <summary>An immutable outline. Angles are in degrees, clockwise, and shapes turn about the origin.</summary>
/// <remarks>Paths are left to their finalisers: they are small, and a painter runs once for each size.</remarks>
internal sealed class Shape(SKPath path)
{
    private static readonly SKTypeface Numerals = SKTypeface.FromFamilyName("Noto Sans", SKFontStyle.Bold);

    public SKPath Path => path;

    public static Shape Svg(string data) => new(SKPath.ParseSvgPathData(data));

    public static Shape Circle(float radius) => Oval(0, 0, radius, radius);

    public static Shape Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static Shape Ring(float inner, float outer) => Circle(outer) - Circle(inner);

    public static Shape Oval(float x, float y, float radiusX, float radiusY) =>
        Build(builder => builder.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY)));

    public static Shape Box(float left, float top, float width, float height, float corner = 0) =>
        Build(builder => builder.AddRoundRect(SKRect.Create(left, top, width, height), corner, corner));

    public static Shape Square(float side, float corner = 0) => Box(-side / 2, -side / 2, side, side, corner);

    public static Shape Line(float x1, float y1, float x2, float y2) =>
        Build(builder => builder.AddPoly([new(x1, y1), new(x2, y2)], close: false));

    public static Shape Polygon(params SKPoint[] corners) => Build(builder => builder.AddPoly(corners));

    public static Shape Regular(int sides, float radius) =>
        Polygon([.. Enumerable.Range(0, sides).Select(i => Polar(radius, 360f * i / sides))]);

    public static Shape Star(int points, float outer, float inner) =>
        Polygon([.. Enumerable.Range(0, points * 2).Select(i => Polar(i % 2 == 0 ? outer : inner, 180f * i / points))]);

    /// <summary>Bold lettering, centred on the origin.</summary>
    public static Shape Lettering(string text, float size)
    {
        using var font = new SKFont(Numerals, size);
        var letters = new Shape(font.GetTextPath(text));
        return letters.At(-letters.Path.TightBounds.MidX, -letters.Path.TightBounds.MidY);
    }

    /// <summary>The point at an angle from twelve o'clock.</summary>
    public static SKPoint Polar(float radius, float degrees) =>
        SKMatrix.CreateRotationDegrees(degrees).MapPoint(0, -radius);

    /// <summary>Several shapes as one, without merging their outlines.</summary>
    public static Shape Group(params IEnumerable<Shape> shapes) => Build(builder =>
    {
        foreach (var shape in shapes)
            builder.AddPath(shape.Path);
    });

    public static Shape operator +(Shape a, Shape b) => a.Combine(b, SKPathOp.Union);

    public static Shape operator -(Shape a, Shape b) => a.Combine(b, SKPathOp.Difference);

    public static Shape operator &(Shape a, Shape b) => a.Combine(b, SKPathOp.Intersect);

    public Shape At(float x, float y) => Transformed(SKMatrix.CreateTranslation(x, y));

    public Shape Scaled(float scale) => Scaled(scale, scale);

    public Shape Scaled(float x, float y) => Transformed(SKMatrix.CreateScale(x, y));

    public Shape Turned(float degrees) => Transformed(SKMatrix.CreateRotationDegrees(degrees));

    /// <summary>This shape repeated evenly round the origin.</summary>
    public Shape Around(int count) => Group(Enumerable.Range(0, count).Select(i => Turned(360f * i / count)));

    /// <summary>This shape and its reflection in the vertical axis.</summary>
    public Shape Paired() => Build(builder =>
    {
        builder.AddPath(path);
        builder.ReverseAddPath(Scaled(-1, 1).Path);
    });

    /// <summary>The area that a round pen of this width covers.</summary>
    public Shape Thickened(float width)
    {
        using var pen = Brushwork.Pen(width);
        return new Shape(pen.GetFillPath(path, resScale: 8));
    }

    /// <summary>This shape grown by a margin, which rounds its corners.</summary>
    public Shape Rounded(float margin) => this + Thickened(margin * 2);

    private static Shape Build(Action<SKPathBuilder> add)
    {
        using var builder = new SKPathBuilder();
        add(builder);
        return new Shape(builder.Detach());
    }

    private Shape Transformed(SKMatrix matrix) => Build(builder =>
    {
        builder.FillType = path.FillType;
        builder.AddPath(path, in matrix);
    });

    private Shape Combine(Shape other, SKPathOp operation) => new(path.Op(other.Path, operation) ?? path);
}
