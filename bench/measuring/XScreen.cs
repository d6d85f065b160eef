using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.MemoryMappedFiles;

namespace Duvarlin.Bench;

/// <summary>What a player would see: a grid of the X server's pixels, read from the file it keeps them in.</summary>
internal sealed class XScreen : IDisposable
{
    private const int GridStep = 10;
    private const int Colour = 0xffffff;

    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(30);

    private readonly MemoryMappedViewAccessor _view;
    private readonly int[] _offsets;
    private readonly (int X, int Y)[] _places;

    public XScreen()
    {
        var path = Environment.GetEnvironmentVariable("DUVARLIN_SCREEN_FILE")
            ?? throw new InvalidOperationException("Run this through bench.sh, which starts the X server.");
        using var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        _view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);

        // An X window dump: a header of big-endian words, twelve bytes for each colour of its map, and the pixels.
        var start = Header(0) + 12 * Header(19);
        var (width, height, bytesPerLine) = (Header(4), Header(5), Header(12));
        _places =
        [
            .. from y in Enumerable.Range(0, height / GridStep)
               from x in Enumerable.Range(0, width / GridStep)
               select (GridStep * x, GridStep * y),
        ];
        _offsets = Array.ConvertAll(_places, place => start + place.Y * bytesPerLine + place.X * sizeof(int));
    }

    public bool IsEmpty => _offsets.All(offset => PixelAt(offset) == 0);

    public int[] Look() => Array.ConvertAll(_offsets, PixelAt);

    /// <summary>A look at only the pixels, from the screen's upper-left corner, that are seen; the others are dark.</summary>
    public int[] Look(Func<int, int, bool> isSeen)
    {
        var look = Look();
        for (var i = 0; i < look.Length; i++)
        {
            if (!isSeen(_places[i].X, _places[i].Y))
                look[i] = 0;
        }
        return look;
    }

    /// <summary>The share of an earlier look's windows that is the same now.</summary>
    public double Likeness(int[] earlier)
    {
        var (lit, same) = (0, 0);
        for (var i = 0; i < earlier.Length; i++)
        {
            if (earlier[i] == 0)
                continue;
            lit++;
            if (PixelAt(_offsets[i]) == earlier[i])
                same++;
        }
        return (double)same / lit;
    }

    /// <summary>Looks every millisecond until the condition holds.</summary>
    public static void Await(Func<bool> condition)
    {
        for (var waiting = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            if (waiting.Elapsed > s_patience)
                throw new TimeoutException("The screen did not show what was waited for.");
        }
    }

    /// <summary>Waits until a window has been the same for that long, and returns its look.</summary>
    public int[] AwaitStillness(TimeSpan duration, Func<int, int, bool>? isSeen = null)
    {
        var look = Look();
        Await(() =>
        {
            look = isSeen is null ? Look() : Look(isSeen);
            Thread.Sleep(duration);
            return Likeness(look) == 1;
        });
        return look;
    }

    public void Dispose() => _view.Dispose();

    private int PixelAt(int offset) => _view.ReadInt32(offset) & Colour;

    private int Header(int word) => BinaryPrimitives.ReverseEndianness(_view.ReadInt32(word * sizeof(int)));
}
