namespace Duvarlin.LocalServer;

/// <summary>
/// Acts for the house at one table. Whenever the table changes it sees whether a house player is due to do something,
/// and does that after a human's pause, through the same operations as a player on the wire.
/// </summary>
internal sealed class HousePlay
{
    /// <summary>
    /// How long a public table that a human opened waits for another human before the house sits down: as long as
    /// a quick game, since a player who wants a friend opens a private table.
    /// </summary>
    public static readonly TimeSpan WaitForHumans = TimeSpan.FromSeconds(2);

    private const double SecondsToGetReady = 1.2;
    private const double SecondsToRoll = 0.9;
    private const double SecondsToReadDice = 1.9;
    private const double SecondsForStep = 0.8;
    private const double SecondsToAnswer = 2;
    private const double FastGameShare = 0.7;
    private const double Hesitation = 0.3;

    private readonly World _world;
    private readonly House _house;
    private readonly Table _table;
    private Queue<Hop> _play = [];
    private IDisposable? _next;

    public HousePlay(World world, House house, Table table)
    {
        (_world, _house, _table) = (world, house, table);
        table.Changed += () =>
        {
            _next?.Dispose();
            _next = PlanNext();
        };
    }

    private IDisposable? PlanNext() => _table.Phase switch
    {
        Phase.Waiting when _table is { Match: null, Settings.IsPrivate: false } => _house.SendTo(_table, WaitForHumans),
        Phase.Readying => PlanReady(),
        Phase.Playing when _table.Mover.Account.IsHouse => PlanMove(_table.Mover, _table.Game),
        Phase.DoubleOffered => PlanAnswer(_table.Opposite(_table.Mover)),
        _ => null,
    };

    private IDisposable? PlanReady() =>
        _table.Seats.FirstOrDefault(seat => seat is { Account.IsHouse: true, IsReady: false }) is { } seat
            ? After(SecondsToGetReady, () => _table.Ready(seat))
            : null;

    private IDisposable? PlanMove(Seat seat, Game game)
    {
        if (game.Turn is not { } turn)
        {
            _play.Clear();
            return After(SecondsToRoll, () => RollOrDouble(seat));
        }

        if (game.LegalHops.Count == 0)
            return null;

        return After(_play.Count == 0 ? SecondsToReadDice : SecondsForStep, () =>
        {
            if (_play.Count == 0)
                _play = new Queue<Hop>(Strategy.BestPlay(turn));
            var hop = _play.Dequeue();
            _table.Step(seat, hop.From, hop.Die);
        });
    }

    private void RollOrDouble(Seat seat)
    {
        if (_table.ObstacleToDoubling() is null && Strategy.ShouldDouble(_table.Game.SeenBy(seat.Index)))
            _table.OfferDouble(seat);
        else
            _table.Roll(seat);
    }

    private IDisposable? PlanAnswer(Seat seat)
    {
        if (!seat.Account.IsHouse)
            return null;

        return Strategy.ShouldAccept(_table.Game.SeenBy(seat.Index))
            ? After(SecondsToAnswer, () => _table.AcceptDouble(seat))
            : After(SecondsToAnswer, () => _table.Resign(seat));
    }

    private IDisposable After(double seconds, Action act)
    {
        seconds *= (_table.Settings.IsFast ? FastGameShare : 1) * (1 + Hesitation * _world.Random.NextDouble());
        return _world.Loop.After(TimeSpan.FromSeconds(seconds), act);
    }
}
