namespace Duvarlin.LocalServer;

// Coming, going, and losing the connection.
internal sealed partial class Table
{
    /// <summary>Takes a free seat: at a match the player's own, otherwise the first.</summary>
    public void Sit(Account account)
    {
        var index = Match?.SeatOf(account) ?? Array.IndexOf(_seats, null);
        var seat = new Seat(index, account, account.Connection);
        _seats[index] = seat;
        service.Enter(account, this);
        if (seat.Line is { } line)
            Describe(line, index);
        Tell("p", SeatLine(index), except: seat.Line);
        PrepareGame();
    }

    /// <summary>A player who leaves a running game loses it, and a running match with it.</summary>
    public void Leave(Account account)
    {
        if (SeatOf(account) is not { } seat)
        {
            StopWatching(account);
            return;
        }

        Resign(seat);
        if (Phase == Phase.Mars)
            PayWinner();
        if (IsMatchRunning)
            EndMatch(seat.OtherIndex);
        Remove([seat]);
    }

    public void Disconnect(Account account)
    {
        if (SeatOf(account) is not { } seat)
        {
            StopWatching(account);
        }
        else if (Phase == Phase.MatchOver)
        {
            Remove([seat]);
        }
        else if (!seat.IsAway)
        {
            seat.Line = null;
            Tell("p_off", new { id = seat.Index });
            WithdrawReady(seat);
            if (Phase == Phase.Waiting)
                PrepareGame();
        }
    }

    public void Rejoin(Seat seat, Connection line)
    {
        seat.Line = line;
        Describe(line, seat.Index);
        Tell("p_on", new { id = seat.Index }, except: line);

        // The client takes any answer to its "rejoin" for a running game.
        if (!IsGameRunning)
            line.Send("game_reset");

        if (Phase == Phase.Waiting)
            PrepareGame();
        else if (Phase == Phase.Readying)
            ResumeCountdown(seat);
        else if (Phase == Phase.DoubleOffered)
            ShowOffer(seat);
        else if (Phase == Phase.Playing && seat == Mover)
            ResumeTurn();
    }

    public void Smile(Seat seat, int smile) =>
        Tell("smile", new { p = seat.Index, id = smile, a = seat.Account.Smile });

    /// <summary>Frees seats at which no game is running. House players do not stay on without a human.</summary>
    private void Remove(List<Seat> leaving)
    {
        foreach (var seat in leaving)
        {
            _seats[seat.Index] = null;
            service.Exit(seat.Account);
            Tell("p", SeatLine(seat.Index));
        }

        var isMatchStillToCome = Match is { HasBegun: false } && Phase == Phase.Waiting;
        if (Seats.All(seat => seat.Account.IsHouse) && !isMatchStillToCome)
        {
            Close();
            return;
        }

        if (Phase == Phase.Readying)
            StopCountdown();
        if (Phase is Phase.Waiting or Phase.Readying)
            PrepareGame();
        else
            Changed?.Invoke();
    }

    private void Close()
    {
        Tell("kicked");
        foreach (var account in Seats.Select(seat => seat.Account).Concat(_observers.Keys))
            service.Exit(account);
        Array.Clear(_seats);
        _observers.Clear();
        Enter(Phase.Closed);
    }
}
