namespace Duvarlin.Engine;

public partial class Node
{
    private bool _active = true;
    private bool _awoken;
    private bool _started;
    private bool _enabled;

    /// <summary>Raised just before <see cref="OnEnable"/>, for behaviour that is attached from outside.</summary>
    public event Action? Shown;

    /// <summary>Raised just after <see cref="OnDisable"/>.</summary>
    public event Action? Hidden;

    /// <summary>The node's own switch. The hooks of the subtree run before the setter returns.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;
            _active = value;
            InvalidateLayout();
            RefreshShown();
        }
    }

    /// <summary>True while the node and all its ancestors are active and on the stage.</summary>
    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Once, when the node is first shown, before <see cref="OnEnable"/>. Parents come first.</summary>
    protected virtual void Awake() { }

    /// <summary>Each time the node is shown.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, before the first <see cref="Update"/>, when everything shown with it is enabled.</summary>
    protected virtual void Start() { }

    /// <summary>Every frame while shown, before timed calls and routines.</summary>
    protected virtual void Update() { }

    /// <summary>Every frame while shown, after timed calls and routines.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Each time the node is hidden. Its routines have ended; its timed calls go on.</summary>
    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected internal virtual void OnFocus(bool hasFocus) { }

    protected internal virtual void OnPause(bool isPaused) { }

    protected internal virtual void OnQuit() { }

    internal void RunStart()
    {
        if (_started)
            return;
        _started = true;
        Start();
    }

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void CollectShown(List<Node> nodes)
    {
        if (!IsShown)
            return;
        nodes.Add(this);
        foreach (var child in _children)
            child.CollectShown(nodes);
    }

    // The whole subtree is marked before any hook runs, so that a hook can start routines on its children.
    internal void RefreshShown()
    {
        MarkShown();
        NotifyShown();
    }

    private void MarkShown()
    {
        var shown = _active && (Parent?.IsShown ?? this is RootCanvas);
        if (shown == IsShown)
            return;
        IsShown = shown;
        if (!shown)
            StopRoutines();
        Stage.TreeChanged();
        foreach (var child in _children)
            child.MarkShown();
    }

    private void NotifyShown()
    {
        if (_enabled == IsShown)
            return;
        _enabled = IsShown;
        if (_enabled)
        {
            if (!_awoken)
            {
                _awoken = true;
                Stage.Guard(this, static node => node.Awake());
            }
            if (!_enabled)
                return;
            Stage.Guard(this, static node => node.Shown?.Invoke());
            Stage.Guard(this, static node => node.OnEnable());
        }
        else
        {
            Stage.Guard(this, static node => node.OnDisable());
            Stage.Guard(this, static node => node.Hidden?.Invoke());
        }
        foreach (var child in _children.ToArray())
            child.NotifyShown();
    }

    private void NotifyDestroyed()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        if (_awoken)
            Stage.Guard(this, static node => node.OnDestroy());
        foreach (var child in _children.ToArray())
            child.NotifyDestroyed();
    }
}
