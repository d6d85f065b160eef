namespace Duvarlin.Engine;

/// <summary>One touch, from its press to its release. Places are screen pixels from the lower-left corner.</summary>
/// <param name="clicks">How many quick presses in one spot the system counts this one as; 0 where it counts none.</param>
public sealed class Finger(Vector2 start, int clicks = 0)
{
    private readonly double _pressedAt = Time.Exact;

    public Vector2 Start { get; } = start;

    public Vector2 Position { get; internal set; } = start;

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The last single movement; several may come in one frame.</summary>
    public Vector2 Step { get; internal set; }

    /// <summary>The movement since the press.</summary>
    public Vector2 Travel => Position - Start;

    /// <summary>
    /// Whether the press ends a double click, as the system counts a mouse's clicks at the pace that the user has chosen;
    /// null for touch, where only the app's own pace can tell.
    /// </summary>
    public bool? EndsDoubleClick => clicks > 0 ? clicks % 2 == 0 : null;

    /// <summary>Seconds since the press.</summary>
    public float Age => (float)(Time.Exact - _pressedAt);

    internal void Tell(Action<Finger>? handler)
    {
        if (handler is not null)
            Stage.Guard(this, handler);
    }
}
