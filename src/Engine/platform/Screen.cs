namespace Duvarlin.Engine;

/// <summary>The device's screen, in its own pixels. The window only shows it, larger or smaller.</summary>
public static class Screen
{
    private static (int Width, int Height) s_upright;
    private static bool s_canRotate;
    private static bool s_isHeldSideways;

    public static int Width => IsLandscape ? s_upright.Height : s_upright.Width;

    public static int Height => IsLandscape ? s_upright.Width : s_upright.Height;

    public static Vector2 Size => new(Width, Height);

    public static bool IsLandscape => s_canRotate && s_isHeldSideways;

    /// <summary>Set by the app: true lets the screen turn with the device, false keeps it in portrait.</summary>
    public static bool CanRotate
    {
        get => s_canRotate;
        set => Turn(ref s_canRotate, value);
    }

    /// <summary>Set by the window: true while it is wider than high.</summary>
    public static bool IsHeldSideways
    {
        get => s_isHeldSideways;
        set => Turn(ref s_isHeldSideways, value);
    }

    /// <summary>Set by the app: true keeps the display from going to sleep.</summary>
    public static bool StaysAwake { get; set; }

    internal static void Reset(int width, int height) =>
        (s_upright, s_canRotate, s_isHeldSideways, StaysAwake) = ((width, height), false, false, false);

    private static void Turn(ref bool slot, bool value)
    {
        slot = value;
        Stage.Current.Root.FitScreen();
    }
}
