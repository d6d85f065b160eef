/*
 * Builds the materials and effects of the special dice. Each material method wraps a ground
 * painter in Faces, which centres the canvas for it and then adds the shared pips from DiceFaces.
 * Gloss, roundness and the like are set beside the painter. Effects are properties that create a
 * new object at each read, and what they leave unset keeps the defaults of Effect.
 */
using static Duvarlin.Content.Shape;

namespace Duvarlin.Content;

/// <summary>The materials and effects of the dice that can be bought or won.</summary>
internal static class DiceSkins
{
    public static Effect Sparkles => new()
    {
        Shape = ParticleShape.Star,
        StartColor = Color.Hex(0xfffbe0),
        EndColor = Color.Hex(0xffc830),
        Halo = Color.Hex(0xffd860, 0.4f),
        Rate = 9,
        Size = 0.17f,
        Speed = 0.25f,
    };

    public static Effect Embers => new()
    {
        StartColor = Color.Hex(0xffe070),
        EndColor = Color.Hex(0xe02808),
        Halo = Color.Hex(0xff5a10, 0.55f),
        Rate = 26,
        Size = 0.07f,
        Speed = 0.25f,
        Rise = 1.6f,
    };

    /// <summary>
    /// The negative Rise is the opposite of that of Embers, so the flakes sink instead of climbing.
    /// </summary>
    public static Effect Snow => new()
    {
        Shape = ParticleShape.Flake,
        EndColor = Color.Hex(0x9cd8ff),
        Halo = Color.Hex(0x80d0ff, 0.5f),
        Rate = 8,
        Life = 1.4f,
        Size = 0.13f,
        Speed = 0.25f,
        Rise = -0.35f,
    };

    private static Shape Face => Square(Material.FaceSize);

    /// <summary>
    /// Turning by the face number gives the six faces different grain: 85 degrees for face 1, and
    /// 510, which equals 150, for face 6.
    /// </summary>
    public static Material Wood() => new(Faces(pips: 0x2c1408, (canvas, face) =>
        canvas.Fill(Face, Surfaces.Wood(0x9a5c24, 0xecc07c, turn: face * 85, scale: 0.9f))))
    { Gloss = 0.25f, Roundness = 0.42f };

    public static Material Ruby() => new(Faces(pips: 0xffffff, (canvas, _) =>
    {
        // The ground is opaque, so depth has to be painted: this gradient and the dark blurred
        // square over it stand in for light passing through.
        canvas.Fill(Face, Dye.Radial(0xb80c24, 0xcc1430, 0xf5404c));
        // The far side, seen through the resin.
        canvas.Glow(Square(62, 6).Thickened(4), Dye.Tint(0x600010, 0.4f), 3);
    }))
    { Gloss = 1, Roundness = 0.16f, Emission = 0.3f };

    public static Material Marble() => new(Faces(pips: 0xf6d880, (canvas, face) =>
        canvas.Fill(Face, Surfaces.Marble(0xb8e8d0, 0x0f5a44, turn: face * 55, scale: 0.3f))))
    { Gloss = 0.85f };

    public static Material Gold() => new(Faces(pips: 0x3c1408, (canvas, _) =>
    {
        canvas.Fill(Face, 0xffd04a);
        canvas.Stroke(Square(76, 10), Metal.Gold.Dark.Faded(0.6f), 1.4f);
    }))
    { Gloss = 0.9f, Metal = 0.45f, Roundness = 0.24f, Emission = 0.35f };

    public static Material Fire() => new(Faces(pips: 0xffe680, (canvas, face) =>
    {
        canvas.Fill(Face, Surfaces.Marble(0xff5a08, 0x1c0c0c, turn: face * 70, scale: 0.22f));
        // Must follow the marble, which fills the whole face and would cover the glow.
        canvas.InnerGlow(Face, 0xff5a10, 6);
    }))
    { Gloss = 0.3f, Emission = 0.7f };

    public static Material Ice() => new(Faces(pips: 0x123c80, (canvas, face) =>
    {
        canvas.Fill(Face, Surfaces.Marble(0xffffff, 0x8cd0f4, turn: face * 50, scale: 0.25f));
        canvas.InnerGlow(Face, Dye.White(), 8);
    }))
    { Gloss = 1, Roundness = 0.2f, Emission = 0.35f };

    public static Material Tournament() => new(Faces(pips: 0xffe9a0, (canvas, _) =>
    {
        // Gold fills the whole face first, and the smaller blue square leaves it showing as a
        // border. Widening the square beyond 82 thins that border.
        canvas.Fill(Face, Metal.Gold.Mid);
        canvas.Fill(Square(82, 12), 0x1a2c68);
    }))
    { Gloss = 0.8f, Metal = 0.2f, Roundness = 0.24f };

    /// <summary>
    /// The face number goes to both the ground and the pips. It must be from 1 to 6, since Pips
    /// uses it less one as an index.
    /// </summary>
    private static Action<SKCanvas, int> Faces(Dye pips, Action<SKCanvas, int> paintGround) => (canvas, face) =>
    {
        // Stamp moves the origin to the middle of the face, so grounds can use shapes centred on
        // zero. Pips adds the middle itself and therefore has to stay outside the stamp, and after
        // it so that the ground does not cover the pips.
        canvas.Stamp(centred => paintGround(centred, face), Material.FaceSize / 2, Material.FaceSize / 2);
        DiceFaces.Pips(canvas, face, pips.Color);
    };
}
