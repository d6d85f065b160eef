namespace Duvarlin.Engine;

/// <summary>A rectangle that notices a body passing over it; see <see cref="TriggerBody"/>.</summary>
public class TriggerArea : Node
{
    /// <summary>Tells kinds of areas apart.</summary>
    public string Tag { get; init; } = "";

    /// <summary>A body that belongs to this node has come over the area.</summary>
    protected internal virtual void OnTriggerEnter(Node body) { }

    protected internal virtual void OnTriggerExit(Node body) { }
}
