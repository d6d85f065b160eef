/*
 * Answers "gb" with the fixed, ascending list of stakes, from 100 to 1,000,000, that All also
 * exposes to other classes.
 */
namespace Duvarlin.LocalServer;

/// <summary>The stakes that a table may have.</summary>
internal static class Stakes
{
    public static IReadOnlyList<int> All { get; } =
        [100, 250, 500, 1000, 2500, 5000, 10_000, 25_000, 50_000, 100_000, 250_000, 500_000, 1_000_000];

    public static void Install(World world) => world.Router.On("gb", request => request.Reply("bets", new { v = All }));
}
