namespace Duvarlin.Engine;

public partial class Node
{
    private bool _layoutDirty = true;
    private Vector2 _arrangedSize;
    private float _measuredFor = float.NaN;
    private Vector2 _measured;

    /// <summary>The width that a layout group gives the node; without one, its content decides.</summary>
    public float? PreferredWidth { get; set => Resize(ref field, value); }

    /// <summary>The height that a layout group gives the node; without one, its content decides.</summary>
    public float? PreferredHeight { get; set => Resize(ref field, value); }

    /// <summary>The node's share of the room that its siblings in a row or column leave.</summary>
    public float Flex { get; set => Resize(ref field, value); }

    /// <summary>Keeps its own anchors and place inside a layout group, and takes no room there.</summary>
    public bool IgnoresLayout { get; set => Resize(ref field, value); }

    /// <summary>The directions in which the rectangle follows the size of its content.</summary>
    public Axes Fits { get; set => Resize(ref field, value); }

    /// <summary>The size that the node would like when it may be that wide (possibly infinitely).</summary>
    public Vector2 Measure(float maxWidth)
    {
        if (PreferredWidth is { } width && PreferredHeight is { } height)
            return new Vector2(width, height);
        if (maxWidth != _measuredFor)
        {
            _measured = MeasureContent(PreferredWidth ?? maxWidth);
            _measuredFor = maxWidth;
        }
        return new Vector2(PreferredWidth ?? _measured.X, PreferredHeight ?? _measured.Y);
    }

    /// <summary>Brings the subtree's layout up to date now; the stage does so at the end of every frame.</summary>
    public void UpdateLayout()
    {
        if (!_layoutDirty && _arrangedSize == Size)
            return;
        FitContent();
        Arrange();
        for (var i = 0; i < _children.Count; i++)
        {
            if (_children[i].Active)
                _children[i].UpdateLayout();
        }
        _arrangedSize = Size;
        _layoutDirty = false;
    }

    /// <summary>Says that what <see cref="MeasureContent"/> or <see cref="Arrange"/> depend on has changed.</summary>
    protected void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            node._layoutDirty = true;
            node._measuredFor = float.NaN;
        }
        if (IsShown || Parent?.IsShown == true)
            Stage.RequestFrame();
    }

    /// <summary>The size of the content: by default what the children that fill it need, with their insets.</summary>
    protected virtual Vector2 MeasureContent(float maxWidth)
    {
        var size = Vector2.Zero;
        foreach (var child in _children)
        {
            if (child.Active && !child.IgnoresLayout && child.AnchorMax - child.AnchorMin == Vector2.One)
                size = Vector2.Max(size, child.Measure(maxWidth + child.SizeDelta.X) - child.SizeDelta);
        }
        return size;
    }

    /// <summary>Places the children, after the node's size or content has changed.</summary>
    protected virtual void Arrange() { }

    /// <summary>Sets a value that the layout depends on.</summary>
    protected void Resize<T>(ref T slot, T value)
    {
        if (Change(ref slot, value))
            InvalidateLayout();
    }

    private void FitContent()
    {
        if (Fits == Axes.None)
            return;
        var size = Size;
        var fitsWidth = Fits.HasFlag(Axes.Horizontal);
        var wanted = Measure(fitsWidth ? float.PositiveInfinity : size.X);
        Size = new Vector2(fitsWidth ? wanted.X : size.X, Fits.HasFlag(Axes.Vertical) ? wanted.Y : size.Y);
    }
}
