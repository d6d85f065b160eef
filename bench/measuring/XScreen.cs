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
    private readonly int _start;
    private readonly int _bytesPerLine;

    public XScreen()
    {
        var path = Environment.GetEnvironmentVariable("DUVARLIN_SCREEN_FILE")
            ?? throw new InvalidOperationException("Run this through bench.sh, which starts the X server.");
        using var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        _view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);

        // An X window dump: a header of big-endian words, twelve bytes for each colour of its map, and the pixels.
        var start = Header(0) + 12 * Header(19);
        var (width, height, bytesPerLine) = (Header(4), Header(5), Header(12));
        (_start, _bytesPerLine) = (start, bytesPerLine);
        _offsets =
        [
            .. from y in Enumerable.Range(0, height / GridStep)
               from x in Enumerable.Range(0, width / GridStep)
               select start + GridStep * (y * bytesPerLine + x * sizeof(int)),
        ];
    }

    public bool IsEmpty => _offsets.All(offset => PixelAt(offset) == 0);

    public int[] Look() => Array.ConvertAll(_offsets, PixelAt);

    /// <summary>Every pixel of a square round a point, counted from the screen's upper-left corner.</summary>
    public int[] LookRound(Vector2 centre, int reach) =>
    [
        .. from y in Enumerable.Range((int)centre.Y - reach, 2 * reach + 1)
           from x in Enumerable.Range((int)centre.X - reach, 2 * reach + 1)
           select PixelAt(_start + y * _bytesPerLine + x * sizeof(int)),
    ];

    /// <summary>Every pixel of a disc round a point, in the same order wherever the point is.</summary>
    public int[] LookInDisc(Vector2 centre, int radius) =>
    [
        .. from y in Enumerable.Range(-radius, 2 * radius + 1)
           from x in Enumerable.Range(-radius, 2 * radius + 1)
           where x * x + y * y <= radius * radius
           select PixelAt(_start + ((int)centre.Y + y) * _bytesPerLine + ((int)centre.X + x) * sizeof(int)),
    ];

    /// <summary>The share of the pixels of two looks of one shape that differ by no more than a little in any colour.</summary>
    public static double Resemblance(int[] look, int[] other)
    {
        const int Little = 24;
        var alike = 0;
        for (var i = 0; i < look.Length; i++)
        {
            var (a, b) = (look[i], other[i]);
            if (Math.Abs((a & 0xff) - (b & 0xff)) <= Little && Math.Abs(((a >> 8) & 0xff) - ((b >> 8) & 0xff)) <= Little
                && Math.Abs(((a >> 16) & 0xff) - ((b >> 16) & 0xff)) <= Little)
                alike++;
        }
        return (double)alike / look.Length;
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
        if (!Holds(condition, s_patience))
            throw new TimeoutException("The screen did not show what was waited for.");
    }

    /// <summary>Looks every millisecond until the condition holds, for that long at most; false if it never did.</summary>
    public static bool Holds(Func<bool> condition, TimeSpan patience)
    {
        for (var waiting = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            if (waiting.Elapsed > patience)
                return false;
        }
        return true;
    }

    /// <summary>Waits until a window has been the same for that long, and returns its look.</summary>
    public int[] AwaitStillness(TimeSpan duration)
    {
        var look = Look();
        Await(() =>
        {
            look = Look();
            Thread.Sleep(duration);
            return Likeness(look) == 1;
        });
        return look;
    }

    public void Dispose() => _view.Dispose();

    private int PixelAt(int offset) => _view.ReadInt32(offset) & Colour;

    private int Header(int word) => BinaryPrimitives.ReverseEndianness(_view.ReadInt32(word * sizeof(int)));
}
