/*
 * Takes a table from two filled seats to the opening roll. PrepareGame picks the waiting state
 * from who is seated, and outside a match the game starts once both players have pressed Ready and
 * can pay the bet. Should the countdown run out first, those who have not pressed lose their
 * seats. A match skips the pressing, and its own timer leads to StartGame.
 */
namespace Duvarlin.LocalServer;

// From two filled seats to the opening roll.
internal sealed partial class Table
{
    public void Ready(Seat seat)
    {
        // A press that comes too late, twice or during a match is dropped without an error.
        if (Phase != Phase.Readying || Match is not null || seat.IsReady)
            return;

        seat.IsReady = true;
        Tell("ready_on", new { id = seat.Index });
        if (!Opposite(seat).IsReady)
        {
            Changed?.Invoke();
        }
        else if (!DismissThoseWhoCannotPay())
        {
            TellPlayers("btn_ready_off");
            StartGame();
        }
    }

    /// <summary>Decides what the table does while no game is on.</summary>
    private void PrepareGame()
    {
        if (Match is not null)
        {
            PrepareMatchGame(Match);
        }
        else if (IsFull)
        {
            TellPlayers("btn_ready_on");
            TellPlayers("game_ready", new { timeout = Milliseconds(Pace.Ready) });
            Enter(Phase.Readying, Pace.Ready + Pace.Grace, DismissThoseNotReady);
        }
        else if (Seats.Any(seat => seat.IsAway))
        {
            // An absent player's place is held only for this span; when it runs out, the table
            // closes.
            Enter(Phase.Waiting, Pace.Absence, Close);
        }
        else
        {
            Enter(Phase.Waiting);
        }
    }

    private void ResumeCountdown(Seat returning)
    {
        if (Match is not null)
            return;

        returning.Send("btn_ready_on");
        // He gets the time left rather than a full countdown, because the phase's timer kept
        // running without him.
        if (!returning.IsReady)
            returning.Send("game_ready", new { timeout = Milliseconds(TimeLeft) });
        foreach (var seat in Seats.Where(seat => seat.IsReady))
            returning.Send("ready_on", new { id = seat.Index });
    }

    private void StopCountdown()
    {
        TellPlayers("btn_ready_off");
        foreach (var seat in Seats)
            WithdrawReady(seat);
    }

    /// <summary>Also on losing the connection: no stake is taken from a player who is known to be away.</summary>
    private void WithdrawReady(Seat seat)
    {
        if (!seat.IsReady)
            return;

        seat.IsReady = false;
        Tell("ready_off", new { id = seat.Index });
    }

    private void DismissThoseNotReady()
    {
        // The list is made before Remove changes the seats. A house player who is late also loses
        // his seat, but without a message or a mark.
        var late = Seats.Where(seat => !seat.IsReady).ToList();
        foreach (var seat in late.Where(seat => !seat.Account.IsHouse))
        {
            seat.Send("ready_timeout");
            service.Dismissals.Add(this, seat);
        }

        Remove(late);
    }

    /// <summary>
    /// True means that somebody was removed, so the caller must not start a game. Points equal to
    /// the bet are enough: 100 points stay at a bet of 100.
    /// </summary>
    private bool DismissThoseWhoCannotPay()
    {
        var broke = Seats.Where(seat => seat.Account.Points < settings.Bet).ToList();
        if (broke.Count == 0)
            return false;

        broke.ForEach(seat => seat.Line?.SendError("not_enough_points", new { need = settings.Bet }));
        Remove(broke);
        return true;
    }

    private void StartGame()
    {
        // Cleared here so that the next game needs a fresh press from both.
        foreach (var seat in Seats)
            seat.IsReady = false;
        Tell("game_start");
        if (settings.Bet > 0)
            CollectFromBoth(settings.Bet);

        int[] dice;
        // Equal dice are thrown again, as one side must be higher. With 3 for seat 0 and 5 for
        // seat 1, seat 1 begins.
        do
        {
            dice = [service.Dice.Next(), service.Dice.Next()];
        }
        while (dice[0] == dice[1]);

        Tell("rolls", BySeat(seat => dice[seat]));
        Enter(Phase.Opening, Pace.OpeningDice, () => BeginTurn(dice[0] > dice[1] ? 0 : 1));
    }
}
