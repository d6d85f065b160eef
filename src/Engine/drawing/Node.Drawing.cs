namespace Duvarlin.Engine;

public partial class Node
{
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

    /// <summary>Asks for a new frame, because the node's look has changed.</summary>
    public void Invalidate()
    {
        if (IsShown)
            Stage.Invalidate();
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
