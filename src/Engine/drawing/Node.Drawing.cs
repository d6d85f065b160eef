namespace Duvarlin.Engine;

public partial class Node
{
    private bool _hasChanged;
    private SKRect _surveyedBounds;

    /// <summary>The opacity of the node and of everything below it.</summary>
    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>The rectangle as the canvas sees it while the node is drawn: origin at the pivot, y down.</summary>
    protected internal SKRect Bounds
    {
        get
        {
            var size = Size;
            return SKRect.Create(-Pivot.X * size.X, (Pivot.Y - 1) * size.Y, size.X, size.Y);
        }
    }

    internal bool IsDrawn => Active && Alpha > 0 && Scale.X != 0 && Scale.Y != 0;

    /// <summary>Asks for the node to be drawn again, with all that is below it, because its look has changed.</summary>
    public void Invalidate()
    {
        _hasChanged = true;
        if (IsShown)
            Stage.RequestFrame();
    }

    /// <summary>Whether the node has been invalidated or resized since this was last asked.</summary>
    internal bool TakeChange()
    {
        var bounds = Bounds;
        var hasChanged = _hasChanged || bounds != _surveyedBounds;
        (_hasChanged, _surveyedBounds) = (false, bounds);
        return hasChanged;
    }

    /// <summary>Draws the node and its children.</summary>
    protected internal virtual void DrawTree(Painter painter)
    {
        for (var i = 0; i < _children.Count; i++)
            painter.Visit(_children[i]);
    }

    /// <summary>Sets a value that the look depends on, and tells whether it differs from the one before.</summary>
    protected bool Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return false;
        slot = value;
        Invalidate();
        return true;
    }
}
