/*
 * Starts SDL's video, opens the window and hands each frame to an IFrameTarget, which draws with
 * OpenGL or on the processor. The constructor's order matters: hints come before SDL starts,
 * OpenGL attributes before the window is made, and the window stays hidden until its icon and
 * smallest size are set. Afterwards ToScreen and FromScreen translate between SDL's event
 * coordinates and the device's pixels, through a Viewport worked out from the current size.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Duvarlin.Desktop;

/// <summary>The resizable, high-density window that the device's screen is fitted into.</summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private const string Title = "Duvarlin";
    private const int SmallestSide = 240;
    private const float PreferredLongSide = 960;
    private const float ShareOfDisplay = 0.9f;
    private const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly IFrameTarget _target;

    /// <param name="screen">The device's screen, whose proportions the window starts with.</param>
    /// <exception cref="StartupException">There is no display.</exception>
    public SdlWindow(Vector2 screen)
    {
        // Painted on another thread while SDL starts; icon.Result below waits if it is not done.
        var icon = Task.Run(PaintIcon);
        StartVideo();

        // The thread that opens the window draws it. On a busy machine it is served before the programs beside it,
        // where the system allows that; elsewhere nothing changes.
        SDL_SetCurrentThreadPriority(SDL_ThreadPriority.SDL_THREAD_PRIORITY_HIGH);
        var size = FirstSize(screen);
        // "gl" tries OpenGL even when it is emulated, and "cpu" skips it. Any other value, or
        // none, tries it where there may be a graphics device and refuses emulation.
        var wanted = Environment.GetEnvironmentVariable("DUVARLIN_RENDERER");
        if (wanted == "gl" || (wanted != "cpu" && GlTarget.MayHaveHardware))
        {
            GlTarget.Prepare();
            Handle = SDL_CreateWindow(Title, size.Width, size.Height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        }

        if (Handle is not null && GlTarget.TryCreate(Handle, allowsEmulation: wanted == "gl") is { } gl)
        {
            _target = gl;
        }
        else
        {
            // Reached when OpenGL was skipped, or when its window or context failed. A window made
            // for OpenGL is not reused: a plain one replaces it.
            SDL_DestroyWindow(Handle);
            if (SDL_GetCurrentVideoDriver() == "x11")
                SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            Handle = SDL_CreateWindow(Title, size.Width, size.Height, Flags);
            if (Handle is null)
                throw new StartupException($"cannot open a window: {SDL_GetError()}");
            _target = new CpuTarget(Handle);
        }

        SDL_SetWindowMinimumSize(Handle, SmallestSide, SmallestSide);
        using (var pixels = icon.Result)
            SetIcon(pixels);
        SDL_ShowWindow(Handle);
        _target.Prepare(Pixels);
    }

    public SDL_Window* Handle { get; }

    public string Renderer => _target is GlTarget ? "OpenGL" : "CPU";

    public long FramesShown { get; private set; }

    public bool IsMinimised => SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>
    /// Compared with focus alone, so a minimised window is not active even if it has the focus.
    /// </summary>
    public bool IsActive => (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED
        | SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS)) == SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS;

    public SKSizeI Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            // At least 1 by 1, so that Viewport's scale stays above zero.
            return new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        }
    }

    private Viewport Viewport => new(Pixels, Screen.Size);

    /// <summary>From the coordinates of the window's events to the device's pixels.</summary>
    public Vector2 ToScreen(float x, float y) =>
        Viewport.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle));

    /// <summary>
    /// SDL's event coordinates are pixels divided by the density: at density 2, window pixel (300,
    /// 200) becomes (150, 100). ToScreen multiplies for the same reason.
    /// </summary>
    public Vector2 FromScreen(Vector2 point) => Viewport.ToWindow(point) / SDL_GetWindowPixelDensity(Handle);

    public void Present(Stage stage)
    {
        _target.Present(stage, Pixels, Viewport.Area);
        FramesShown++;
    }

    public void Dispose()
    {
        // The target goes first, because its OpenGL context belongs to the window.
        _target.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, typeof(SdlWindow).Assembly.GetName().Version!.ToString(3), "com.tessavo.duvarlin");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Lets the screen saver run; SdlEvents holds it off only while Screen.StaysAwake is set.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Left to itself SDL would settle for a window that nobody can see.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, HasVariable("WAYLAND_DISPLAY") ? "wayland,x11" : "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException("no display to open a window on (is DISPLAY or WAYLAND_DISPLAY set?)");
    }

    private static bool HasVariable(string name) => Environment.GetEnvironmentVariable(name) is { Length: > 0 };

    private static SKSizeI FirstSize(Vector2 screen)
    {
        // A 1080 by 1920 screen at content scale 1 gets 960 / 1920 = 0.5, so 540 by 960. If the
        // display has only 1920 by 960 free, the limit is 0.9 * 0.5 = 0.45, which gives 486 by
        // 864.
        var display = SDL_GetPrimaryDisplay();
        var scale = PreferredLongSide * Math.Max(1, SDL_GetDisplayContentScale(display)) / Math.Max(screen.X, screen.Y);
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = Math.Min(scale, ShareOfDisplay * Math.Min(room.w / screen.X, room.h / screen.Y));
        return new SKSizeI((int)MathF.Round(screen.X * scale), (int)MathF.Round(screen.Y * scale));
    }

    private static SKBitmap PaintIcon()
    {
        var icon = new SKBitmap(AppIcon.Size, AppIcon.Size, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(icon);
        canvas.Clear();
        AppIcon.Paint(canvas);
        return icon;
    }

    private void SetIcon(SKBitmap icon)
    {
        // The surface borrows the bitmap's pixels, so the bitmap must outlive it. On a
        // little-endian machine ARGB8888 lies in memory as B, G, R, A, which is Skia's Bgra8888.
        var surface = SDL_CreateSurfaceFrom(
            icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }
}
