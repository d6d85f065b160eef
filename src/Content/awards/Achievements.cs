/*
 * Holds the table from which achievement icons and badges are made. A row gives the id, plate
 * shape, rim metal, enamel metal and emblem painter, and optionally the figure for a banner.
 * AwardPack walks the rows and registers two pictures for each. The static usings let plates,
 * metals and emblems stand here by their bare names.
 */
using static Duvarlin.Content.Emblems;
using static Duvarlin.Content.Metal;
using static Duvarlin.Content.Plate;

namespace Duvarlin.Content;

/// <summary>Every achievement that is not a medal.</summary>
internal static class Achievements
{
    /// <summary>
    /// The list is built anew at each read. The id goes into the sprite names, so first_win yields
    /// first_win_icon and first_win_frame. A count shrinks the emblem from 0.56 to 0.5 to make room
    /// for the banner. Within Chips and People the last tuple is painted in front.
    /// </summary>
    public static IEnumerable<Achievement> All =>
    [
        new("no_achieve", Round, Silver, Iron, CrossedOut),
        new("first_win", Shield, Bronze, Turquoise, Flag),
        new("wins_10", Shield, Bronze, Emerald, GoldStar, "10"),
        new("wins_100", Shield, Silver, Sapphire, Cup(Gold), "100"),
        new("wins_1000", Shield, Gold, Amethyst, canvas => canvas.Crown(Gold), "1000"),
        new("games_50", Round, Bronze, Turquoise, Checkers, "50"),
        new("games_500", Round, Gold, Emerald, Dice, "500"),
        new("streak_3", Hexagon, Bronze, Ruby, Fire(Amber), "×3"),
        new("streak_7", Hexagon, Gold, Sapphire, Fire(Turquoise), "×7"),
        new("win_mars", Hexagon, Silver, Amethyst, Planet),
        new("win_koks", Hexagon, Gold, Ruby, Swords),
        new("win_long", Round, Silver, Amber, LongWay, "10"),
        new("win_short", Round, Silver, Ruby, Target, "10"),
        new("win_fast", Round, Silver, Sapphire, Lightning, "10"),
        new("win_cube", Hexagon, Bronze, Emerald, DoublingCube),
        new("high_roller", Octagon, Gold, Emerald, Chips((-24, 3, Sapphire), (24, 4, Ruby), (0, 7, Iron))),
        new("win_pts_10k", Octagon, Bronze, Turquoise, Chips((18, 5, Ruby), (-18, 3, Ruby)), "10K"),
        new("win_pts_100k", Octagon, Silver, Sapphire, Chest, "100K"),
        new("win_pts_1m", Octagon, Gold, Amethyst, canvas => canvas.Gem(Ice, 0, 0, 48), "1M"),
        new("friend_1", Seal, Bronze, Sapphire, People((20, -4, Gold), (-16, 4, Silver))),
        new("friend_10", Seal, Gold, Turquoise, People((-26, -8, Gold), (26, -8, Gold), (0, 8, Silver)), "10"),
        new("gift_sent", Seal, Bronze, Emerald, Gift),
        new("daily_7", Seal, Silver, Amber, Calendar),
        new("collector", Seal, Gold, Amethyst, PuzzlePiece),
        new("tour_entry", Shield, Silver, Ruby, Bracket),
    ];
}
