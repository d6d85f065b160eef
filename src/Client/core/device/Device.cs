/*
 * Wraps the base plug-in's device queries and polls the screen for changes. Awake records the
 * starting size and orientation, then CheckForChange compares them every checkDelay seconds and
 * raises an event for each difference. The advertising id arrives later as a message, so Awake
 * must have run before an answer can be heard.
 */
namespace Duvarlin.Client;

/// <summary>Facts about the device, and a watcher of its screen's size and of how it is held.</summary>
public sealed class Device : Node
{
    public const float checkDelay = 0.1f;

    private const string Plugin = "base";

    private static Action<string>? _callbackString;

    public static event Action<Vector2>? OnResolutionChange;

    public static event Action<DeviceOrientation>? OnOrientationChange;

    /// <summary>The screen size last seen, in pixels.</summary>
    public static Vector2 resolution { get; private set; }

    /// <summary>The orientation last seen.</summary>
    public static DeviceOrientation Orientation { get; private set; }

    /// <summary>
    /// Only two values come out, so turning from one sideways position to the other raises no
    /// event.
    /// </summary>
    private static DeviceOrientation Held =>
        Screen.IsHeldSideways ? DeviceOrientation.LandscapeLeft : DeviceOrientation.Portrait;

    public static bool IsTablet() => Plugins.Call(Plugin, "checkIsTablet") is true;

    public static bool IsScreenRotateLocked() => Plugins.Call(Plugin, "checkIsRotateLocked") is true;

    public static void GetAdvertisingID(Action<string> callback)
    {
        // One callback is held: a second request before the answer replaces the first.
        _callbackString = callback;
        Plugins.Call(Plugin, "getGAID");
    }

    protected override void Awake()
    {
        Stage.Current.Messages.Listen(nameof(OnAdvIdRequest), OnAdvIdRequest);
        (resolution, Orientation) = (Screen.Size, Held);
        InvokeRepeating(CheckForChange, checkDelay, checkDelay);
    }

    private static void OnAdvIdRequest(string id) => _callbackString?.Invoke(id);

    private static void CheckForChange()
    {
        if (resolution != Screen.Size)
        {
            // Stored before the event, so listeners reading resolution see the new size.
            resolution = Screen.Size;
            OnResolutionChange?.Invoke(resolution);
        }

        if (Orientation != Held)
        {
            Orientation = Held;
            OnOrientationChange?.Invoke(Orientation);
        }
    }
}
