namespace Duvarlin.LocalServer;

/// <summary>
/// The wire's numbering of places, always in the receiver's view: 0 the opponent's bar, 1 his tray, 2 to 25 the
/// points along the receiver's route, 26 the own tray, 27 the own bar.
/// </summary>
internal static class Slots
{
    public const int Count = 28;

    private const int OtherBar = 0;
    private const int OtherTray = 1;
    private const int FirstPoint = 2;
    private const int OwnBar = 27;

    public static int OfOwn(int place) => place == Side.Bar ? OwnBar : place + FirstPoint;

    public static int OfOther(Position position, int place) => place switch
    {
        Side.Bar => OtherBar,
        Side.Tray => OtherTray,
        _ => position.Across(place) + FirstPoint,
    };

    /// <summary>The place that a player names by a slot; the tray, from which nothing moves, for one not his.</summary>
    public static int Place(int slot) => slot switch
    {
        OwnBar => Side.Bar,
        >= FirstPoint and < OwnBar => slot - FirstPoint,
        _ => Side.Tray,
    };

    /// <summary>The count on each slot, negative for the opponent's checkers.</summary>
    public static int[] Of(Position position)
    {
        var counts = new int[Count];
        for (var place = Side.Bar; place <= Side.Tray; place++)
        {
            counts[OfOwn(place)] += position.Own[place];
            counts[OfOther(position, place)] -= position.Other[place];
        }

        return counts;
    }
}
