namespace Duvarlin.LocalServer;

/// <summary>
/// One player's checkers, counted by place along his own route: the points 0 to 23, the tray and the bar.
/// Four bits a place make it a value that is cheap to copy and compare while plays are searched.
/// </summary>
internal readonly record struct Side(UInt128 Counts)
{
    public const int Checkers = 15;
    public const int Points = 24;
    public const int Head = 0;
    public const int FirstHomePoint = 18;
    public const int Tray = 24;

    /// <summary>The bar lies one pip before point 0.</summary>
    public const int Bar = -1;

    private const int BitsPerPlace = 4;
    private const int PlaceMask = (1 << BitsPerPlace) - 1;

    public int this[int place] => (int)(Counts >> Shift(place)) & PlaceMask;

    /// <summary>The place of the checker with the longest way to go; the tray when all are off.</summary>
    public int Rearmost => (int)UInt128.TrailingZeroCount(Counts) / BitsPerPlace + Bar;

    /// <summary>The place of the checker that has come furthest; the tray once one is off.</summary>
    public int Foremost => (int)UInt128.Log2(Counts) / BitsPerPlace + Bar;

    public bool IsHome => Rearmost >= FirstHomePoint;

    public bool IsOff => Rearmost == Tray;

    public int Pips
    {
        get
        {
            var pips = 0;
            for (var place = Bar; place < Tray; place++)
                pips += this[place] * (Tray - place);
            return pips;
        }
    }

    /// <summary>A side with the given stacks, and the rest of its fifteen checkers in the tray.</summary>
    public static Side Of(params (int Place, int Count)[] stacks)
    {
        var counts = One(Tray) * (uint)(Checkers - stacks.Sum(stack => stack.Count));
        foreach (var (place, count) in stacks)
            counts += One(place) * (uint)count;
        return new Side(counts);
    }

    public Side Move(int from, int to) => new(Counts - One(from) + One(to));

    private static int Shift(int place) => (place - Bar) * BitsPerPlace;

    private static UInt128 One(int place) => UInt128.One << Shift(place);
}
