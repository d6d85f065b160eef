using System.Collections;

namespace Duvarlin.Client;

/// <summary>The doubling cube. It turns to show the multiplier and slides towards the seat that owns it.</summary>
public sealed class Dave : Cube
{
    private const float RestWidth = 94;
    private const float PopScale = 20000;
    private const float PopSpeed = 40000;
    private const float TurnSeconds = 0.5f;
    private const float SlideSeconds = 0.3f;

    private Routine? _pop;
    private Routine? _turn;
    private Routine? _slide;
    private float _scale;

    public Dave() : base(RestWidth)
    {
        Material = Resources.Load<Material>("Sprites/dave_material");
        Orientation = Euler.ToRotation(50, 140, 200);
    }

    /// <summary>Told when a turn or a slide of the cube has ended.</summary>
    public delegate void Callback();

    /// <summary>The layout of the table on this screen, which also says where the cube stands.</summary>
    private static TableLayout Layout => TableLayout.For(Screen.Size, Bar.GetHeight());

    public void Show(int mult, int position)
    {
        if (mult == 2)
            Pop();
        if (FaceAngles(mult) is { } angles)
            Restart(ref _turn, Rotate(Euler.ToRotation(angles)));

        Restart(ref _slide, Move(LocalPosition, GetInitDave() + NudgeTowards(position)));
    }

    /// <summary>A doubled cube stands a little towards the seat that doubled.</summary>
    public static Vector2 NudgeTowards(int seat) =>
        (Screen.IsLandscape ? Vector2.UnitY : Vector2.UnitX) * (seat == 0 ? -GetOffsetDave() : GetOffsetDave());

    /// <summary>Where the cube rests on this screen while it is nobody's.</summary>
    public static Vector2 GetInitDave() => Layout.Cube;

    /// <summary>How far the cube moves towards its owner on this screen.</summary>
    public static float GetOffsetDave() => Layout.CubeNudge;

    protected override void OnDisable()
    {
        if (Elevation > 0)
            Rest();
    }

    private static Vector3? FaceAngles(int mult) => mult switch
    {
        2 => new Vector3(0, 720, 270),
        4 => new Vector3(0, 810, 270),
        8 => new Vector3(0, 810, 360),
        16 => new Vector3(90, 900, 630),
        32 => new Vector3(90, 900, 540),
        64 => new Vector3(0, 900, 630),
        _ => null,
    };

    private void Pop()
    {
        // In the middle of a pop the cube's size is not the one to come back to.
        if (_pop?.IsRunning != true)
            _scale = ModelScale;
        Restart(ref _pop, Fall());
    }

    private IEnumerator Fall()
    {
        for (var scale = PopScale - PopSpeed * Time.Delta; scale > _scale; scale -= PopSpeed * Time.Delta)
        {
            ModelScale = scale;
            Elevation = Size.X * (1 - _scale / scale);
            yield return NextFrame;
        }
        Rest();
    }

    private void Rest() => (ModelScale, Elevation) = (_scale, 0);

    private IEnumerator Rotate(Quaternion face, Callback? callback = null)
    {
        yield return Motion.Turn(TurnSeconds, share => Orientation = Quaternion.Slerp(Orientation, face, share));
        callback?.Invoke();
    }

    private IEnumerator Move(Vector2 origin, Vector2 destination, Callback? callback = null)
    {
        yield return Motion.Slide(this, origin, destination, SlideSeconds);
        callback?.Invoke();
    }
}
