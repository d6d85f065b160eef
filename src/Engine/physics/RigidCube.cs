namespace Duvarlin.Engine;

/// <summary>A solid cube of mass 1 with rounded corners that falls, bounces and rolls.</summary>
public sealed class RigidCube(float width)
{
    private const int Corners = 8;
    private const float CornerShare = 0.3f;

    /// <summary>Contacts slower than this many widths a second do not bounce, so that the cube can settle.</summary>
    private const float RestingSpeed = 2.5f;

    private readonly float _inverseInertia = 6 / (width * width);

    public float Width { get; } = width;

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public Vector3 Velocity { get; set; }

    /// <summary>Angular velocity in radians a second.</summary>
    public Vector3 Spin { get; set; }

    /// <summary>The share of its speed with which the cube leaves a wall.</summary>
    public float Bounce { get; init; } = 0.4f;

    public float Friction { get; init; } = 0.5f;

    /// <summary>The share of its spin that the cube loses in a second.</summary>
    public float SpinDrag { get; init; } = 0.5f;

    public void AddImpulse(Vector3 impulse) => Velocity += impulse;

    /// <summary>Moves on by a short time. Walls are the planes that the cube stays in front of.</summary>
    public void Step(float seconds, Vector3 gravity, ReadOnlySpan<Plane> walls)
    {
        Velocity += gravity * seconds;
        Position += Velocity * seconds;
        Spin *= 1 - SpinDrag * seconds;
        Rotation = Quaternion.Normalize(Rotation + new Quaternion(Spin * (seconds / 2), 0) * Rotation);
        foreach (var wall in walls)
        {
            if (Plane.DotCoordinate(wall, Position) < Width)
                Collide(wall);
        }
    }

    /// <summary>Knocks two cubes apart when they touch. Between themselves they count as balls.</summary>
    public void Collide(RigidCube other)
    {
        var apart = Position - other.Position;
        var distance = apart.Length();
        var overlap = (Width + other.Width) * 0.58f - distance;
        if (overlap <= 0)
            return;

        var normal = distance > 0 ? apart / distance : Vector3.UnitX;
        var closing = MathF.Max(Vector3.Dot(other.Velocity - Velocity, normal), 0);
        var impulse = normal * (closing * (1 + Bounce) / 2);
        Position += normal * (overlap / 2);
        other.Position -= normal * (overlap / 2);
        AddImpulse(impulse);
        other.AddImpulse(-impulse);
    }

    private void Collide(Plane wall)
    {
        var radius = Width / 2 * CornerShare;
        var inner = Width / 2 - radius;
        for (var corner = 0; corner < Corners; corner++)
        {
            var signs = new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);
            var arm = Vector3.Transform(signs * inner, Rotation) - wall.Normal * radius;
            var depth = -Plane.DotCoordinate(wall, Position + arm);
            if (depth <= 0)
                continue;
            Position += wall.Normal * depth;
            Strike(arm, wall.Normal);
        }
    }

    private void Strike(Vector3 arm, Vector3 normal)
    {
        var approach = -Vector3.Dot(VelocityAt(arm), normal);
        if (approach <= 0)
            return;

        var bounce = approach > RestingSpeed * Width ? Bounce : 0;
        var push = approach * (1 + bounce) * MassAt(arm, normal);
        Push(arm, normal * push);

        var slip = VelocityAt(arm);
        slip -= normal * Vector3.Dot(slip, normal);
        var speed = slip.Length();
        if (speed > 0)
            Push(arm, slip / speed * -MathF.Min(speed * MassAt(arm, slip / speed), Friction * push));
    }

    private Vector3 VelocityAt(Vector3 arm) => Velocity + Vector3.Cross(Spin, arm);

    /// <summary>The mass that a push at a point feels: less than 1, as part of it goes into spin.</summary>
    private float MassAt(Vector3 arm, Vector3 direction) =>
        1 / (1 + _inverseInertia * Vector3.Cross(arm, direction).LengthSquared());

    private void Push(Vector3 arm, Vector3 impulse)
    {
        Velocity += impulse;
        Spin += Vector3.Cross(arm, impulse) * _inverseInertia;
    }
}
