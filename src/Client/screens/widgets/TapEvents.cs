namespace Duvarlin.Client;

/// <summary>
/// Tells single taps on a node from double taps. The input layer decides which press ends a double tap, for touch and
/// for a mouse alike, and how long a single tap must wait to be certain: a mouse's does not wait.
/// </summary>
public sealed class TapEvents
{
    /// <summary>The pace of a double tap by touch, which the input layer keeps for every widget.</summary>
    public const float timeBetweenTaps = Touch.DoubleTapSeconds;

    /// <inheritdoc cref="timeBetweenTaps"/>
    public const float timeDoubleOffset = Touch.QuickestDoubleTap;

    private readonly Node _node;
    private readonly Action? _onSingleTap;
    private readonly Action? _onDoubleTap;

    /// <summary>The presses whose single taps wait out the pace of touch, first pressed first.</summary>
    private readonly Queue<Finger> _waiting = new();

    private TapEvents(Node node, Action? onSingleTap, Action? onDoubleTap) =>
        (_node, _onSingleTap, _onDoubleTap) = (node, onSingleTap, onDoubleTap);

    public static void Attach(Node node, Action? onSingleTap = null, Action? onDoubleTap = null) =>
        node.PointerDown += new TapEvents(node, onSingleTap, onDoubleTap).OnPress;

    public void SingleTap() => _onSingleTap?.Invoke();

    public void DoubleTap() => _onDoubleTap?.Invoke();

    // A second press too quick for a double tap leaves both single taps to come.
    private void OnPress(Finger finger)
    {
        if (finger.EndsDoubleTap)
        {
            _node.CancelInvoke(TapWhenCertain);
            _waiting.Clear();
            DoubleTap();
        }
        else if (finger.TapWindow == 0)
        {
            SingleTap();
        }
        else
        {
            _waiting.Enqueue(finger);
            _node.Invoke(TapWhenCertain, finger.TapWindow);
        }
    }

    // A press that has become a drag by then is no tap: the drag may carry something that the tap would move too.
    private void TapWhenCertain()
    {
        if (_waiting.TryDequeue(out var finger) && !finger.IsDrag)
            SingleTap();
    }
}
