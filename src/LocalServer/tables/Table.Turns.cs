namespace Duvarlin.LocalServer;

// Whose move it is, the dice and the clock.
internal sealed partial class Table
{
    private IDisposable? _autoRoll;
    private bool _wasClockRestarted;

    public void Roll(Seat seat)
    {
        RequireMove(seat);
        if (Game.Turn is not null)
            throw new Refusal("already_roll");

        _autoRoll?.Dispose();
        Game.Roll(service.Dice.Next(), service.Dice.Next());
        Tell("roll", new { p = seat.Index, r = Game.Turn?.Dice });
        OfferHops();
        if (Game.LegalHops.Count == 0)
            Enter(Phase.Playing, Pace.NoMove, EndTurn);
        else
            Changed?.Invoke();
    }

    /// <summary>A mover who goes back to the cup before his roll is made throws it himself.</summary>
    public void SwitchAutoRoll(Seat seat, bool isOn)
    {
        seat.RollsAutomatically = isOn;
        if (Phase != Phase.Playing || seat != Mover)
            return;

        if (!isOn)
        {
            _autoRoll?.Dispose();
            _autoRoll = null;
        }
        PlanAutoRoll();
    }

    private void RequireMove(Seat seat)
    {
        if (Phase != Phase.Playing || seat != Mover)
            throw new Refusal("not_your_turn");
    }

    private void BeginTurn(int seat)
    {
        Game.GiveMoveTo(seat);
        _wasClockRestarted = false;
        StartClock();
    }

    /// <summary>Every "mode" restarts the clients' move timers, so the two always go together.</summary>
    private void StartClock()
    {
        Tell("mode", Mode);
        Enter(Phase.Playing, settings.MoveTime + Pace.Grace, TimeOut);
        PlanAutoRoll();
    }

    /// <summary>The returning mover's timer shows a full move time. Once in a turn he is given it.</summary>
    private void ResumeTurn()
    {
        if (!_wasClockRestarted && (Game.Turn is null || Game.LegalHops.Count > 0))
        {
            _wasClockRestarted = true;
            StartClock();
        }

        PlanAutoRoll();
        OfferHops();
    }

    private void PlanAutoRoll()
    {
        if (!Mover.RollsAutomatically || Game.Turn is not null || _autoRoll is not null)
            return;

        var pause = ObstacleToDoubling() is null ? Pace.AutoRollWithCube : Pace.AutoRoll;
        _autoRoll = world.Loop.After(pause, () => Roll(Mover));
    }

    private void OfferHops()
    {
        if (Game.Turn is not { Dice: var dice })
            return;

        Mover.Send("hl", new
        {
            slots = Sources(_ => true),
            roll = dice,
            avail = dice.Distinct().ToDictionary(die => die, die => Sources(hop => hop.Die == die)),
        });

        int[] Sources(Func<Hop, bool> fits) =>
            [.. Game.LegalHops.Where(fits).Select(hop => Slots.OfOwn(hop.From)).Distinct().Order()];
    }

    private void EndTurn()
    {
        TellEach("gs", view => new { table = Slots.Of(Game.SeenBy(view)) });
        if (Game.SeenBy(Game.Mover).Own.IsOff)
            Win(Mover);
        else
            BeginTurn(Mover.OtherIndex);
    }

    /// <summary>A player who is not even connected would only keep his opponent waiting again.</summary>
    private void TimeOut()
    {
        if (Mover.IsAway)
            Leave(Mover.Account);
        else
            Resign(Mover);
    }
}
