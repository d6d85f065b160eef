namespace Duvarlin.LocalServer;

// A tournament table: reserved seats, and games that start by themselves until one player has won enough.
internal sealed partial class Table
{
    public TourMatch? Match { get; private set; }

    public bool IsMatchRunning => Match is { HasBegun: true } && Phase != Phase.MatchOver;

    /// <summary>Whether a match of this player's is open here.</summary>
    public bool Expects(Account account) => Match?.SeatOf(account) is not null && Phase != Phase.MatchOver;

    public void Reserve(TourMatch match)
    {
        Match = match;
        PrepareGame();
    }

    private void PrepareMatchGame(TourMatch match)
    {
        if (!IsFull)
        {
            // Whoever has come wins; of two who stayed away, the first.
            Enter(Phase.Waiting, match.LastArrival - world.Now, () => EndMatch(Seats.FirstOrDefault()?.Index ?? 0));
            return;
        }

        if (!match.HasBegun)
        {
            match.HasBegun = true;
            Tell("tour_game_start");
            Tell("tour_score", BySeat(match.Wins));
        }

        Tell("tour_start_timer", new { timeout = Milliseconds(Pace.MatchGameStart) });
        Enter(Phase.Readying, Pace.MatchGameStart, StartGame);
    }

    private void CountMatchGame(TourMatch match, int winner)
    {
        match.CountWin(winner);
        Tell("tour_score", BySeat(match.Wins));
        if (match.Wins(winner) >= match.Rules.WinsNeeded)
            EndMatch(winner);
    }

    private void EndMatch(int winner)
    {
        Tell("tour_game_stop");
        Enter(Phase.MatchOver, Pace.AfterMatch, Close);

        // In a turn of its own, since the tournament may answer by opening the next match.
        world.Loop.Post(() => Match!.Decide(winner));
    }
}
