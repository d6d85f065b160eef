using SkiaSharp;

namespace Duvarlin.Desktop;

/// <summary>A way to get a drawn frame into the window.</summary>
internal interface IFrameTarget : IDisposable
{
    /// <summary>Shows the stage in that part of a window of that size in pixels.</summary>
    void Present(Stage stage, SKSizeI size, SKRectI viewport);

    /// <summary>Makes ahead what the first frame at that size would make, while the window opens.</summary>
    void Prepare(SKSizeI size) { }
}
