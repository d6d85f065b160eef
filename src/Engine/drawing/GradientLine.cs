/*
 * Turns a list of points into one closed outline, tapering from start to end, and paints it twice:
 * a dark stroke first, then the gradient fill on top. The outline is built on the first draw after
 * SetPoints and kept until the next call, since it depends only on the points, the widths and the
 * bead. It is stored relative to the chord from first to last point, and Draw's matrix carries it
 * back into the node's space.
 */
namespace Duvarlin.Engine;

/// <summary>
/// A smooth line whose width and colour change from its start to its end. A soft dark edge keeps it readable on a
/// ground of its own colour.
/// </summary>
public class GradientLine : Graphic
{
    /// <summary>A thinner line would be all edge.</summary>
    private const float MinWidth = 2.5f;

    /// <summary>
    /// The stroke is centred on the outline, so 2 of these 4 units lie outside it; the fill is
    /// painted over the rest.
    /// </summary>
    private const float EdgeWidth = 4;
    private const float EdgeOpacity = 0.7f;

    private static readonly SKPathBuilder s_builder = new();

    private readonly List<Vector2> _points = [];
    private SKPath? _outline;

    /// <summary>In the node's own space.</summary>
    public IReadOnlyList<Vector2> Points => _points;

    public Gradient? Gradient { get; set => Change(ref field, value); }

    public float StartWidth { get; private set; }

    public float EndWidth { get; private set; }

    /// <summary>The radius of the bead that marks the end of the line; 0 for none.</summary>
    public float Bead { get; init; }

    internal override SKRect? Extent
    {
        get
        {
            var (least, most) = (_points.FirstOrDefault(), _points.FirstOrDefault());
            foreach (var point in _points)
                (least, most) = (Vector2.Min(least, point), Vector2.Max(most, point));
            // Counts full widths, not halves, so the area is generous; y is negated below because
            // points have y up and the canvas has it down.
            var reach = MathF.Max(Bead, MathF.Max(MinWidth, MathF.Max(StartWidth, EndWidth))) + EdgeWidth;
            return new SKRect(least.X - reach, -most.Y - reach, most.X + reach, -least.Y + reach);
        }
    }

    public void SetPoints(ReadOnlySpan<Vector2> points, float startWidth, float endWidth)
    {
        _points.Clear();
        _points.AddRange(points);
        (StartWidth, EndWidth) = (startWidth, endWidth);
        _outline?.Dispose();
        _outline = null;
        Invalidate();
    }

    protected override void OnDestroy() => _outline?.Dispose();

    protected override void Draw(Painter painter)
    {
        // A line that ends where it began has a chord of length 0, which could not be divided by.
        if (Gradient is null || _points.Count < 2 || _points[0] == _points[^1])
            return;

        // Drawn in a space where the line runs from (0, 0) to (1, 0), so one shader serves every shape it takes.
        var start = _points[0];
        var chord = _points[^1] - start;
        var unit = 1 / chord.Length();
        var canvas = painter.Canvas;
        canvas.Concat(new SKMatrix(chord.X, -chord.Y, start.X, -chord.Y, -chord.X, -start.Y, 0, 0, 1));
        _outline ??= Outline(start, chord);
        // Fill resets and returns the one shared paint, so the edge must be drawn before the fill
        // is asked for.
        var edge = painter.Fill(Color.WithAlpha(Color.A * EdgeOpacity));
        (edge.Shader, edge.IsStroke, edge.StrokeWidth) = (Gradient.Shade, true, EdgeWidth * unit);
        edge.StrokeJoin = SKStrokeJoin.Bevel;
        canvas.DrawPath(_outline, edge);

        var fill = painter.Fill(Color);
        fill.Shader = Gradient.Shader;
        canvas.DrawPath(_outline, fill);
    }

    private SKPath Outline(Vector2 start, Vector2 chord)
    {
        var last = _points.Count - 1;
        s_builder.MoveTo(Side(0, 1));
        // Inner points are control points: the curve bends towards them and passes through the
        // midpoints between. With two points both loops are skipped, leaving a four-cornered
        // shape.
        for (var i = 1; i < last; i++)
            s_builder.QuadTo(Side(i, 1), Between(Side(i, 1), Side(i + 1, 1)));
        s_builder.LineTo(Side(last, 1));
        s_builder.LineTo(Side(last, -1));
        for (var i = last - 1; i > 0; i--)
            s_builder.QuadTo(Side(i, -1), Between(Side(i, -1), Side(i - 1, -1)));
        s_builder.LineTo(Side(0, -1));
        s_builder.Close();
        // Wound the same way as the outline, so their overlap stays filled instead of cancelling
        // out.
        if (Bead > 0)
            s_builder.AddCircle(1, 0, Bead / chord.Length(), SKPathDirection.CounterClockwise);
        return s_builder.Detach();

        SKPoint Side(int i, int side)
        {
            var along = _points[Math.Min(i + 1, last)] - _points[Math.Max(i - 1, 0)];
            // Tapers by index, not distance: from 10 to 2 over five points, the third gets 6 and
            // the last 2.5, the minimum.
            var width = MathF.Max(float.Lerp(StartWidth, EndWidth, (float)i / last), MinWidth);
            var reach = side * width / 2 / MathF.Max(along.Length(), 1e-3f);
            // Undoes Draw's matrix: with start (0, 0) and chord (10, 0), (5, 2) becomes (0.5,
            // 0.2).
            var point = (_points[i] + new Vector2(-along.Y, along.X) * reach - start) / chord.LengthSquared();
            return new SKPoint(Vector2.Dot(point, chord), chord.X * point.Y - chord.Y * point.X);
        }
    }

    private static SKPoint Between(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);
}
