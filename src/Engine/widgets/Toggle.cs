/*
 * A click flips IsOn, and LateUpdate then moves _position towards 1 or 0 frame by frame, while
 * Show derives the track's colour and the knob's place from it. Setting IsOn by code slides the
 * knob in the same way.
 */
namespace Duvarlin.Engine;

/// <summary>An on/off switch whose knob slides along a coloured track.</summary>
public class Toggle : Button
{
    private const float SlideSeconds = 0.12f;
    private const float Rim = 4;

    private readonly Box _track;
    private readonly Box _knob;
    private readonly Color _offColor;
    private readonly Color _onColor;
    private float _position;

    public Toggle(float height, Color offColor, Color onColor)
    {
        (_offColor, _onColor) = (offColor, onColor);
        this.Sized(height * 1.75f, height).With(
            _track = new Box(offColor, height),
            _knob = new Box(Color.White, height) { Shadow = 4 }.Sized(height - 2 * Rim));
        Activated += () =>
        {
            IsOn = !IsOn;
            Changed?.Invoke(IsOn);
        };
    }

    /// <summary>The player has flipped the switch. Setting <see cref="IsOn"/> does not raise it.</summary>
    public event Action<bool>? Changed;

    public bool IsOn { get; set; }

    /// <summary>
    /// Takes the end position at once, so a switch that starts out on does not slide there first.
    /// </summary>
    protected override void Start() => Show(IsOn ? 1 : 0);

    protected override void LateUpdate() =>
        Show(Math.Clamp(_position + (IsOn ? Time.Delta : -Time.Delta) / SlideSeconds, 0, 1));

    private void Show(float position)
    {
        _position = position;
        _track.Color = Ease.Lerp(_offColor, _onColor, position);
        // At height 40 the width is 70 and the travel 30, so an eased position of 0 gives -15 and
        // one of 1 gives 15.
        _knob.AnchoredPosition = new Vector2((Size.X - Size.Y) * (Ease.InOut(position) - 0.5f), 0);
    }
}
