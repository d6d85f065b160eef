using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Duvarlin.Desktop;

/// <summary>Draws on the CPU and copies the pixels into the window, whatever its pixel format.</summary>
internal sealed unsafe class CpuTarget(SDL_Window* window) : IFrameTarget
{
    private SKBitmap? _pixels;

    public void Present(SKSizeI size, Action<SKCanvas> draw)
    {
        if (_pixels?.Info.Size != size)
        {
            _pixels?.Dispose();
            _pixels = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        }

        using (var canvas = new SKCanvas(_pixels))
            draw(canvas);

        var frame = SDL_CreateSurfaceFrom(
            size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, _pixels.GetPixels(), _pixels.RowBytes);
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
        SDL_DestroySurface(frame);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => _pixels?.Dispose();
}
