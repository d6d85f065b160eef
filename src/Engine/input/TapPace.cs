namespace Duvarlin.Engine;

/// <summary>
/// Tells, once for every widget, whether a press ends a double tap. Touch keeps the app's own pace. A mouse's clicks
/// are counted by the system, so a press that it counts as a second click ends one, and any other press is a single
/// tap at once: a single tap is either harmless before a double tap or its first half.
/// </summary>
internal sealed class TapPace
{
    private (Node? Target, double Time)? _firstTap;

    /// <summary>Seconds after a press by which a second one has come if it ends a double tap; 0 for a mouse.</summary>
    public static float Window(bool isMouse) => isMouse ? 0 : Touch.DoubleTapSeconds;

    /// <param name="clicks">The system's count of a mouse's quick clicks in one spot; 0 for touch.</param>
    public bool EndsDoubleTap(Node? target, int clicks)
    {
        var now = Time.Exact;
        var since = _firstTap is { } first && first.Target == target ? now - first.Time : (double?)null;
        var isDouble = clicks > 0
            ? clicks % 2 == 0 && since is not null
            : since is >= Touch.QuickestDoubleTap and < Touch.DoubleTapSeconds;
        if (isDouble)
        {
            _firstTap = null;
            return true;
        }

        // Touch too quick for a double keeps the first tap's time, as a mouse's third click starts anew.
        if (clicks > 0 || since is null or >= Touch.DoubleTapSeconds)
            _firstTap = (target, now);
        return false;
    }
}
