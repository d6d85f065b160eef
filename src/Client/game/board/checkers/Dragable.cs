using System.Globalization;

namespace Duvarlin.Client;

/// <summary>Turns a finger on a checker into a tap, which selects its point, or into a drag and a drop.</summary>
public sealed class Dragable(Board board, Chip chip)
{
    /// <summary>Raised in each frame in which a dragged checker moves; the code is its number.</summary>
    public const string COMMAND = "DRG_CMD";

    private const float LongestTap = 0.15f;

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
        if (_finger is not { } finger || !isDragable || finger.Delta == Vector2.Zero)
            return;
        chip.ScreenPosition = finger.Position + _grip;
        chip.SetToFront();
        if (finger.Age <= LongestTap)
            return;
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

        chip.ScreenPosition = finger.Position + _grip;
        chip.Drag(false);
        chip.Highlight(false, Chip.HintGlow);
        if (finger.Age <= LongestTap)
        {
            chip.SelectIt();
            return;
        }
        chip.SenseAreas();
        chip.SnapTo();
    }
}
