namespace Duvarlin.Client;

// A thrown die tumbles, but one at rest is there to be read: it turns its top face squarely to the player and grows.
public sealed partial class Dice
{
    private const float SettleTime = 0.2f;

    /// <summary>How much larger a die at rest is than in its throw.</summary>
    private const float RestGrowth = 1.45f;

    /// <summary>A trace of the slant is left, so that the die still looks a cube.</summary>
    private const float RestSlant = 0.1f;

    private Routine? _settling;

    /// <summary>The upright pose that shows the same face, with the quarter turn nearest to the thrown one.</summary>
    private static Quaternion Squared(Quaternion thrown)
    {
        // Asked in every frame of the settling, so without a query.
        var upright = CubeFace.Shown(thrown).Upright;
        var (nearest, closeness) = (upright, -1f);
        for (var quarter = 0; quarter < 4; quarter++)
        {
            var pose = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, quarter * MathF.PI / 2) * upright;
            if (MathF.Abs(Quaternion.Dot(pose, thrown)) is var dot && dot > closeness)
                (nearest, closeness) = (pose, dot);
        }
        return nearest;
    }

    /// <summary>Moves the die that share of the way from the last pose of its throw to its resting pose.</summary>
    private void Settle(float at)
    {
        if (_recording is null)
            return;
        var last = _recording.Frames - 1;
        var (rotation, scale) = (_recording.Rotations[last], _recording.Scales[last].x);
        var thrown = new Quaternion(rotation.x, rotation.y, rotation.z, rotation.w);
        Orientation = Quaternion.Slerp(thrown, Squared(thrown), at);
        ModelScale = scale * float.Lerp(1, RestGrowth, at);
        Slant = float.Lerp(1, RestSlant, at);
    }
}
