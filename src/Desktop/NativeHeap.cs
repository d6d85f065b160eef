using System.Runtime.InteropServices;

namespace Duvarlin.Desktop;

/// <summary>The C library's allocator, in which Skia keeps its pixels.</summary>
internal static class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;
    private const int LargeBlock = 128 << 10;
    private const int Arenas = 2;

    /// <summary>
    /// Has large blocks returned to the system when they are freed. Left to itself, glibc keeps what every thread that
    /// ever painted a board has needed at its peak.
    /// </summary>
    public static void KeepLean()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out _))
            return;
        _ = mallopt(MmapThreshold, LargeBlock);
        _ = mallopt(ArenaMax, Arenas);
    }

    [DllImport("libc.so.6")]
    private static extern int mallopt(int parameter, int value);
}
