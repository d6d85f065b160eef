/*
 * Scores a short-game position for the player who has just moved; higher is better. `Of` starts
 * from the opponent's remaining way, stops there once the sides have passed each other, and
 * otherwise walks the own points, adding for made ones and subtracting for deep and lone checkers.
 * `Risk` supplies the hit chance that prices a lone checker.
 */
namespace Duvarlin.LocalServer;

/// <summary>What counts in a short game while the sides can still meet: hits, made points and safe checkers.</summary>
internal static class ShortGameRating
{
    private const double OpponentOnBar = 4;
    private const double MadePoint = 1.5;
    private const double BlockingPoint = 4;
    private const double NeighbouringPoints = 1;
    private const double BuriedChecker = 1.5;
    private const double CostOfBeingHit = 6;
    private const double DirectShot = 0.33;
    private const double IndirectShot = 0.08;
    private const int DieFaces = 6;
    private const int FirstBlockingPoint = 15;
    private const int FirstDeepPoint = 22;

    public static double Of(Position position)
    {
        var (_, own, other) = position;
        double rating = other.Pips + other[Side.Bar] * OpponentOnBar;
        var lastOpponent = position.Across(other.Rearmost);
        // The rearmost own checker is already past the opponent's last one, so no hit is possible
        // and shots and blocks no longer matter.
        if (own.Rearmost > lastOpponent)
            return rating;

        for (var point = 0; point < Side.Points; point++)
        {
            if (point >= FirstDeepPoint)
                rating -= own[point] * BuriedChecker;

            if (own[point] == 1)
            {
                // The loss grows with the way already covered: at point 10 with a risk of 0.33 it
                // is 0.33 * 16 = 5.28.
                rating -= Risk(position, point) * (CostOfBeingHit + point);
            }
            else if (own[point] > 1 && point < lastOpponent)
            {
                rating += point >= FirstBlockingPoint ? BlockingPoint : MadePoint;
                rating += own[point - 1] > 1 ? NeighbouringPoints : 0;
            }
        }

        return rating;
    }

    /// <summary>Roughly the chance that a lone checker is hit in the next turn.</summary>
    private static double Risk(Position position, int point)
    {
        var safe = 1.0;
        var target = position.Across(point);
        // Counts occupied points, not checkers. With opponents 4 and 8 away, the result is 1 -
        // 0.67 * 0.92, about 0.38.
        for (var from = Math.Max(Side.Bar, target - 2 * DieFaces); from < target; from++)
        {
            if (position.Other[from] > 0)
                safe *= 1 - (target - from <= DieFaces ? DirectShot : IndirectShot);
        }

        return 1 - safe;
    }
}
