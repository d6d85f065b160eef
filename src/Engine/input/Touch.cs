namespace Duvarlin.Engine;

/// <summary>Turns presses, moves and releases into the nodes' pointer events and into global finger events.</summary>
public sealed class Touch
{
    /// <summary>A second touch this long after the first, or later, is a tap of its own.</summary>
    public const float DoubleTapSeconds = 0.25f;

    /// <summary>A second touch sooner than this after the first is a tap of its own too.</summary>
    public const float QuickestDoubleTap = 0.15f;

    private const float DragThreshold = 16;
    private const float ShortestSwipe = 100;
    private const float SlowestSwipe = 0.6f;

    private readonly TapPace _pace = new();
    private Finger? _finger;
    private Node? _pressed;
    private Node? _draggable;
    private bool _isOver;
    private bool _isDragging;

    /// <summary>A finger went down anywhere, before the node under it hears of it.</summary>
    public event Action<Finger>? FingerDown;

    /// <summary>A finger was lifted anywhere, after the pressed node has heard of it.</summary>
    public event Action<Finger>? FingerUp;

    /// <summary>A finger was lifted after a quick, long stroke.</summary>
    public event Action<Finger>? Swiped;

    /// <summary>
    /// Input in screen pixels from the lower-left corner. It is taken in the coming frame, or between frames when the
    /// owner runs what waits at once; either way it reaches the updates of the coming frame.
    /// </summary>
    /// <param name="clicks">The system's count of quick presses in one spot, which a mouse has; 0 for touch.</param>
    public void Press(Vector2 point, int clicks = 0) => Stage.Current.Input(() => OnPress(point, clicks));

    /// <inheritdoc cref="Press"/>
    public void Move(Vector2 point) => Stage.Current.Input(() => OnMove(point));

    /// <inheritdoc cref="Press"/>
    public void Release(Vector2 point) => Stage.Current.Input(() =>
    {
        OnMove(point);
        Lift(isCancelled: false);
    });

    /// <inheritdoc cref="Press"/>
    public void Wheel(Vector2 point, float notches) => Stage.Current.Input(() =>
        Stage.Current.Root.HitTest(point)?.Nearest(static node => node.TakesWheel)?.RaiseWheel(notches));

    /// <summary>The frame's late updates have read the finger's movement: what comes from now on is the next frame's.</summary>
    internal void EndFrame() => _finger?.Delta = Vector2.Zero;

    /// <summary>Ends the press, if there is one, without a click.</summary>
    internal void Cancel() => Lift(isCancelled: true);

    private static Node? PressTarget(Node? hit) => hit?.Nearest(static node => node.TakesPresses || node.BlocksTouches);

    private void OnPress(Vector2 point, int clicks)
    {
        Cancel();
        var hit = Stage.Current.Root.HitTest(point);
        var target = PressTarget(hit);
        var finger = _finger = new Finger(point, _pace.EndsDoubleTap(target, clicks), TapPace.Window(clicks > 0));

        // As on any desktop, a press anywhere else takes the focus from a text field, and the keyboard goes with it.
        if (Stage.Current.Keyboard.Focus is TextField field && hit?.Nearest(node => node == field) is null)
            field.Unfocus();
        _pressed = target;
        _draggable = hit?.Nearest(static node => node.TakesDrags);
        (_isOver, _isDragging) = (true, false);
        finger.Tell(FingerDown);
        _pressed?.Raise(PointerEvent.Down, finger);
    }

    private void OnMove(Vector2 point)
    {
        if (_finger is not { } finger || point == finger.Position)
            return;
        finger.Step = point - finger.Position;
        finger.Delta += finger.Step;
        finger.Position = point;
        if (_pressed is not null && _pressed.Contains(point) != _isOver)
        {
            _isOver = !_isOver;
            _pressed.Raise(_isOver ? PointerEvent.Enter : PointerEvent.Exit, finger);
        }
        if (finger.Travel.Length() >= DragThreshold)
            finger.IsDrag = true;
        if (_draggable is not { IsShown: true })
            return;
        if (!_isDragging && finger.IsDrag)
            BeginDrag(finger, _draggable);
        if (_isDragging)
            _draggable.Raise(PointerEvent.Drag, finger);
    }

    private void BeginDrag(Finger finger, Node draggable)
    {
        _isDragging = true;
        if (_pressed != draggable)
        {
            _pressed?.Raise(PointerEvent.Exit, finger);
            _pressed?.Raise(PointerEvent.Up, finger);
            _pressed = null;
        }
        draggable.Raise(PointerEvent.DragStart, finger);
    }

    private void Lift(bool isCancelled)
    {
        if (_finger is not { } finger)
            return;
        _finger = null;
        var isClick = !isCancelled && !_isDragging
            && PressTarget(Stage.Current.Root.HitTest(finger.Position)) == _pressed;
        _pressed?.Raise(PointerEvent.Up, finger);
        if (isClick)
            _pressed?.RaiseClick();
        if (_isDragging)
            _draggable?.Raise(PointerEvent.DragEnd, finger);
        finger.Tell(FingerUp);
        if (!isCancelled && finger.Travel.Length() >= ShortestSwipe && finger.Age <= SlowestSwipe)
            finger.Tell(Swiped);
        _pressed = _draggable = null;
    }
}
