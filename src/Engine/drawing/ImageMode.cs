namespace Duvarlin.Engine;

/// <summary>How a sprite meets a rectangle of other proportions.</summary>
public enum ImageMode
{
    Stretch,

    /// <summary>All of it is seen, centred.</summary>
    Fit,

    /// <summary>It covers the rectangle and is cropped.</summary>
    Cover,
}
