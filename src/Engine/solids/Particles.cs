/*
 * Spawns, ages and draws the specks and halo that surround a node. Step runs on frame time: it
 * turns the effect's rate into births, moves the live list and drops what has aged out. Draw only
 * reads that list, mapping screen positions to the painter's pixels relative to the source, while
 * DrawHalo depends on the clock alone. Both draw shapes of radius 1 that Place moves and scales.
 */
namespace Duvarlin.Engine;

/// <summary>Plays an effect round a node. Particles live in screen pixels, so they trail a node that moves.</summary>
internal sealed class Particles(Effect effect)
{
    private const float HaloReach = 2.1f;
    private const float HaloPulsesPerSecond = 0.6f;

    private static readonly SKShader s_halo = SKShader.CreateRadialGradient(
        default, 1, [SKColors.White, SKColors.White.WithAlpha(70), SKColors.Empty], [0.4f, 0.7f, 1], default);

    private static readonly SKPath s_star = Star(points: 4, waist: 0.22f);
    private static readonly SKPath s_flake = Star(points: 6, waist: 0.4f);

    /// <summary>
    /// SrcIn keeps the alpha of the white gradient and takes its colour from the halo, so one
    /// shader serves every effect.
    /// </summary>
    private readonly SKColorFilter _haloTint = SKColorFilter.CreateBlendMode(effect.Halo.ToSkia(), SKBlendMode.SrcIn);
    private readonly List<Particle> _live = [];

    // Looks must not use up the run's random numbers, or an option would change the course of a replay.
    private readonly Random _random = new(HashCode.Combine(Time.Frame, effect));
    /// <summary>
    /// The fraction of a particle carried over between frames. At a rate of 14 and 60 frames a
    /// second each frame adds 0.23, so the first birth comes in the fifth and leaves 0.17.
    /// </summary>
    private float _due;

    public Effect Effect => effect;

    /// <summary>Moves on by a frame, and tells whether anything can be seen.</summary>
    public bool Step(Node source)
    {
        var origin = source.ScreenPosition;
        var width = ScreenWidth(source);
        var isInSight = origin.X > 0 && origin.Y > 0 && origin.X < Screen.Width && origin.Y < Screen.Height;
        // Out of sight nothing is added, but particles already born go on moving and ageing.
        for (_due += isInSight ? effect.Rate * Time.Delta : 0; _due >= 1; _due--)
        {
            var angle = _random.NextSingle() * MathF.Tau;
            var outward = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * width;
            var vigour = 0.55f + _random.NextSingle() * 0.45f;
            // Birth is half a width from the origin. Speed and size share one factor from 0.55 to
            // 1, so larger particles are also faster.
            _live.Add(new Particle(origin + outward * 0.5f, outward * effect.Speed * vigour, width * vigour, 0));
        }

        var rise = new Vector2(0, effect.Rise * width * Time.Delta);
        for (var i = 0; i < _live.Count; i++)
        {
            var (place, velocity, size, age) = _live[i];
            _live[i] = new Particle(
                place + velocity * Time.Delta, velocity + rise, size, age + Time.Delta / effect.Life);
        }
        // RemoveAll comes first because a true operand before it would skip the removal. The frame
        // that removes the last particle still returns true.
        return _live.RemoveAll(static particle => particle.Age >= 1) > 0 || _live.Count > 0 || isInSight;
    }

    public void DrawHalo(Painter painter, SKPoint centre, float half)
    {
        if (effect.Halo.A <= 0)
            return;
        var pulse = MathF.Sin(Time.Now * MathF.Tau * HaloPulsesPerSecond);
        var paint = painter.Fill(Color.White.WithAlpha(0.8f + 0.2f * pulse));
        paint.Shader = s_halo;
        paint.ColorFilter = _haloTint;
        Place(painter, centre, half * HaloReach).DrawCircle(0, 0, 1, paint);
    }

    /// <summary>Draws the particles; the centre is where the source lies in the window's pixels.</summary>
    public void Draw(Painter painter, Node source, SKPoint centre)
    {
        // Canvas pixels for each screen pixel.
        var zoom = painter.PixelsPerUnit.X * source.Size.X / ScreenWidth(source);
        var origin = source.ScreenPosition;
        foreach (var (place, velocity, size, age) in _live)
        {
            var offset = (place - origin) * zoom;
            // Zero at birth and death, with its peak at a quarter of the life: sin(√0.25 · π) = 1.
            // Doubled below, it keeps the opacity full from about age 0.03 to 0.69.
            var swell = MathF.Sin(MathF.Sqrt(age) * MathF.PI);
            var color = Ease.Lerp(effect.StartColor, effect.EndColor, age);
            var paint = painter.Fill(color.WithAlpha(color.A * MathF.Min(1, swell * 2)));
            // Screen y runs up and canvas y down, hence the minus.
            var canvas = Place(painter, centre + new SKPoint(offset.X, -offset.Y), size * effect.Size * swell * zoom);
            if (effect.Shape == ParticleShape.Dot)
            {
                canvas.DrawCircle(0, 0, 1, paint);
                continue;
            }
            canvas.RotateRadians(float.CopySign(age, velocity.X));
            canvas.DrawPath(effect.Shape == ParticleShape.Star ? s_star : s_flake, paint);
        }
    }

    /// <summary>
    /// Measured between two transformed points, so a rotated node keeps its true width.
    /// </summary>
    private static float ScreenWidth(Node node) =>
        Vector2.Distance(node.ToScreen(new Vector2(node.Size.X, 0)), node.ScreenPosition);

    private static SKCanvas Place(Painter painter, SKPoint centre, float radius)
    {
        var canvas = painter.PixelCanvas;
        canvas.Translate(centre);
        canvas.Scale(radius);
        return canvas;
    }

    /// <summary>
    /// Corners alternate between radius 1 and the waist: 4 points give 8 corners, 45 degrees apart.
    /// </summary>
    private static SKPath Star(int points, float waist)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, 1);
        for (var i = 1; i < points * 2; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / points);
            var reach = i % 2 == 0 ? 1 : waist;
            builder.LineTo(sin * reach, cos * reach);
        }
        builder.Close();
        return builder.Detach();
    }

    /// <param name="Age">From 0 at birth to 1 at death.</param>
    private readonly record struct Particle(Vector2 Place, Vector2 Velocity, float Size, float Age);
}
