using System.Globalization;

namespace Duvarlin.Client;

/// <summary>
/// Lets a checker that a finger has picked up follow it once the press is a drag, and drops it where the finger lets
/// go. A press that stays a tap leaves the checker where it was: its tap, which selects the point, is the tap widget's.
/// </summary>
public sealed class Dragable(Board board, Chip chip)
{
    /// <summary>Raised in each frame in which a dragged checker moves; the code is its number.</summary>
    public const string COMMAND = "DRG_CMD";

    private Finger? _finger;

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

    private void OnFingerDown(Finger finger)
    {
        _finger = finger;
        _grip = chip.ScreenPosition - finger.Position;
        board.Chips.isCheckMoves = true;
        board.Places.SwitchHighlightPlaceholders(true);
    }

    private void OnFingerUp(Finger finger)
    {
        if (finger != _finger)
            return;
        _finger = null;
        if (!isDragable)
            return;

        chip.Drag(false);
        if (!finger.IsDrag)
        {
            board.Places.ShowGlows();
            return;
        }
        chip.ScreenPosition = finger.Position + _grip;
        chip.Highlight(false, Chip.HintGlow);
        chip.SenseAreas();
        chip.SnapTo();
    }
}
