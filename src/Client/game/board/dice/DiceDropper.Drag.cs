/*
 * Lets a finger drag the cup and turns its release into a DROP event. A press that meets the cup
 * stores the finger, LateUpdate moves the cup by that finger's delta, and lifting it ends the
 * drag. Pouring is left to MoveOut, which sets _isPoured and so bars further presses.
 */
namespace Duvarlin.Client;

// Following the finger. All margins here are screen pixels.
public sealed partial class DiceDropper
{
    /// <summary>The movement in a frame that starts to rattle the dice.</summary>
    private const float RattleThreshold = 2;

    private Finger? _dragFinger;

    protected override void OnEnable()
    {
        Stage.Current.Touch.FingerDown += OnFingerDown;
        Stage.Current.Touch.FingerUp += OnFingerUp;
    }

    protected override void OnDisable()
    {
        Stage.Current.Touch.FingerDown -= OnFingerDown;
        Stage.Current.Touch.FingerUp -= OnFingerUp;
        // No FingerUp is heard while disabled, so a finger kept here would go on dragging the cup
        // later.
        _dragFinger = null;
    }

    protected override void LateUpdate()
    {
        // A step that would leave the reach is dropped whole, not clamped.
        if (_dragFinger is not { Delta: var delta } || !IsActive || !IsInReach(ScreenPosition + delta))
            return;
        // The dice are pushed against the movement, with unequal strength so that they don't move
        // alike.
        if (Math.Max(Math.Abs(delta.X), Math.Abs(delta.Y)) >= RattleThreshold)
            Dice.Rattle(-delta / 10, -delta / 15);
        ScreenPosition += delta;
    }

    /// <summary>The cup stays in the lower right of the screen.</summary>
    internal static bool IsInReach(Vector2 point)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        var (margin, shift) = Screen.IsLandscape ? LandscapeMargins(width) : (PortraitMargin(width), 0);
        var left = Screen.IsLandscape ? shift + width - Board.Side / 2 - 75 : width / 2f;
        var top = height / 2f - (Screen.IsLandscape ? 50 : 150);
        // On a 1080 by 1920 portrait screen, x must lie between 700 and 920, and y between 160 and
        // 810.
        return point.X - margin > left && point.X + margin < width && point.Y > margin && point.Y + margin < top;
    }

    private static int PortraitMargin(int width) => width switch
    {
        <= 640 => 100,
        <= 768 => 120,
        <= 1080 => 160,
        _ => 240,
    };

    private static (int Margin, int Shift) LandscapeMargins(int width) => width switch
    {
        <= 960 => (100, 100),
        <= 1024 => (120, 0),
        <= 1136 => (100, 100),
        <= 1334 => (115, 50),
        <= 1536 => (220, -500),
        <= 1920 => (180, -220),
        _ => (220, -500),
    };

    /// <summary>A finger on the cup, or anywhere straight below it, picks it up.</summary>
    private void OnFingerDown(Finger finger)
    {
        if (!_isCanDrop || _isPoured || Physics.Raycast(finger.Position, Vector2.UnitY) is not { } met)
            return;
        IsActive = met == this;
        _dragFinger = IsActive ? finger : null;
    }

    private void OnFingerUp(Finger finger)
    {
        // Other fingers may lift without ending the drag.
        if (finger != _dragFinger || !IsActive)
            return;
        _dragFinger = null;
        EventManager.SendEvent(COMMAND, DROP);
    }
}
