using SkiaSharp;

namespace Duvarlin.Desktop;

/// <summary>A way to get a drawn frame into the window.</summary>
internal interface IFrameTarget : IDisposable
{
    /// <summary>Has a frame of the given size in pixels drawn, and shows it.</summary>
    void Present(SKSizeI size, Action<SKCanvas> draw);
}
