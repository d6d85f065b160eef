using System.Collections;

namespace Duvarlin.Client;

/// <summary>
/// Carries one die across the board and off it. It is stretched over the board, so an offset of its upper-right
/// corner moves the die half as far.
/// </summary>
public sealed class DieArea : Node
{
    private const float Away = -2000;
    private const float SlideSeconds = 0.3f;
    private const float Dodge = 100;

    private readonly Node _wrapper;
    private Routine? _slide;

    public DieArea(int index)
    {
        Die = new Dice(index);
        // Throws are recorded as the far side of the table sees them.
        Add(_wrapper = new Node(new Node(Die) { Rotation = 180 }));
        PutAway();
    }

    public Dice Die { get; }

    /// <summary>The die is neither away nor on its way there.</summary>
    public bool IsInView => OffsetMax.Y == 0 && _slide?.IsRunning != true;

    public void Place(float offset)
    {
        StopSliding();
        OffsetMax = new Vector2(offset, 0);
    }

    public void SlideAway() => Restart(ref _slide, Slide(OffsetMax));

    public void PutAway()
    {
        StopSliding();
        OffsetMax = OffsetMax with { Y = Away };
    }

    /// <summary>Moves the die off a checker, towards a free place given in the die's own turned space.</summary>
    public void DodgeTowards(XmlVector free)
    {
        if (free.x != 0 && free.y != 0)
            _wrapper.OffsetMax = new Vector2(MathF.Sign(free.x), MathF.Sign(free.y)) * -Dodge;
    }

    public void StopDodging() => _wrapper.OffsetMax = Vector2.Zero;

    // Hiding ends the slide away, which would leave the die partway, over the lower edge of the board and the tray.
    protected override void OnDisable()
    {
        if (OffsetMax.Y < 0)
            PutAway();
    }

    private void StopSliding() => _slide?.Stop();

    private IEnumerator Slide(Vector2 start) =>
        Tween(SlideSeconds, t => OffsetMax = start with { Y = Math.Max(Away, start.Y + Away * t) });
}
