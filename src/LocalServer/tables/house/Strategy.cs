using System.Collections.Immutable;

namespace Duvarlin.LocalServer;

/// <summary>
/// How the house plays: it takes the play whose end position it rates best, looking no further ahead.
/// </summary>
internal static class Strategy
{
    private const double PipsPerTurn = 8.2;
    private const double DoublingLead = 0.12;
    private const double DroppingLead = 0.22;

    public static ImmutableArray<Hop> BestPlay(Turn turn) => turn.Plays().MaxBy(play => Rate(play.Key)).Value;

    /// <summary>Whether the player about to roll is far enough ahead to double.</summary>
    public static bool ShouldDouble(Position position) => Lead(position) >= DoublingLead;

    /// <summary>Whether a player to whom a double is offered still has enough of a chance.</summary>
    public static bool ShouldAccept(Position position) => Lead(position.Flipped) < DroppingLead;

    /// <summary>
    /// The race lead of the player about to roll, as a share of his way; the roll is worth half a turn.
    /// </summary>
    private static double Lead(Position position) =>
        (position.Other.Pips - position.Own.Pips + PipsPerTurn / 2) / (position.Own.Pips + 2 * PipsPerTurn);

    /// <summary>Rates a position for the player who has just moved, roughly in pips.</summary>
    private static double Rate(Position position)
    {
        var contact = position.Type == GameType.Long ? LongGameRating.Of(position) : ShortGameRating.Of(position);
        return contact + Race(position.Own);
    }

    /// <summary>With nobody in the way: bring everybody home, wasting no pips inside, then bear off.</summary>
    private static double Race(Side own)
    {
        const double borneOff = 6;
        const double pipOutsideHome = 0.4;
        const double checkerOutsideHome = 0.5;

        var rating = own[Side.Tray] * borneOff;
        for (var place = Side.Bar; place < Side.FirstHomePoint; place++)
            rating -= own[place] * (checkerOutsideHome + (Side.FirstHomePoint - place) * pipOutsideHome);
        return rating;
    }
}
