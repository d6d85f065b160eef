using System.Globalization;

namespace Duvarlin.Client;

/// <summary>One checker: its record, its face and glow, and how it rises from the board while it travels.</summary>
public sealed partial class Chip : Node, ICollider
{
    public const string COMMAND = "CHIP_CMD";
    public const string MOVE_END = "CME";
    public const string SHOW_LINE = "CSL";

    public const float Diameter = 56;

    /// <summary>The glow of a checker that may move.</summary>
    public const int HintGlow = 0;

    /// <summary>The glow of the checker in hand.</summary>
    public const int SelectedGlow = 1;

    private const float GlowDegreesPerSecond = 100;
    private const float LiftPerFrame = 0.2f;
    private const float LiftedScale = 1.16f;

    /// <summary>A checker that glides further than this is on a journey, not shuffling up in its stack.</summary>
    private const float TravelDistance = 40;

    private readonly Board _board;
    private readonly Dragable _dragable;
    private readonly Image _shadow = new Image(ImagesCache.GetSprite("chip_shadow")).Sized(72);
    private readonly Image _glow = new Image(ImagesCache.GetSprite("chip_hl@4x")).Sized(84).Inactive();
    private readonly SkinImage _face = new("chip");

    /// <summary>From 0 on the board to 1 in the air.</summary>
    private float _lift;

    public Chip(Board board, int index)
    {
        (_board, this.index) = (board, index);
        mover = new Parabolic(this);
        _dragable = new Dragable(board, this);
        this.Sized(Diameter).Named($"Chip{index}").With(_shadow, _glow, _face).Inactive();
        // The taps come first: once this press has picked the checker up, a double tap would be refused.
        TapEvents.Attach(this, Tap, MakeStep);
        this.OnPress(Draggable);
    }

    /// <summary>From 0 to 29; the first fifteen are the near side's.</summary>
    public int index { get; }

    /// <summary>0 white, 1 black.</summary>
    public int color { get; private set; }

    /// <summary>The board index of its place. Bearing off does not change it.</summary>
    public int placeholderIndex { get; private set; }

    /// <summary>The tray that it was borne off into; -1 on the board.</summary>
    public int outIndex { get; private set; } = -1;

    public Parabolic mover { get; }

    public bool IsOwn => ChipController.IsOwn(index);

    /// <summary>The mode of the glow; null while it is off.</summary>
    public int? Glow { get; private set; }

    private static Color NormalGlowColor => Color.Hex(0xffd21e);

    private static Color SelectedGlowColor => Color.Hex(0x3dff8a);

    private Placeholder Place => _board.Places[placeholderIndex];

    private bool IsTravelling => mover.isDrag || Vector2.Distance(LocalPosition, mover.Destination) > TravelDistance;

    /// <summary>Takes the checker from wherever it is to the middle of the board, ready to be dealt.</summary>
    public void Reset(int chipColor, string asset)
    {
        mover.Abort();
        Drag(false);
        Highlight(false, HintGlow);
        (color, placeholderIndex, outIndex) = (chipColor, ChipController.StackOf(index), -1);
        LocalPosition = Vector2.Zero;
        mover.SetDestination(Vector2.Zero);
        ApplySettings(asset);
        Active = true;
        SetToFront();
    }

    public void ApplySettings(string asset) => _face.ApplySettings(asset, color);

    public void Highlight(bool value, int mode)
    {
        _glow.Active = value && IsShown;
        _glow.Color = mode == HintGlow ? NormalGlowColor : SelectedGlowColor;
        Glow = _glow.Active ? mode : null;
    }

    /// <summary>Lets the checker follow the finger, or lets go of it.</summary>
    public void Drag(bool value) => _dragable.isDragable = mover.isDrag = value;

    public void SetToFront() => BringToFront();

    /// <summary>A tap on the checker is a tap on its place.</summary>
    public void SelectIt() => _board.Places.SelectPlaceholder(placeholderIndex);

    /// <summary>Gives the checker its slot in a stack, where it glides without a report, and draws it on top.</summary>
    public void Correct(Vector2 position)
    {
        mover.SetDestination(position);
        SetToFront();
    }

    protected override void OnEnable() => _dragable.Enable();

    protected override void OnDisable() => _dragable.Disable();

    protected override void LateUpdate()
    {
        _dragable.Follow();
        mover.Pull();
        if (Glow is not null)
            _glow.Rotation = (_glow.Rotation - GlowDegreesPerSecond * Time.Delta) % 360;

        _lift = Math.Clamp(_lift + (IsTravelling ? LiftPerFrame : -LiftPerFrame), 0, 1);
        _face.Scale = _glow.Scale = new Vector2(Ease.Lerp(1, LiftedScale, _lift));
        _shadow.AnchoredPosition = Ease.Lerp(new Vector2(1, -3), new Vector2(7, -14), _lift);
        _shadow.Alpha = _face.Alpha * Ease.Lerp(1, 0.75f, _lift);
    }

    private void Draggable() => Place.DragProcess();

    // A press that picks up the place's checker is a tap only if it ends without becoming a drag: otherwise the tap
    // could move the selected checker here, and the drag would carry this one too.
    private void Tap()
    {
        if (Place.TopChip is not { } top || !top._dragable.TapWhenLifted())
            SelectIt();
    }

    private void MakeStep()
    {
        if (Place.TopChip == this)
            EventManager.SendEvent(Placeholder.MAKE_STEP, Text(placeholderIndex), Text(index));
    }

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
