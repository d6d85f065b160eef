namespace Duvarlin.Client;

/// <summary>The two dice inside the cup. They only give the feel of shaking: the server decides the roll.</summary>
public sealed class CupDice : Node
{
    private const float DieWidth = 42;
    private const int StepsPerFrame = 4;
    private const int Sides = 10;
    private const float UnitsPerMetre = 265;

    /// <summary>Too low for one die to climb on the other and hide it.</summary>
    private const float Headroom = 76;

    /// <summary>A die this much higher looks twice as large.</summary>
    private const float Perspective = 220;

    /// <summary>The share of a push that makes a die jump.</summary>
    private const float Hop = 0.55f;

    /// <summary>Frames after the last push until the dice are taken to lie still.</summary>
    private const int SettleFrames = 100;

    private readonly (Cube View, RigidCube Body)[] _dice = [NewDie(), NewDie()];
    private readonly Plane[] _walls =
    [
        .. Enumerable.Range(0, Sides).Select(side => Wall(MathF.Tau * side / Sides)),
        new(-Vector3.UnitZ, 0),
        new(Vector3.UnitZ, Headroom),
    ];

    private string? _asset;
    private bool? _hasEffects;
    private int _framesLeft;

    public CupDice() => Add(_dice[0].View, _dice[1].View);

    public bool IsDressed => _asset is not null;

    private static Vector3 Gravity => new Vector3(0, 0, 9.8f) * UnitsPerMetre;

    /// <summary>Half the width and height of the room inside the cup's mouth.</summary>
    private static Vector2 Room => new(68, 56);

    public void Dress(string? asset)
    {
        (_asset, _hasEffects) = (asset, DiceSkin.AreEffectsOn);
        foreach (var (view, _) in _dice)
            DiceSkin.Apply(view, asset, _hasEffects == true);
    }

    /// <summary>Lets the dice fall into the cup.</summary>
    public void Drop()
    {
        Release(_dice[0].Body, new Vector3(-30, 0, -40));
        Release(_dice[1].Body, new Vector3(30, 0, -50));
        Active = true;
        _framesLeft = SettleFrames;
        ShowBodies();
    }

    /// <summary>Gives each die an impulse, in units of the world a second.</summary>
    public void Rattle(Vector2 first, Vector2 second)
    {
        Push(_dice[0].Body, first * Scaler.UnitsPerWorld);
        Push(_dice[1].Body, second * Scaler.UnitsPerWorld);
        _framesLeft = SettleFrames;
    }

    // The option may have changed since the dice were dressed.
    protected override void OnEnable()
    {
        if (_hasEffects != DiceSkin.AreEffectsOn)
            Dress(_asset);
    }

    protected override void Update()
    {
        if (_framesLeft == 0)
            return;
        _framesLeft--;
        for (var step = 0; step < StepsPerFrame; step++)
        {
            _dice[0].Body.Collide(_dice[1].Body);
            foreach (var (_, body) in _dice)
                body.Step(Time.Delta / StepsPerFrame, Gravity, _walls);
        }
        ShowBodies();
    }

    private static (Cube, RigidCube) NewDie() =>
        (new Cube(DieWidth), new RigidCube(DieWidth) { Bounce = 0.45f, Friction = 0.5f, SpinDrag = 2 });

    private static Plane Wall(float angle)
    {
        var outward = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return new Plane(new Vector3(-outward, 0), (outward * Room).Length());
    }

    private static void Release(RigidCube body, Vector3 place)
    {
        (body.Position, body.Velocity) = (place, Vector3.Zero);
        body.Spin = new Vector3(Chance.Range(-14f, 14f), Chance.Range(-14f, 14f), Chance.Range(-6f, 6f));
    }

    private static void Push(RigidCube body, Vector2 impulse)
    {
        var isDown = body.Position.Z > -DieWidth;
        body.AddImpulse(new Vector3(impulse, isDown ? -impulse.Length() * Hop : 0));
    }

    private void ShowBodies()
    {
        foreach (var (view, body) in _dice)
        {
            view.LocalPosition = body.Position.AsVector2();
            view.Orientation = body.Rotation;
            view.Elevation = Math.Max(0, -body.Position.Z - DieWidth / 2);
            view.Scale = new Vector2(1 + view.Elevation / Perspective);
        }
    }
}
