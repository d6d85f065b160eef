/*
 * Adjusts the canvas scaler when the resolution changes and then announces the rotation. Device
 * events and CorrectOrientation both end in OnResolutionChange, which does nothing at a table
 * unless the last correction was forced.
 */
namespace Duvarlin.Client;

public sealed partial class Navigator
{
    /// <summary>
    /// Keeps the last CorrectOrientation argument, so it also governs later device events.
    /// </summary>
    private bool _isForcedCorrect;

    /// <summary>The screen in canvas units.</summary>
    public static Node Rect => Instance;

    public static CanvasScaler Scaler => Stage.Current.Root.Scaler;

    /// <summary>Applies the canvas rules again; unless forced, the game screen is left to its own.</summary>
    public static void CorrectOrientation(bool isForce)
    {
        Instance._isForcedCorrect = isForce;
        var isUpright = Device.Orientation is DeviceOrientation.Portrait or DeviceOrientation.PortraitUpsideDown;
        // Only the comparison of X with Y matters, so unit vectors stand in for real sizes. Any
        // orientation other than the two upright ones counts as landscape.
        Instance.OnResolutionChange(isUpright ? Vector2.UnitY : Vector2.UnitX);
    }

    private void SetUpScreen()
    {
        Screen.StaysAwake = false;
        Screen.CanRotate = Device.IsTablet();
        Device.OnResolutionChange += OnResolutionChange;
    }

    private void OnResolutionChange(Vector2 size)
    {
        if (IsAtTable && !_isForcedCorrect)
            return;
        Scaler.Expand = Device.IsTablet() && IsAtTable && size.X > size.Y;
        if (Device.IsTablet())
            Scaler.Match = 1;
        // Sent after the scaler is set, so listeners already find the new values.
        EventManager.SendEvent(COMMAND, ROTATE_END, null);
    }
}
