namespace Duvarlin.Engine;

/// <summary>One touch, from its press to its release. Places are screen pixels from the lower-left corner.</summary>
/// <param name="endsDoubleTap">See <see cref="EndsDoubleTap"/>.</param>
/// <param name="tapWindow">See <see cref="TapWindow"/>.</param>
public sealed class Finger(Vector2 start, bool endsDoubleTap = false, float tapWindow = Touch.DoubleTapSeconds)
{
    private readonly double _pressedAt = Time.Exact;

    public Vector2 Start { get; } = start;

    public Vector2 Position { get; internal set; } = start;

    /// <summary>
    /// The movement since the last frame's late update: whatever came between the two steps as well as in this one.
    /// </summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The last single movement; several may come in one frame.</summary>
    public Vector2 Step { get; internal set; }

    /// <summary>The movement since the press.</summary>
    public Vector2 Travel => Position - Start;

    /// <summary>
    /// Whether the press is the second of a double tap on the node that it lands on: at the pace of touch, or a mouse's
    /// double click at any pace that the system counts.
    /// </summary>
    public bool EndsDoubleTap { get; } = endsDoubleTap;

    /// <summary>
    /// Seconds after the press by which a second one would have come: then a single tap is certain. For a mouse 0: the
    /// single tap is taken in the frame of the press.
    /// </summary>
    public float TapWindow { get; } = tapWindow;

    /// <summary>The finger has gone too far from its press for a tap: the press is a drag, and no tap.</summary>
    public bool IsDrag { get; internal set; }

    /// <summary>Seconds since the press.</summary>
    public float Age => (float)(Time.Exact - _pressedAt);

    internal void Tell(Action<Finger>? handler)
    {
        if (handler is not null)
            Stage.Guard(this, handler);
    }
}
