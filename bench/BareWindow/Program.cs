using SDL;
using SkiaSharp;
using static SDL.SDL3;

// The floor of starting and resting: opens a window like the app's, draws one frame and waits to be closed.
unsafe
{
    SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    var window = SDL_CreateWindow(
        "Bare window", 540, 960, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);

    var pixels = SDL_GetWindowSurface(window);
    var format = new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888);
    using (var surface = SKSurface.Create(format, pixels->pixels, pixels->pitch))
        surface.Canvas.Clear(SKColors.Teal);
    SDL_UpdateWindowSurface(window);

    SDL_Event next;
    while (SDL_WaitEvent(&next) && next.Type != SDL_EventType.SDL_EVENT_QUIT)
        continue;
}
