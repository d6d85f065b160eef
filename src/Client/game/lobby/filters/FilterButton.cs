using System.Collections;

namespace Duvarlin.Client;

/// <summary>The toggle of one option of a filter. While pressed it looks switched on.</summary>
public sealed class FilterButton : Node
{
    private const int ShakeFrames = 6;
    private const float ShakeSpeed = 300;
    private const float ShakeStep = 8;

    private readonly Filter _filter;
    private readonly GameOption _option;
    private readonly Segment _key;
    private Routine? _shake;

    /// <param name="filter">The set that a click changes.</param>
    /// <param name="option">The member that it adds or removes.</param>
    /// <param name="log">Reports the click.</param>
    public FilterButton(Filter filter, GameOption option, Action<GameOption> log)
    {
        (_filter, _option) = (filter, option);
        this.Wide(0).Grow().With(_key = option.Segment());
        _key.PressedChanged += isPressed => Show(IsOn || isPressed);
        _key.Activated += () =>
        {
            log(option);
            if (!filter.Switch(option))
                Restart(ref _shake, Shake());
            Show(IsOn);
        };
    }

    public bool IsOn => _filter.Allows(_option);

    protected override void OnEnable()
    {
        _key.AnchoredPosition = Vector2.Zero;
        Show(IsOn);
    }

    private void Show(bool isOn) => _key.Show(isOn, isOn ? "btn_stretch_2@2x" : "btn_stretch_1@2x");

    private IEnumerator Shake()
    {
        for (var frame = 0; frame < ShakeFrames; frame++)
        {
            _key.AnchoredPosition += new Vector2(MathF.Sin(Time.Now * ShakeSpeed) * ShakeStep, 0);
            yield return NextFrame;
        }

        _key.AnchoredPosition = Vector2.Zero;
    }
}
