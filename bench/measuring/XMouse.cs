using System.Runtime.InteropServices;

namespace Duvarlin.Bench;

/// <summary>The X server's left mouse button. Unlike through xdotool, the moment of a press is known exactly.</summary>
internal sealed class XMouse : IDisposable
{
    private const uint LeftButton = 1;

    private readonly nint _display = XOpenDisplay(name: 0);

    public void SetButton(bool isDown)
    {
        _ = XTestFakeButtonEvent(_display, LeftButton, isDown, delay: 0);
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
    private static extern int XTestFakeButtonEvent(nint display, uint button, bool isDown, nuint delay);
}
