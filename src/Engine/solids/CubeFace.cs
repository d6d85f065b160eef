namespace Duvarlin.Engine;

/// <summary>One of a cube's six faces, in the cube's own space. Opposite faces add up to seven.</summary>
/// <param name="Upright">The rotation of the cube that shows this face to the viewer, the right way up.</param>
public sealed record CubeFace(int Number, Quaternion Upright)
{
    /// <summary>The faces numbered 1 to 6, in that order.</summary>
    public static IReadOnlyList<CubeFace> All { get; } =
    [
        new(1, Euler.ToRotation(0, 0, 270)),
        new(2, Euler.ToRotation(0, 90, 270)),
        new(3, Euler.ToRotation(0, 90, 0)),
        new(4, Euler.ToRotation(90, 180, 270)),
        new(5, Euler.ToRotation(90, 180, 180)),
        new(6, Euler.ToRotation(0, 180, 270)),
    ];

    public Vector3 Normal { get; } = Axis(-Vector3.UnitZ, Upright);

    public Vector3 Right { get; } = Axis(Vector3.UnitX, Upright);

    public Vector3 Up { get; } = Axis(Vector3.UnitY, Upright);

    /// <summary>The face that a cube with this rotation turns most directly to the viewer.</summary>
    public static CubeFace Shown(Quaternion rotation)
    {
        // A die asks in every frame of its throw, so without a closure.
        var shown = All[0];
        for (var i = 1; i < All.Count; i++)
        {
            if (Vector3.Transform(All[i].Normal, rotation).Z < Vector3.Transform(shown.Normal, rotation).Z)
                shown = All[i];
        }
        return shown;
    }

    private static Vector3 Axis(Vector3 onScreen, Quaternion upright) =>
        Vector3.Round(Vector3.Transform(onScreen, Quaternion.Conjugate(upright)));
}
