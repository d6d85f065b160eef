using System.Runtime.InteropServices;

namespace Duvarlin.Bench;

/// <summary>
/// The X server's mouse and its left button. Unlike through xdotool, the moment of a press or a motion is known exactly.
/// </summary>
internal sealed class XMouse : IDisposable
{
    private const uint LeftButton = 1;

    private readonly nint _display = XOpenDisplay(name: 0);

    public void SetButton(bool isDown)
    {
        _ = XTestFakeButtonEvent(_display, LeftButton, isDown, delay: 0);
        _ = XFlush(_display);
    }

    /// <summary>Puts the pointer on a pixel of the X server's screen, counted from its upper-left corner.</summary>
    public void MoveTo(Vector2 onX)
    {
        _ = XTestFakeMotionEvent(_display, screen: -1, (int)MathF.Round(onX.X), (int)MathF.Round(onX.Y), delay: 0);
        _ = XFlush(_display);
    }

    public void Dispose() => _ = XCloseDisplay(_display);

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(nint display, uint button, bool isDown, nuint delay);
}
