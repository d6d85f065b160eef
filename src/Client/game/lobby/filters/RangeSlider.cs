namespace Duvarlin.Client;

/// <summary>Two handles on one groove. A press takes the nearer one, and a handle stops short of the other.</summary>
public sealed class RangeSlider : Node
{
    private readonly Node _filler = new Box(Palette.Brass, 6);
    private readonly Node _lowHandle = Knob().Named("LowHandle");
    private readonly Node _highHandle = Knob().Named("HighHandle");
    private int _last;
    private int _gap;
    private bool _isLowHeld;

    public RangeSlider()
    {
        this.Tall(80).With(Groove().With(_filler), _lowHandle, _highHandle);

        // The handles reach beyond the ends, and must take presses there too.
        foreach (var part in new[] { this, _lowHandle, _highHandle })
            part.PointerDown += Take;
        Dragged += Follow;
    }

    /// <summary>The player has moved a handle.</summary>
    public event Action? Changed;

    public int Low { get; private set; }

    public int High { get; private set; }

    /// <summary>Spans the positions 0 to <paramref name="last"/>, with as much of the gap as fits.</summary>
    public void SetUp(int last, int gap, int low, int high)
    {
        (_last, _gap) = (last, Math.Min(gap, last));
        low = Math.Clamp(low, 0, last - _gap);
        Show(low, Math.Clamp(high, low + _gap, last));
    }

    private float PositionOf(Finger finger) => (FromScreen(finger.Position).X / Size.X + Pivot.X) * _last;

    private void Take(Finger finger)
    {
        _isLowHeld = PositionOf(finger) < (Low + High) / 2f;
        Follow(finger);
    }

    private void Follow(Finger finger)
    {
        var position = (int)MathF.Round(PositionOf(finger));
        var (low, high) = _isLowHeld
            ? (Math.Clamp(position, 0, High - _gap), High)
            : (Low, Math.Clamp(position, Low + _gap, _last));
        if ((low, high) == (Low, High))
            return;

        Show(low, high);
        Changed?.Invoke();
    }

    private void Show(int low, int high)
    {
        (Low, High) = (low, high);
        var (from, to) = _last == 0 ? (0, 1) : ((float)low / _last, (float)high / _last);
        _lowHandle.AnchorMin = _lowHandle.AnchorMax = new Vector2(from, 0.5f);
        _highHandle.AnchorMin = _highHandle.AnchorMax = new Vector2(to, 0.5f);
        (_filler.AnchorMin, _filler.AnchorMax) = (new Vector2(from, 0), new Vector2(to, 1));
    }
}
