namespace Duvarlin.Client;

/// <summary>Shows a placeholder exactly while a field holds nothing but white space.</summary>
public sealed class InputAction(Node placeholder, Func<string> fieldText) : Node(placeholder)
{
    protected override void Update() => Children[0].Active = string.IsNullOrWhiteSpace(fieldText());
}
