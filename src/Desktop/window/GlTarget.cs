using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Duvarlin.Desktop;

/// <summary>Draws with OpenGL straight into the window's back buffer.</summary>
internal sealed unsafe class GlTarget : IFrameTarget
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const uint RendererName = 0x1F01;

    private static readonly string[] s_linuxDevices = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRContext _context;
    private SKSurface? _surface;
    private SKSizeI _size;

    private GlTarget(SDL_Window* window, SDL_GLContextState* gl, GRContext context)
    {
        _window = window;
        _gl = gl;
        _context = context;
    }

    /// <summary>
    /// False on a Linux without a graphics device. Asking OpenGL itself there would load its emulation for good, which
    /// takes a quarter of the app's memory.
    /// </summary>
    public static bool MayHaveHardware => !OperatingSystem.IsLinux() || s_linuxDevices.Any(Path.Exists);

    /// <summary>To be called before the window is made.</summary>
    public static void Prepare()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        if (OperatingSystem.IsMacOS())
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        }
    }

    /// <summary>Null where the window gets no context that Skia can use, or one that is not worth using.</summary>
    public static GlTarget? TryCreate(SDL_Window* window, bool allowsEmulation)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
            return null;

        // GLX answers every name with an address, also those of EGL, which would then crash when called.
        using var functions = GRGlInterface.CreateOpenGl(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || (!allowsEmulation && IsEmulated()) || GRContext.CreateGl(functions) is not { } context)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new GlTarget(window, gl, context);
    }

    public void Present(Stage stage, SKSizeI size, SKRectI viewport)
    {
        if (_surface is null || size != _size)
        {
            _surface?.Dispose();
            using var backBuffer = new GRBackendRenderTarget(
                size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            _surface = SKSurface.Create(_context, backBuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _size = size;
        }

        _surface.Canvas.Clear(Stage.Blank);
        stage.Draw(_surface.Canvas, viewport);
        _context.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    // Without a graphics card OpenGL costs several times the processor time that Skia's own drawing does.
    private static bool IsEmulated()
    {
        var glGetString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        var renderer = PtrToStringUTF8(glGetString(RendererName)) ?? "";
        return renderer.Contains("llvmpipe") || renderer.Contains("softpipe");
    }
}
