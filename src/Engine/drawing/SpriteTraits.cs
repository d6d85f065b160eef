namespace Duvarlin.Engine;

[Flags]
public enum SpriteTraits
{
    None = 0,

    /// <summary>Takes more than a few milliseconds to paint, so it is painted off the main thread.</summary>
    Slow = 1,

    /// <summary>Covers its whole rectangle, so it can be copied to the window instead of blended.</summary>
    Opaque = 2,
}
