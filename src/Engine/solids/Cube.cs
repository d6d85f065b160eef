namespace Duvarlin.Engine;

/// <summary>A lit cube with rounded edges and a shadow. Its edge is as long as the node is wide.</summary>
public class Cube : Graphic
{
    /// <summary>The model scale at which the cube is one unit wide.</summary>
    private const float UnitScale = 50;

    private const float ShadowOpacity = 0.55f;

    /// <summary>The viewer sits a little in front and to the right, so that a cube at rest shows its depth.</summary>
    private static readonly Quaternion s_view = Euler.ToRotation(14, 6, 0);

    private readonly CubePicture _picture = new();
    private Particles? _particles;

    public Cube(float width = 50) => this.Sized(width);

    /// <summary>Without a material nothing is drawn.</summary>
    public Material? Material { get; set => Change(ref field, value); }

    public Quaternion Orientation { get; set => Change(ref field, value); } = Quaternion.Identity;

    /// <summary>How much of the viewer's slant is applied: 1 shows the cube's depth, 0 looks straight at a face.</summary>
    public float Slant { get; set => Change(ref field, value); } = 1;

    /// <summary>The gap between the cube and the surface that its shadow falls on.</summary>
    public float Elevation { get; set => Change(ref field, value); }

    public float ModelScale
    {
        get => Size.X * UnitScale;
        set => Size = new Vector2(value / UnitScale);
    }

    /// <summary>The particles and halo round the cube; null for none.</summary>
    public Effect? Effect
    {
        get => _particles?.Effect;
        set
        {
            if (value != Effect)
                Change(ref _particles, value is null ? null : new Particles(value));
        }
    }

    /// <summary>The number of the face that is turned to the viewer.</summary>
    public int ShownFace => CubeFace.Shown(Orientation).Number;

    protected override float Overhang => _particles is null ? Size.X + Elevation : float.PositiveInfinity;

    protected override void LateUpdate()
    {
        if (_particles?.Step(this) == true)
            Invalidate();
    }

    protected override void Draw(Painter painter)
    {
        if (Material is null || Size.X <= 0)
            return;

        // The lamp and the viewer stay where they are however the node's parents are turned.
        var matrix = painter.Matrix;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-matrix.M12, matrix.M11));
        var view = Slant >= 1 ? s_view : Quaternion.Slerp(Quaternion.Identity, s_view, Slant);
        var rotation = view * turn * Orientation;
        var pixelsPerUnit = painter.PixelsPerUnit.X;
        var half = Size.X / 2 * pixelsPerUnit;
        var bounds = painter.ToPixels(Bounds);
        var centre = new SKPoint(bounds.MidX, bounds.MidY);

        var fall = half * 0.26f + Elevation * pixelsPerUnit * 0.4f;
        var opacity = Color.A * ShadowOpacity / (1 + Elevation / Size.X);
        var shadow = centre + new SKPoint(fall * 0.6f, fall);
        CubeShadow.Draw(painter.PixelCanvas, shadow, rotation, half, painter.Fill(Color.WithAlpha(opacity)));
        _particles?.DrawHalo(painter, centre, half);
        _picture.Draw(painter.PixelCanvas, centre, Material, rotation, half, painter.Fill(Color));
        _particles?.Draw(painter, this, centre);
        if (_picture.IsCoarse)
            Invalidate();
    }
}
