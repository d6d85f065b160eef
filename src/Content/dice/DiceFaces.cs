namespace Duvarlin.Content;

/// <summary>Paints the faces of the plain die and of the doubling cube, and the pips that every skin shares.</summary>
public static class DiceFaces
{
    private const float Middle = Material.FaceSize / 2;
    private const float PipSpacing = 22.5f;
    private const float PipRadius = 9;
    private const float AceRadius = 12.5f;

    private static readonly SKColor s_ivory = new(0xfb, 0xf5, 0xe6);
    private static readonly SKColor s_ebony = new(0x24, 0x1e, 0x1d);
    private static readonly SKColor s_red = new(0xb3, 0x1f, 0x18);

    /// <summary>The pips of each face on a grid from -1 to 1.</summary>
    private static readonly (int X, int Y)[][] s_layouts =
    [
        [(0, 0)],
        [(-1, 1), (1, -1)],
        [(-1, 1), (0, 0), (1, -1)],
        [(-1, -1), (1, -1), (-1, 1), (1, 1)],
        [(-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1)],
        [(-1, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (1, 1)],
    ];

    public static Material Plain() => new((canvas, face) =>
    {
        canvas.Clear(s_ivory);
        Pips(canvas, face, face == 1 ? s_red : s_ebony);
    });

    /// <summary>Face n shows two to the power of n.</summary>
    public static Material Doubling() => new((canvas, face) =>
    {
        canvas.Clear(s_ivory);
        canvas.Translate(Middle, Middle);
        canvas.Stroke(Shape.Square(72, 9), Metal.Gold.Dark.Faded(0.75f), 1.3f);
        var number = Shape.Lettering($"{1 << face}", face <= 3 ? 62 : 50);
        canvas.Fill(number, new Dye(s_red));
        canvas.Bevel(number, -1, light: 0.25f);
    })
    { Roundness = 0.22f };

    /// <summary>Drills the pips of a face from 1 to 6 and fills them with a colour.</summary>
    public static void Pips(SKCanvas canvas, int face, SKColor color)
    {
        var radius = face == 1 ? AceRadius : PipRadius;
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var (x, y) in s_layouts[face - 1])
        {
            // A die lands any way round, so the hollow is shaded evenly instead of from one side.
            var centre = new SKPoint(Middle + x * PipSpacing, Middle + y * PipSpacing);
            var shade = SKColors.Black;
            using var hollow = SKShader.CreateRadialGradient(
                centre,
                radius * 1.25f,
                [SKColors.White.WithAlpha(34), shade.WithAlpha(0), shade.WithAlpha(90), shade.WithAlpha(0)],
                [0, 0.45f, 0.78f, 1],
                SKShaderTileMode.Clamp);
            paint.Color = color;
            canvas.DrawCircle(centre, radius, paint);
            paint.Shader = hollow;
            canvas.DrawCircle(centre, radius * 1.25f, paint);
            paint.Shader = null;
        }
    }
}
