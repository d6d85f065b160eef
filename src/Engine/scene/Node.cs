namespace Duvarlin.Engine;

/// <summary>
/// An object of the scene: a rectangle in a tree, with hooks for its life cycle. Components derive from it, build
/// their children in the constructor and act in the hooks.
/// </summary>
public partial class Node
{
    private readonly List<Node> _children = [];
    private string? _name;

    public Node(params ReadOnlySpan<Node> children) => Add(children);

    /// <summary>The object's name; its class name unless set.</summary>
    public string Name
    {
        get => _name ?? GetType().Name;
        set => _name = value;
    }

    public Node? Parent { get; private set; }

    /// <summary>In drawing order: later children lie above earlier ones.</summary>
    public IReadOnlyList<Node> Children => _children;

    /// <summary>Appends the children, taking them from their former parents.</summary>
    public void Add(params ReadOnlySpan<Node> children)
    {
        foreach (var child in children)
            Insert(_children.Count, child);
    }

    public void Insert(int index, Node child)
    {
        child.Unlink();
        _children.Insert(Math.Min(index, _children.Count), child);
        child.Parent = this;
        child.Invalidate();
        child.InvalidateLayout();
        child.RefreshShown();
        Stage.TreeChanged();
    }

    /// <summary>Draws this node above its siblings.</summary>
    public void BringToFront()
    {
        if (Parent is not null && Parent._children[^1] != this)
            Parent.Add(this);
    }

    /// <summary>Takes the node out of the scene for good, with its routines and timed calls.</summary>
    public void Destroy()
    {
        Unlink();
        RefreshShown();
        NotifyDestroyed();
    }

    /// <summary>Destroys every child, the last one first.</summary>
    public void DestroyChildren()
    {
        while (_children.Count > 0)
            _children[^1].Destroy();
    }

    /// <summary>This node and everything below it, hidden or not, in drawing order.</summary>
    public IEnumerable<Node> Descendants()
    {
        // A stack of its own rather than nested enumerators, which cost as much again at every level of a deep tree.
        Stack<Node> waiting = new([this]);
        while (waiting.TryPop(out var node))
        {
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
                waiting.Push(node._children[i]);
        }
    }

    /// <summary>The nearest node of that kind, starting with this one and going up.</summary>
    public T? Closest<T>() where T : class => this as T ?? Parent?.Closest<T>();

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    private void Unlink()
    {
        if (Parent is null)
            return;
        Parent._children.Remove(this);
        Parent.InvalidateLayout();
        Parent = null;
        Stage.TreeChanged();
    }
}
