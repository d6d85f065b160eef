/*
 * Runs a chain of windows over one player folder, so that each has to cope with what the kill
 * before it left behind. The local function Live starts a story, waits for a diary line if one is
 * named, kills the window and collects its output. After each kill it checks the saved counter.
 * The last window runs until its balances have settled, and ExpectNothingLost then compares the
 * diary lines of all the windows with Books.
 */
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

internal static partial class Drills
{
    /// <summary>
    /// One player's window is killed again and again: while it starts, buys and plays, with the service inside it and
    /// beside it.
    /// </summary>
    public static void KillTheWindow(Random random, string home)
    {
        var folder = Path.Combine(home, "player");
        var printed = new List<string>();
        var saved = 0;

        // With no line to wait for, the kill can hit a window that is still starting.
        Live(nameof(Stories.KeepBuying), until: null, milliseconds: 3000);
        for (var purchase = 0; purchase < 3; purchase++)
            Live(nameof(Stories.KeepBuying), Diary.Busy, milliseconds: 400);
        Live(nameof(Stories.KeepBuying), until: null, milliseconds: 1500);
        Live(nameof(Stories.KeepPlaying), Diary.Busy, milliseconds: 2000);
        using (var server = Child.Server().Await("Serving"))
        {
            Live(nameof(Stories.KeepBuying), Diary.Busy, milliseconds: 400, isAlone: false);
            // The game outlives this window because the server beside it runs on, and the next
            // story returns to that game.
            Live(nameof(Stories.KeepPlaying), Diary.Busy, milliseconds: 2000, isAlone: false);
            Live(nameof(Stories.KeepSitting), Diary.Busy, milliseconds: 500, isAlone: false);
            server.KillWithin(500, random);
            printed.AddRange(server.Said);
        }

        Books.Audit();
        using (var midGame = new Books())
            Expect(true, midGame.Staked > 0, "a game was running when the server died");

        // The wait ends when the window has printed its settled balances. One millisecond more
        // leaves hardly any time for another purchase, which would put them out of date.
        Live(nameof(Stories.KeepBuying), Diary.Settled, milliseconds: 1);
        ExpectNothingLost(printed);
        var secrets = Diary.Entries(printed, Diary.Secret).ToHashSet();
        Expect(true, secrets.Count >= 3, "the log-in's, the provider's and the push token are known");
        // The diary prints the secrets on purpose, so its own lines are left out of the search.
        ExpectUnreadable(secrets, home, printed.Where(line => !line.StartsWith(Diary.Mark, StringComparison.Ordinal)));

        void Live(string story, string? until, int milliseconds, bool isAlone = true)
        {
            using var window = Child.Story(story, folder);
            if (until is not null)
                window.Await(Diary.Mark + until);
            window.KillWithin(milliseconds, random);
            printed.AddRange(window.Said);

            // The save that the kill interrupted may have happened or not.
            if (Diary.Entries(window.Said, Diary.Loaded) is [var loaded])
            {
                // The diary saves first and prints afterwards, so at most one save goes
                // unreported. If 41 was the last one printed, the next window may load 41 or 42. A
                // window killed before it printed what it loaded is skipped, and saved stays as it
                // was.
                Expect(true, int.Parse(loaded) - saved is 0 or 1, $"the setting {loaded} after {saved} was saved");
                saved = int.Parse(Diary.Entries(window.Said, Diary.Saved).LastOrDefault(loaded));
            }

            if (isAlone)
                Books.Audit();
        }
    }

    private static void ExpectNothingLost(List<string> printed)
    {
        var accounts = Diary.Entries(printed, Diary.Account).Distinct().ToList();
        Expect(1, accounts.Count, "accounts that the player was logged in to");

        using var books = new Books();
        var id = long.Parse(accounts[0]);
        // Checked one way only: an order may be on the books although no diary line told of it.
        Expect(0, Diary.Entries(printed, Diary.Paid).Except(books.Orders).Count(), "purchases paid and not credited");
        Expect(Accounts.StartingCoins + CoinsPerPurchase * books.Orders.Count, books.Coins(id), "coins");
        Expect((0L, 0L), (books.Staked, books.Winnings(id)), "stakes on the tables, and points won");
        Expect($"{books.Coins(id)} {books.Points(id)}", Diary.Entries(printed, Diary.Settled)[^1], "balances shown");
    }
}
