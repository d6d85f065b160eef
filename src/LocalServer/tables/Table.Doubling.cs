namespace Duvarlin.LocalServer;

internal sealed partial class Table
{
    /// <summary>What each player has at stake, and so what a double or a mars costs him on top.</summary>
    private int Stake => settings.Bet * Game.Mult;

    /// <summary>The error code that forbids the mover to double now, or null.</summary>
    public string? ObstacleToDoubling()
    {
        if (!settings.HasCube)
            return "not_cube_game";
        if (Game.Turn is not null)
            return "already_roll";
        if (Game.LastDoubler == Game.Mover)
            return "already_multed";
        if (Game.Mult == Game.HighestMult)
            return "max_limit";

        // Not "not_enough_points", on which the client would leave the table.
        if (Mover.Account.Points < Stake)
            return "not_enough_gc";
        return Opposite(Mover).Account.Points < Stake ? "opponent_not_enough_points" : null;
    }

    public void OfferDouble(Seat seat)
    {
        RequireMove(seat);
        if (ObstacleToDoubling() is { } code)
            throw new Refusal(code);

        Enter(Phase.DoubleOffered, Pace.DoubleAnswer + Pace.Grace, () => Resign(Opposite(seat)));
        ShowOffer(seat);
        ShowOffer(Opposite(seat));
    }

    /// <summary>Declining is resigning.</summary>
    public void AcceptDouble(Seat seat)
    {
        if (Phase != Phase.DoubleOffered || seat == Mover)
            throw new Refusal("not_your_turn");

        // Points can go elsewhere while the offer stands. The game then goes on undoubled.
        if (Seats.FirstOrDefault(each => each.Account.Points < Stake) is { } broke)
        {
            broke.Line?.SendError("not_enough_gc");
            Opposite(broke).Line?.SendError("opponent_not_enough_points");
        }
        else
        {
            var raise = Stake;
            Game.Double();
            Tell("mult", new { k = Game.Mult, mp = Game.LastDoubler });
            CollectFromBoth(raise);
        }

        StartClock();
    }

    private void ShowOffer(Seat seat)
    {
        if (seat == Mover)
            seat.Send("x2_ok");
        else
            seat.Send("mult_try", new { t = Milliseconds(TimeLeft) });
    }
}
