namespace Duvarlin.Engine;

// A node with any of these handlers is touchable all over its rectangle. A press goes to the topmost such node under
// the finger; a drag or a wheel turn that it does not handle goes to the nearest ancestor that does.
public partial class Node
{
    public event Action<Finger>? PointerDown;

    /// <summary>The press that began here has ended, wherever the finger is, or became a parent's drag.</summary>
    public event Action<Finger>? PointerUp;

    /// <summary>The pressing finger has left the rectangle.</summary>
    public event Action<Finger>? PointerExit;

    /// <summary>The pressing finger has come back.</summary>
    public event Action<Finger>? PointerEnter;

    /// <summary>Pressed and released here, after <see cref="PointerUp"/>.</summary>
    public event Action? Clicked;

    public event Action<Finger>? DragStarted;

    public event Action<Finger>? Dragged;

    public event Action<Finger>? DragEnded;

    /// <summary>Notches of the wheel; positive is away from the user.</summary>
    public event Action<float>? WheelTurned;

    /// <summary>Keeps touches from what lies under the node, even without handlers.</summary>
    public bool BlocksTouches { get; set; }

    /// <summary>The touch-blocking group: while false, touches pass the node and its subtree by.</summary>
    public bool ReceivesTouches { get; set; } = true;

    internal bool TakesPresses => PointerDown is not null || PointerUp is not null || Clicked is not null;

    internal bool TakesDrags => Dragged is not null;

    internal bool TakesWheel => WheelTurned is not null;

    /// <summary>The topmost node of this subtree that a touch at the screen point lands on.</summary>
    public Node? HitTest(Vector2 point)
    {
        if (!Active || !ReceivesTouches || (this is Mask && !Contains(point)))
            return null;
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            if (_children[i].HitTest(point) is { } hit)
                return hit;
        }
        return (BlocksTouches || TakesPresses || TakesDrags || TakesWheel) && Contains(point) ? this : null;
    }

    internal Node? Nearest(Func<Node, bool> takes) => takes(this) ? this : Parent?.Nearest(takes);

    internal void Raise(PointerEvent kind, Finger finger)
    {
        var handler = kind switch
        {
            PointerEvent.Down => PointerDown,
            PointerEvent.Up => PointerUp,
            PointerEvent.Exit => PointerExit,
            PointerEvent.Enter => PointerEnter,
            PointerEvent.DragStart => DragStarted,
            PointerEvent.Drag => Dragged,
            _ => DragEnded,
        };
        finger.Tell(handler);
    }

    internal void RaiseClick() => Stage.Guard(this, static node => node.Clicked?.Invoke());

    internal void RaiseWheel(float notches) => WheelTurned?.Invoke(notches);
}
