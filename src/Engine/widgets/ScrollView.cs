namespace Duvarlin.Engine;

/// <summary>
/// Scrolls its content up and down by finger and wheel, with inertia. It can be pulled past either end, and springs
/// back when let go.
/// </summary>
public class ScrollView : Mask
{
    private const float WheelStep = 120;
    private const float WheelQuietSeconds = 0.2f;
    private const float SpeedKeptPerSecond = 0.135f;
    private const float SlowestSpeed = 12;
    private const float SpringPerFrame = 0.18f;
    private const float WheelPerFrame = 0.3f;
    private const float Stiffness = 0.55f;

    private readonly ScrollThumb _thumb = new();
    private bool _isDragged;
    private float _pull;
    private float _lastOffset;
    private float _wheelLeft;
    private float _wheelHold;

    /// <param name="content">Becomes as wide as the view and, unless told otherwise, as high as what it holds.</param>
    public ScrollView(Node content)
    {
        Content = content.AlongTop(0).Fit(Axes.Vertical);
        Add(content, _thumb);
        DragStarted += _ => (_isDragged, _pull, _wheelLeft) = (true, Offset, 0);
        Dragged += finger => PullBy(FromScreen(finger.Position).Y - FromScreen(finger.Position - finger.Step).Y);
        DragEnded += _ => LetGo();
        WheelTurned += TurnWheel;
        Hidden += () => (_isDragged, _wheelHold, _wheelLeft, Velocity) = (false, 0, 0, 0);
    }

    /// <summary>The offset has changed in this frame.</summary>
    public event Action? Scrolled;

    /// <summary>The finger has let go, or the wheel has come to rest.</summary>
    public event Action? Dropped;

    public Node Content { get; }

    /// <summary>How far the content has moved up: 0 at its top, <see cref="Range"/> at its end.</summary>
    public float Offset
    {
        get => Content.AnchoredPosition.Y;
        set
        {
            _pull += value - Offset;
            _lastOffset += value - Offset;
            MoveTo(value);
        }
    }

    public float Range => Math.Max(0, Content.Size.Y - Size.Y);

    /// <summary>How far it is pulled past the top (negative) or past the end (positive).</summary>
    public float Overscroll => Offset - Math.Clamp(Offset, 0, Range);

    /// <summary>Units a second, towards the end.</summary>
    public float Velocity { get; set; }

    public bool IsAtRest => !IsHeld && Velocity == 0 && _wheelLeft == 0 && Overscroll == 0;

    /// <summary>True while a finger or the wheel is moving the content.</summary>
    public bool IsHeld => _isDragged || _wheelHold > 0;

    public void ScrollToTop() => JumpTo(0);

    public void ScrollToEnd() => JumpTo(float.MaxValue);

    /// <summary>Stops, and goes to the offset or the nearest that the present content allows.</summary>
    public void JumpTo(float offset)
    {
        UpdateLayout();
        (Velocity, _wheelLeft) = (0, 0);
        Offset = Math.Clamp(offset, 0, Range);
    }

    protected override void LateUpdate()
    {
        if (_isDragged)
            Velocity = Ease.Lerp(Velocity, (Offset - _lastOffset) / Time.Delta, 0.4f);
        else if (_wheelHold > 0)
            FollowWheel();
        else
            Coast();

        var hasMoved = Offset != _lastOffset;
        _lastOffset = Offset;
        _thumb.Follow(this, hasMoved);
        if (hasMoved)
            Scrolled?.Invoke();
    }

    private void MoveTo(float offset) => Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, offset);

    /// <summary>Past an end the content follows less and less, like a stretched band.</summary>
    private void PullBy(float distance)
    {
        _pull += distance;
        var inside = Math.Clamp(_pull, 0, Range);
        var beyond = (_pull - inside) * Stiffness;
        MoveTo(inside + beyond / (1 + Math.Abs(beyond) / Math.Max(1, Size.Y)));
    }

    private void LetGo()
    {
        _isDragged = false;
        Dropped?.Invoke();
    }

    private void TurnWheel(float notches)
    {
        if (_isDragged)
            return;
        if (_wheelHold <= 0)
            _pull = Offset;
        (Velocity, _wheelHold) = (0, WheelQuietSeconds);
        var target = _pull + _wheelLeft - notches * WheelStep;
        // Only a list that does something on a drop is worth pulling past its ends by wheel.
        var slack = Dropped is null ? 0 : Size.Y / 2;
        _wheelLeft = Math.Clamp(target, -slack, Range + slack) - _pull;
    }

    private void FollowWheel()
    {
        var step = Math.Abs(_wheelLeft) < 1 ? _wheelLeft : _wheelLeft * WheelPerFrame;
        _wheelLeft -= step;
        PullBy(step);
        if (_wheelLeft == 0 && (_wheelHold -= Time.Delta) <= 0)
            LetGo();
    }

    private void Coast()
    {
        var overscroll = Overscroll;
        Velocity *= overscroll == 0 ? MathF.Pow(SpeedKeptPerSecond, Time.Delta) : 0.5f;
        if (Math.Abs(Velocity) < SlowestSpeed)
            Velocity = 0;
        if (Velocity == 0 && Math.Abs(overscroll) < 1)
            MoveTo(Math.Clamp(Offset, 0, Range));
        else
            MoveTo(Offset + Velocity * Time.Delta - overscroll * SpringPerFrame);
    }
}
