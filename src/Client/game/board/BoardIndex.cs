namespace Duvarlin.Client;

/// <summary>The board as the local player sees it: his checkers run from point 0 to point 23 and off.</summary>
public static class BoardIndex
{
    public const int Points = 24;
    public const int LastPoint = 23;
    public const int FirstHomePoint = 18;
    public const int OwnTray = 24;
    public const int OwnBar = 25;
    public const int OpponentTray = -1;
    public const int OpponentBar = -2;

    /// <summary>The length of a position on the wire: the points, both bars and both trays.</summary>
    public const int SlotCount = 28;

    /// <summary>Where the checkers wait while a position is laid out.</summary>
    public const int OwnStack = -20;

    /// <inheritdoc cref="OwnStack"/>
    public const int OpponentStack = -10;

    private const int SlotShift = 2;

    /// <summary>The server's number of a place.</summary>
    public static int ToSlot(int index) => index + SlotShift;

    public static int FromSlot(int slot) => slot - SlotShift;

    public static bool IsPoint(int index) => index is >= 0 and <= LastPoint;

    public static bool IsStack(int index) => index is OwnStack or OpponentStack;

    /// <summary>The pips from a place to a point. The own bar lies one pip before point 0.</summary>
    public static int Distance(int from, int to) => to - (from == OwnBar ? -1 : from);

    /// <summary>The place across the board in the same column.</summary>
    public static int Mirror(int index) => index switch
    {
        OwnStack => OpponentStack,
        OpponentStack => OwnStack,
        _ => LastPoint - index,
    };
}
