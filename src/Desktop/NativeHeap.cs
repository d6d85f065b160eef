using System.Runtime.InteropServices;

namespace Duvarlin.Desktop;

/// <summary>The C library's allocator, in which Skia keeps its pixels.</summary>
internal static class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;
    private const int LargeBlock = 128 << 10;
    private const int Arenas = 2;

    private static readonly bool s_isGlibc = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out _);

    /// <summary>
    /// Has large blocks returned to the system when they are freed. Left to itself, glibc keeps what every thread that
    /// ever painted a board has needed at its peak.
    /// </summary>
    public static void KeepLean()
    {
        if (!s_isGlibc)
            return;
        _ = mallopt(MmapThreshold, LargeBlock);
        _ = mallopt(ArenaMax, Arenas);
    }

    /// <summary>
    /// Returns to the system the free pages among the small blocks, which glibc keeps: those of pictures let go of lie
    /// scattered among the blocks still held. Over twenty games and three tours of every screen what it held free grew
    /// from 9 MB to 15 MB. It takes a millisecond or two.
    /// </summary>
    public static void Trim()
    {
        if (s_isGlibc)
            _ = malloc_trim(0);
    }

    [DllImport("libc.so.6")]
    private static extern int mallopt(int parameter, int value);

    [DllImport("libc.so.6")]
    private static extern int malloc_trim(nuint keep);
}
