namespace Duvarlin.Engine;

/// <summary>Picks a whole number by a handle that is pressed or dragged along the node's width.</summary>
public class Slider : Node
{
    private readonly Node _fill;
    private readonly Node _handle;
    private int _value;

    /// <param name="track">The groove; it should be stretched across the slider.</param>
    /// <param name="fill">The part of the groove left of the handle.</param>
    /// <param name="handle">A node of fixed size.</param>
    public Slider(Node track, Node fill, Node handle)
    {
        (_fill, _handle) = (fill, handle);
        Add(track.With(fill), handle);
        PointerDown += Follow;
        Dragged += Follow;
        // The handle reaches beyond the ends, and must take presses there too.
        handle.PointerDown += Follow;
    }

    /// <summary>The value has changed, by hand or by code.</summary>
    public event Action<int>? Changed;

    public int Min { get; set => Resize(ref field, value); }

    public int Max { get; set => Resize(ref field, value); } = 1;

    public int Value
    {
        get => Math.Clamp(_value, Min, Math.Max(Min, Max));
        set
        {
            var former = Value;
            Show(value);
            if (Value != former)
                Changed?.Invoke(Value);
        }
    }

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void Show(int value) => Resize(ref _value, Math.Clamp(value, Min, Math.Max(Min, Max)));

    /// <summary>The value that the handle would have at a screen point.</summary>
    public int ValueAt(Vector2 point) =>
        (int)MathF.Round(Ease.Lerp(Min, Max, FromScreen(point).X / Size.X + Pivot.X));

    protected override void Arrange()
    {
        var share = Max > Min ? (float)(Value - Min) / (Max - Min) : 0;
        _fill.AnchorMax = new Vector2(share, 1);
        _handle.AnchorMin = _handle.AnchorMax = new Vector2(share, 0.5f);
    }

    private void Follow(Finger finger) => Value = ValueAt(finger.Position);
}
