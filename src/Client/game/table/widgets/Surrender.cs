/*
 * Shows a waving flag at the upper left of a seat for four seconds, then hides it. Show copies the
 * seat's size and position once, so the flag does not follow a seat moved later, and this node
 * must share the seats' coordinates.
 */
using System.Collections;

namespace Duvarlin.Client;

/// <summary>The white flag that waves beside the avatar of a player who has resigned.</summary>
public sealed class Surrender : Node
{
    private const float speed = 10;
    private const float timer = 4;
    private const float DegreesPerFrame = 2.5f;

    private readonly IReadOnlyList<Seat> _seats;
    private readonly Image _flag = Picture("surrender_flag");
    private Routine? _waving;

    public Surrender(IReadOnlyList<Seat> seats)
    {
        _seats = seats;
        Add(_flag.Sized(0).Named("Flag").Inactive());
    }

    public void Show(int slot)
    {
        var (place, size) = (_seats[slot].LocalPosition, _seats[slot].Size);
        // A seat of 250 gives a flag of 140, set 73.3 units left of and above the seat's centre.
        _flag.Size = size * 0.56f;
        _flag.LocalPosition = place + new Vector2(-(size.X / 3 - 10), size.Y / 3 - 10);
        Restart(ref _waving, Wave());
    }

    public void Hide() => _flag.Active = false;

    private IEnumerator Wave()
    {
        (_flag.Rotation, _flag.Active) = (0, true);
        // The sine runs through 40 radians, about 6.4 swings. Steps of at most 2.5 degrees are
        // added up, not computed from t, so the angle is set to 0 before and after.
        yield return Tween(timer, t => _flag.Rotation += DegreesPerFrame * MathF.Sin(t * timer * speed));
        (_flag.Rotation, _flag.Active) = (0, false);
    }
}
