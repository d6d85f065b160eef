namespace Duvarlin.Client;

/// <summary>
/// Tells single taps on a node from double taps. A single tap is certain only a moment later. A mouse's double click is
/// one whatever its pace, since the system has counted it at the pace that the user has chosen.
/// </summary>
public sealed class TapEvents
{
    private const float timeBetweenTaps = 0.25f;

    /// <summary>A second press that comes sooner than this is a single tap of its own.</summary>
    private const float timeDoubleOffset = 0.15f;

    private readonly Node _node;
    private readonly Action? _onSingleTap;
    private readonly Action? _onDoubleTap;
    private long? _firstTapFrame;

    private TapEvents(Node node, Action? onSingleTap, Action? onDoubleTap) =>
        (_node, _onSingleTap, _onDoubleTap) = (node, onSingleTap, onDoubleTap);

    public static void Attach(Node node, Action? onSingleTap = null, Action? onDoubleTap = null) =>
        node.PointerDown += new TapEvents(node, onSingleTap, onDoubleTap).OnPress;

    private void OnPress(Finger finger)
    {
        _node.Invoke(SingleTap, timeBetweenTaps);
        _firstTapFrame ??= Time.Frame;
        if (!(finger.EndsDoubleClick ?? IsAtDoubleTapPace()))
            return;
        _node.CancelInvoke(SingleTap);
        DoubleTap();
    }

    private bool IsAtDoubleTapPace() =>
        (float)(Time.Frame - _firstTapFrame!.Value) / Time.StepsPerSecond is >= timeDoubleOffset and < timeBetweenTaps;

    private void DoubleTap()
    {
        _firstTapFrame = null;
        _onDoubleTap?.Invoke();
    }

    private void SingleTap()
    {
        _firstTapFrame = null;
        _onSingleTap?.Invoke();
    }
}
