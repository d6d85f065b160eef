namespace Duvarlin.Engine;

/// <summary>Where something goes in its room: at the left or top, in the middle, at the end, or all over.</summary>
public enum Align
{
    Start,
    Center,
    End,
    Stretch,
}
