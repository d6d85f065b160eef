namespace Duvarlin.Client;

/// <summary>The player's private note on another user.</summary>
public readonly record struct MarkItem(string Text, int ColorIndex)
{
    public Color Color => Marks.ConvertColor(ColorIndex);
}
