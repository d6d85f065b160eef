namespace Duvarlin.Content;

/// <summary>One frame of a recorded throw.</summary>
public readonly record struct ThrowFrame(Vector3 Position, Quaternion Rotation, float Scale);

/// <summary>
/// Makes the recorded throws: drops a spinning cube on a table until a throw comes out well, then numbers the
/// cube so that the wanted face ends on top. The same face and variant always give the same throw.
/// </summary>
public static class ThrowRecorder
{
    private const float DieWidth = 50;
    private const float StartDepth = -300;
    private const float RestDepth = -DieWidth / 2;
    private const float StartScale = 7000;
    private const float RestScale = 2500;

    private const float FramesPerSecond = 60;
    private const int StepsPerFrame = 8;
    private const int FallFrames = 22;
    private const int SettleFrames = 5;
    private const int MinFrames = 58;
    private const int MaxFrames = 72;

    /// <summary>How far a die may stray sideways on the table without meeting its neighbour.</summary>
    private const float Lane = 42;

    /// <summary>How high a die must rise after it first lands.</summary>
    private const float MinBounce = 30;

    /// <summary>How many faces must come up while a die tumbles on the table.</summary>
    private const int MinFacesShown = 3;

    private static readonly Vector3 s_gravity = new(0, 0, 3800);
    private static readonly Plane[] s_table = [new(-Vector3.UnitZ, 0)];

    /// <summary>The twist that the hand gives each throw, by face.</summary>
    private static readonly Vector3[][] s_twists =
    [
        [new(8, -5, 7), new(5, -2, 3), new(-12, -5, -8)],
        [new(-6, 2, -3), new(10, 5, 0), new(2, 5, -7), new(4, -5, 1)],
        [new(2, 3, 5), new(-2, -3, 1), new(-6, 2, 3), new(10, 2, -3)],
        [new(7, 0, 8), new(2, 3, 1), new(6, -5, 3), new(4, -2, 3)],
        [new(2, 3, 2), new(7, 2, 5), new(-5, -4, -1)],
        [new(7, 5, 0), new(7, -5, 0), new(10, 1, 0), new(-5, -3, 1), new(-6, 16, 2)],
    ];

    /// <summary>The number of recordings of a face from 1 to 6.</summary>
    public static int Variants(int face) => s_twists[face - 1].Length;

    public static ThrowFrame[] Record(int face, int variant)
    {
        var random = new Random(face * 100 + variant);
        while (true)
        {
            var poses = Drop(s_twists[face - 1][variant], random);
            if (IsGood(poses))
                return Finish(poses, CubeFace.All[face - 1], random);
        }
    }

    /// <summary>The poses of a cube from the hand until it lies still, or until it has taken too long.</summary>
    private static List<ThrowFrame> Drop(Vector3 twist, Random random)
    {
        // The dice's frame is turned half round, so a throw away from the player runs down its y axis.
        var cube = new RigidCube(DieWidth)
        {
            Position = new Vector3(0, 0, StartDepth),
            Velocity = new Vector3(Between(random, -60, 60), Between(random, -420, -260), 0),
            Spin = twist + new Vector3(Between(random, -14, 14), Between(random, -12, 12), Between(random, -8, 8)),
            Bounce = 0.5f,
            Friction = 0.45f,
            SpinDrag = 0.7f,
        };
        var poses = new List<ThrowFrame>();
        while (poses.Count <= MaxFrames && !IsStill(cube))
        {
            poses.Add(new ThrowFrame(cube.Position, cube.Rotation, 0));
            for (var step = 0; step < StepsPerFrame; step++)
                cube.Step(1 / FramesPerSecond / StepsPerFrame, s_gravity, s_table);
        }
        return poses;
    }

    private static bool IsStill(RigidCube cube) =>
        cube.Position.Z > RestDepth - 1 && cube.Velocity.Length() < 25 && cube.Spin.Length() < 1.2f;

    private static bool IsGood(List<ThrowFrame> poses)
    {
        if (poses.Count is < MinFrames or > MaxFrames)
            return false;
        var rest = poses[^1].Position;
        var onTable = poses[FallFrames..];
        return onTable.Any(pose => pose.Position.Z < RestDepth - MinBounce)
            && onTable.All(pose => MathF.Abs(pose.Position.X - rest.X) < Lane)
            && onTable[0].Position.Y - rest.Y is > 70 and < 190
            && onTable.DistinctBy(pose => CubeFace.Shown(pose.Rotation)).Count() >= MinFacesShown;
    }

    private static ThrowFrame[] Finish(List<ThrowFrame> poses, CubeFace wanted, Random random)
    {
        var last = poses[^1];
        var top = CubeFace.Shown(last.Rotation);
        var numbering = Quaternion.Conjugate(top.Upright) * wanted.Upright;
        var flat = new ThrowFrame(last.Position with { Z = RestDepth }, Level(last.Rotation, top), 0);
        for (var frame = 1; frame <= SettleFrames; frame++)
        {
            var share = (float)frame / SettleFrames;
            poses.Add(new ThrowFrame(
                Vector3.Lerp(last.Position, flat.Position, share),
                Quaternion.Slerp(last.Rotation, flat.Rotation, share),
                0));
        }

        // Every throw ends at x = 0, where the table can tell on which side of the die a checker lies. The path is
        // bent to get there while the die still falls.
        var shift = new Vector3(-last.Position.X, Between(random, -22, 22) - last.Position.Y, 0);
        return [.. poses.Select((pose, frame) => new ThrowFrame(
            pose.Position + shift * (1 - MathF.Pow(1 - MathF.Min((float)frame / FallFrames, 1), 2)),
            Quaternion.Normalize(pose.Rotation * numbering),
            float.Lerp(RestScale, StartScale, (pose.Position.Z - RestDepth) / (StartDepth - RestDepth))))];
    }

    /// <summary>The nearest rotation in which the top face lies exactly level.</summary>
    private static Quaternion Level(Quaternion rotation, CubeFace top)
    {
        var normal = Vector3.Transform(top.Normal, rotation);
        return Quaternion.Normalize(new Quaternion(Vector3.Cross(normal, -Vector3.UnitZ), 1 - normal.Z) * rotation);
    }

    private static float Between(Random random, float low, float high) => float.Lerp(low, high, random.NextSingle());
}
