namespace Duvarlin.LocalServer;

/// <summary>What counts in a long game: an emptied head, and walls in front of the opponent's checkers.</summary>
internal static class LongGameRating
{
    private const double CheckerOnHead = 4;
    private const double HeldPoint = 1.5;
    private const double BlockedChecker = 0.25;
    private const double PointOfWall = 0.8;
    private const double PipOfLastChecker = 0.15;
    private const int DieFaces = 6;

    /// <summary>More checkers than this on one point are no more hindered by a block.</summary>
    private const int LargestStack = 3;

    public static double Of(Position position)
    {
        var (_, own, other) = position;
        var rating = Math.Min(own.Rearmost, Side.FirstHomePoint) * PipOfLastChecker - own[Side.Head] * CheckerOnHead;
        var wall = 0;
        for (var point = other.Rearmost + 1; point < Side.Points; point++)
        {
            wall = own[position.Across(point)] > 0 ? wall + 1 : 0;
            if (wall == 0)
                continue;

            rating += HeldPoint + (Math.Min(wall, DieFaces) - 1) * PointOfWall;
            rating += Behind(other, point) * BlockedChecker;
        }

        return rating;
    }

    private static int Behind(Side side, int point)
    {
        var checkers = 0;
        for (var from = Math.Max(0, point - DieFaces); from < point; from++)
            checkers += Math.Min(side[from], LargestStack);
        return checkers;
    }
}
