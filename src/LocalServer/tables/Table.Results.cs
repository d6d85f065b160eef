namespace Duvarlin.LocalServer;

// The pot, the end of a game and the table's return to its start.
internal sealed partial class Table
{
    private const int LeastRating = 10;
    private const int PointsInQuarter = 6;

    private (Seat Winner, Ending Ending) _outcome;

    /// <summary>Gives up the game for its present stake. Does nothing when there is none left to give up.</summary>
    public void Resign(Seat seat)
    {
        if (!IsGameRunning || Phase == Phase.Mars)
            return;

        Tell("surrender", new { p = seat.Index });
        _outcome = (Opposite(seat), Ending.Resigned);
        PayWinner();
    }

    /// <summary>Grows with the winnings. Premium doubles it, and a premium opponent alone adds a half.</summary>
    private static int Rating(Account winner, Account loser, int winnings)
    {
        var rating = Math.Max(LeastRating, Math.Sqrt(winnings));
        return (int)Math.Round(rating * (winner.IsPremium ? 2 : loser.IsPremium ? 1.5 : 1));
    }

    private static int AddCapped(int total, int amount) => (int)Math.Min(int.MaxValue, (long)total + amount);

    private void CollectFromBoth(int amount)
    {
        Tell("pay", new { c = BySeat(_ => amount), bank = Bank + 2 * amount });
        foreach (var seat in Seats)
            Collect(seat, amount);
    }

    private void Collect(Seat seat, int amount)
    {
        service.Pots.PayIn(id, seat.Account, amount);
        seat.Paid += amount;
    }

    private void Win(Seat winner)
    {
        var loser = Opposite(winner);
        var checkers = Game.SeenBy(loser.Index).Own;
        _outcome = (winner, checkers[Side.Tray] > 0 ? Ending.Plain
            : checkers.Rearmost < PointsInQuarter ? Ending.Backgammon
            : Ending.Mars);

        // The loser pays for a mars as far as his points go.
        var extra = _outcome.Ending == Ending.Plain ? 0 : Math.Min(Stake, loser.Account.Points);
        if (extra == 0)
        {
            PayWinner();
            return;
        }

        Tell("mars", new { id = winner.Index, value = extra, bank = Bank });
        Collect(loser, extra);
        Enter(Phase.Mars, Pace.Mars, PayWinner);
    }

    private void PayWinner()
    {
        var (seat, ending) = _outcome;
        var (winner, loser, winnings) = (seat.Account, Opposite(seat).Account, Opposite(seat).Paid);

        // Two players who take turns giving up before they move would otherwise trade ratings and rewards for nothing.
        // Only a game given up can end so soon: no start that play can reach is won in one turn.
        var counts = ending != Ending.Resigned || Game.IsPlayedByBoth;
        var rating = counts ? Rating(winner, loser, winnings) : 0;
        Tell("win", new { id = seat.Index, value = 2 * Stake, rating });

        service.Pots.PayOut(id, winner, loser);
        seat.Paid = Opposite(seat).Paid = 0;
        if (counts)
            Credit(winner, rating, winnings);

        Enter(Phase.Result, Pace.Result, Reset);
        if (counts)
        {
            service.Report(new GameResult(
                winner, loser, settings.Type, settings.Bet, settings.IsFast, Game.Mult, ending, winnings, rating,
                IsTournament: Match is not null));
        }

        if (Match is not null)
            CountMatchGame(Match, seat.Index);
    }

    private static void Credit(Account winner, int rating, int winnings)
    {
        winner.Wins++;
        winner.SeasonWins++;
        winner.Score = AddCapped(winner.Score, rating);
        winner.SeasonScore = AddCapped(winner.SeasonScore, rating);
        winner.PointsWon = AddCapped(winner.PointsWon, winnings);
        winner.SeasonPointsWon = AddCapped(winner.SeasonPointsWon, winnings);
    }

    private void Reset()
    {
        Game = new Game(service.StartPosition(settings.Type));
        Tell("game_reset");
        TellEach("table", view => new { s = Slots.Of(Game.SeenBy(view)) });
        Enter(Phase.Waiting);
        if (!DismissThoseWhoCannotPay())
            PrepareGame();
    }
}
