using System.Diagnostics.CodeAnalysis;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Duvarlin.Desktop;

/// <summary>
/// Draws on the CPU into a picture that it keeps, and copies the parts that have changed into the window, whatever
/// its pixel format.
/// </summary>
internal sealed unsafe class CpuTarget(SDL_Window* window) : IFrameTarget
{
    private SKBitmap? _pixels;
    private SKCanvas? _canvas;
    private bool _isBlank;

    // The system's side of the window, a shared picture with the display, is made on first use: that round trip
    // is better taken before the first frame.
    public void Prepare(SKSizeI size)
    {
        Fit(size);
        SDL_GetWindowSurface(window);
    }

    public void Present(Stage stage, SKSizeI size, SKRectI viewport)
    {
        Fit(size);
        if (_isBlank)
        {
            _isBlank = false;
            Stage.Invalidate();
        }

        var areas = stage.Redraw(_canvas, viewport);
        if (areas.IsEmpty)
            return;

        var frame = SDL_CreateSurfaceFrom(
            size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, _pixels.GetPixels(), _pixels.RowBytes);
        var rects = stackalloc SDL_Rect[areas.Length];
        for (var i = 0; i < areas.Length; i++)
        {
            rects[i] = new SDL_Rect { x = areas[i].Left, y = areas[i].Top, w = areas[i].Width, h = areas[i].Height };
            SDL_BlitSurface(frame, &rects[i], SDL_GetWindowSurface(window), &rects[i]);
        }
        SDL_DestroySurface(frame);
        SDL_UpdateWindowSurfaceRects(window, rects, areas.Length);
    }

    [MemberNotNull(nameof(_pixels), nameof(_canvas))]
    private void Fit(SKSizeI size)
    {
        if (_canvas is not null && _pixels?.Info.Size == size)
            return;
        Dispose();
        _pixels = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        _canvas = new SKCanvas(_pixels);
        _isBlank = true;
    }

    public void Dispose()
    {
        _canvas?.Dispose();
        _pixels?.Dispose();
    }
}
