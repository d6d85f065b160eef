namespace Duvarlin.Client;

/// <summary>Fits the table's world, in which line widths and forces are given, to the upright screen.</summary>
public static class Scaler
{
    public const float TARGET_WIDTH = 800;
    public const float TARGET_HEIGHT = 1280;
    public const float PIXELS_PER_UNITS = 128;

    /// <summary>The layout units in one unit of the world. Turning the screen does not change it.</summary>
    public static float UnitsPerWorld => Board.Side / (2 * OrthographicSize(UprightAspect) * UprightAspect);

    private static float UprightAspect =>
        (float)Math.Min(Screen.Width, Screen.Height) / Math.Max(Screen.Width, Screen.Height);

    /// <summary>Half the visible height of the world, such that the reference width always fits.</summary>
    public static float OrthographicSize(float aspect) =>
        TARGET_HEIGHT / PIXELS_PER_UNITS * Math.Max(1, TARGET_WIDTH / TARGET_HEIGHT / aspect);
}
