namespace Duvarlin.Client;

/// <summary>The layer of hint curves, from the checker in hand to each place that it can go to.</summary>
public sealed class BezierLines : Node
{
    public const int SEGMENTS_COUNT = 20;

    /// <summary>The dot at a curve's end, in units of the board.</summary>
    public const float BeadRadius = 8;

    private readonly List<GradientLine> _curves = [];

    // A drag redraws the curves every frame, so lines and gradients are used again.
    private readonly List<GradientLine> _lines = [];
    private readonly List<HintEnd> _ends = [];
    private readonly Dictionary<(Color Start, Color End), Gradient> _gradients = [];

    /// <summary>The pale colour of a hint.</summary>
    public static Color Beige => Color.Hex(0xffeddb);

    /// <summary>The curves shown, in the order added: curve n leads to candidate n.</summary>
    public IReadOnlyList<GradientLine> curves => _curves;

    /// <summary>Widths are in units of the world; see <see cref="Scaler"/>.</summary>
    /// <param name="target">The place that a press on the curve's end stands for.</param>
    public void AddCurve(Vector2 start, Vector2 end, float rotation,
        Color? startColor, Color? endColor, float startWidth, float endWidth, Placeholder? target = null)
    {
        var (first, second) = ControlPoints(start, end);
        Span<Vector2> points = stackalloc Vector2[SEGMENTS_COUNT];
        for (var i = 0; i < points.Length; i++)
            points[i] = CalculateBezierPoint(i / (SEGMENTS_COUNT - 1f), start, first, second, end);

        var line = NextLine();
        line.Rotation = rotation;
        line.Gradient = Between(startColor ?? Beige.WithAlpha(0), endColor ?? Beige.WithAlpha(0.5f));
        line.SetPoints(points, startWidth * Scaler.UnitsPerWorld, endWidth * Scaler.UnitsPerWorld);
        var hintEnd = _ends[_curves.Count];
        hintEnd.LocalPosition = Vector2.Transform(end, Matrix3x2.CreateRotation(float.DegreesToRadians(rotation)));
        hintEnd.Place = target;
        _curves.Add(line);
    }

    public void RemoveCurves()
    {
        for (var i = 0; i < _curves.Count; i++)
            (_curves[i].Alpha, _ends[i].Place) = (0, null);
        _curves.Clear();
    }

    public static Vector2 CalculateBezierPoint(float t, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var rest = 1 - t;
        return rest * rest * rest * p0 + 3 * rest * rest * t * p1 + 3 * rest * t * t * p2 + t * t * t * p3;
    }

    /// <summary>The two inner control points: at the thirds of the way across, and at one height.</summary>
    internal static (Vector2 First, Vector2 Second) ControlPoints(Vector2 start, Vector2 end)
    {
        if (start.Y == 0 || end.Y == 0)
            return default;
        var side = MathF.Sign(start.Y);
        var height = side == MathF.Sign(end.Y) ? start.Y + side * MathF.Abs(start.Y - end.Y) / 2 : end.Y / 2;
        var third = (end.X - start.X) / 3;
        return (new Vector2(start.X + third, height), new Vector2(start.X + 2 * third, height));
    }

    private GradientLine NextLine()
    {
        if (_lines.Count == _curves.Count)
        {
            _lines.Add(new GradientLine { Name = $"Line-{_curves.Count}", Bead = BeadRadius });
            _ends.Add(new HintEnd());
            Add(_lines[^1], _ends[^1]);
        }
        var line = _lines[_curves.Count];
        line.Alpha = 1;
        return line;
    }

    private Gradient Between(Color start, Color end)
    {
        if (!_gradients.TryGetValue((start, end), out var gradient))
            _gradients[(start, end)] = gradient = new Gradient((0, start), (1, end));
        return gradient;
    }
}
