/*
 * Blends numbers, vectors and colours by t, held to 0..1 in each Lerp; the curves reshape t
 * without clamping it.
 */
namespace Duvarlin.Engine;

/// <summary>Interpolation and easing curves over 0..1.</summary>
public static class Ease
{
    /// <summary>
    /// From 2 to 6, t = 0.25 gives 3, and t = 1.5 counts as 1 and gives 6.
    /// </summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0, 1);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Math.Clamp(t, 0, 1));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Math.Clamp(t, 0, 1));

    public static Color Lerp(Color from, Color to, float t) =>
        new(Lerp(from.R, to.R, t), Lerp(from.G, to.G, t), Lerp(from.B, to.B, t), Lerp(from.A, to.A, t));

    /// <summary>Starts fast and settles.</summary>
    public static float Out(float t) => 1 - (1 - t) * (1 - t) * (1 - t);

    /// <summary>Starts and ends gently.</summary>
    public static float InOut(float t) => t * t * (3 - 2 * t);
}
