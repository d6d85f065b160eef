using System.Collections;

namespace Duvarlin.Client;

/// <summary>The dice cup. The player shakes it and lets go; the game answers by having it poured.</summary>
public sealed partial class DiceDropper : Node, ICollider
{
    public const string COMMAND = "DROPPER";
    public const string DROP = "DROPPER_DROP";

    private const float SlideInSeconds = 0.3f;
    private const float PourSeconds = 0.3f;
    private const float SlideOutSeconds = 0.4f;
    private const float MoveForward = 100;
    private const float SlideOutDistance = 800;

    private readonly CupView _view = new();
    private Routine? _motion;

    /// <summary>The dice are out. Picking the cup up again would ask for a second roll.</summary>
    private bool _isPoured;

    public DiceDropper()
    {
        this.Sized(CupView.Width, CupView.Height).With(_view).Blocking().Inactive();
        AnchoredPosition = Parked;
    }

    public delegate void DropperCallback();

    /// <summary>Touches may pick the cup up.</summary>
    public bool _isCanDrop { get; set; } = true;

    /// <summary>The cup can be dragged and released.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The two dice that rattle inside.</summary>
    public CupDice Dice => _view.Dice;

    private static Vector2 Parked => new(200, -800);

    private static Vector2 Ready => new(200, Screen.IsLandscape ? 220 : 130);

    /// <summary>Slides the cup in and puts its dice in.</summary>
    public void Setup()
    {
        (_isPoured, _view.Tilt) = (false, 0);
        // A rejoined game has had no opening throw to dress them.
        if (!Dice.IsDressed)
            SetDiceType(User.Dice);
        Restart(ref _motion, SlideIn());
    }

    /// <summary>Pours the cup, calls back when it has tipped over, and slides it out.</summary>
    public void MoveOut(DropperCallback callback)
    {
        (_isPoured, IsActive) = (true, false);
        Restart(ref _motion, Pour(callback));
    }

    /// <summary>Puts the cup away at once.</summary>
    public void Hide()
    {
        LocalPosition = Parked;
        Dice.Active = IsActive = Active = false;
    }

    public void SetDiceType(string? asset) => Dice.Dress(asset);

    private IEnumerator SlideIn()
    {
        yield return Motion.Slide(this, LocalPosition, Ready, SlideInSeconds);
        Dice.Drop();
        IsActive = true;
    }

    private IEnumerator Pour(DropperCallback callback)
    {
        var forward = LocalPosition + new Vector2(0, MoveForward);
        StartRoutine(Motion.Turn(PourSeconds, share => _view.Tilt = Ease.Lerp(_view.Tilt, 1, share)));
        yield return Motion.Slide(this, LocalPosition, forward, PourSeconds);
        Dice.Active = false;
        callback();
        yield return Motion.Slide(this, LocalPosition, forward - new Vector2(0, SlideOutDistance), SlideOutSeconds);
    }
}
