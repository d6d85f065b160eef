using System.Globalization;

namespace Duvarlin.Client;

/// <summary>
/// Lets a checker that a finger has picked up follow it once the press is a drag, and drops it where the finger lets
/// go. A press that stays a tap leaves the checker where it was: its tap selects the point, once the finger has lifted.
/// </summary>
public sealed class Dragable(Board board, Chip chip)
{
    /// <summary>Raised in each frame in which a dragged checker moves; the code is its number.</summary>
    public const string COMMAND = "DRG_CMD";

    private Finger? _finger;

    /// <summary>The press has been tapped on the checker's place, which counts if it ends without a drag.</summary>
    private bool _tapsWhenLifted;

    /// <summary>From the finger to the checker's centre, in screen pixels.</summary>
    private Vector2 _grip;

    /// <summary>The checker follows the finger.</summary>
    public bool isDragable { get; set; }

    public void Enable()
    {
        Stage.Current.Touch.FingerDown += OnFingerDown;
        Stage.Current.Touch.FingerUp += OnFingerUp;
    }

    public void Disable()
    {
        Stage.Current.Touch.FingerDown -= OnFingerDown;
        Stage.Current.Touch.FingerUp -= OnFingerUp;
        _finger = null;
    }

    /// <summary>Call once a frame, after the frame's other work.</summary>
    public void Follow()
    {
        if (_finger is not { IsDrag: true } finger || !isDragable || finger.Delta == Vector2.Zero)
            return;
        chip.ScreenPosition = finger.Position + _grip;
        chip.SetToFront();
        chip.SenseAreas();
        EventManager.SendEvent(COMMAND, chip.index.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Takes the tap of the press that is down, if it picks this checker up, to make it when the finger lifts without a
    /// drag. False if no press is down or this one does not pick the checker up: the tap is the caller's.
    /// </summary>
    public bool TapWhenLifted() =>
        _tapsWhenLifted = _finger is not null && board.Places.MayPickUp(chip.placeholderIndex);

    private void OnFingerDown(Finger finger)
    {
        (_finger, _tapsWhenLifted) = (finger, false);
        _grip = chip.ScreenPosition - finger.Position;
        board.Chips.isCheckMoves = true;
        board.Places.SwitchHighlightPlaceholders(true);
    }

    private void OnFingerUp(Finger finger)
    {
        if (finger != _finger)
            return;
        var taps = _tapsWhenLifted && !finger.IsDrag;
        (_finger, _tapsWhenLifted) = (null, false);
        if (!isDragable)
            return;

        chip.Drag(false);
        if (!finger.IsDrag)
        {
            if (taps)
                chip.SelectIt();
            board.Places.ShowGlows();
            return;
        }
        chip.ScreenPosition = finger.Position + _grip;
        chip.Highlight(false, Chip.HintGlow);
        chip.SenseAreas();
        chip.SnapTo();
    }
}
