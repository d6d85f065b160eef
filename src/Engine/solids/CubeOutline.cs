using System.Runtime.CompilerServices;

namespace Duvarlin.Engine;

/// <summary>The outline of a turned cube of half-width 1 with rounded edges, seen straight along z.</summary>
internal readonly struct CubeOutline
{
    // The sharp inner cube projects to a hexagon with these half-sides; the rounding grows it evenly.
    private readonly Vector2 _a;
    private readonly Vector2 _b;
    private readonly Vector2 _c;
    private readonly float _radius;

    public CubeOutline(Quaternion rotation, float radius)
    {
        _radius = radius;
        _a = Project(Vector3.UnitX);
        _b = Project(Vector3.UnitY);
        _c = Project(Vector3.UnitZ);
        SortByAngle(ref _a, ref _b);
        SortByAngle(ref _b, ref _c);
        SortByAngle(ref _a, ref _b);

        Vector2 Project(Vector3 axis)
        {
            // An axis that points at the viewer still needs a direction to be sorted by.
            var side = Vector3.Transform(axis * (1 - radius), rotation).AsVector2() + new Vector2(1e-4f, 2e-4f);
            return side.Y < 0 ? -side : side;
        }
    }

    /// <summary>Half the width and height of the outline.</summary>
    public Vector2 Extent => Vector2.Abs(_a) + Vector2.Abs(_b) + Vector2.Abs(_c) + new Vector2(_radius);

    /// <summary>How far a point lies outside the outline; negative inside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Distance(Vector2 point)
    {
        var inside = true;
        var nearest = ToSides(point, _a, _b + _c, ref inside);
        nearest = float.MinNative(nearest, ToSides(point, _b, _c - _a, ref inside));
        nearest = float.MinNative(nearest, ToSides(point, _c, -_a - _b, ref inside));
        return (inside ? -MathF.Sqrt(nearest) : MathF.Sqrt(nearest)) - _radius;
    }

    /// <summary>The squared distance to the nearer of two opposite sides, whose middles are at ±middle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float ToSides(Vector2 point, Vector2 half, Vector2 middle, ref bool inside)
    {
        var offset = (Cross(half, point) < 0 ? -point : point) - middle;
        inside &= Cross(half, offset) < 0;
        var along = float.ClampNative(Vector2.Dot(offset, half) / half.LengthSquared(), -1, 1);
        return (offset - half * along).LengthSquared();
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static void SortByAngle(ref Vector2 first, ref Vector2 second)
    {
        if (Cross(first, second) < 0)
            (first, second) = (second, first);
    }
}
