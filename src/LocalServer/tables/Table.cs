namespace Duvarlin.LocalServer;

internal enum Phase
{
    /// <summary>A seat is free.</summary>
    Waiting,

    /// <summary>Both are seated: the ready countdown, or the countdown of a match's next game.</summary>
    Readying,
    Opening,
    Playing,
    DoubleOffered,

    /// <summary>The game is decided and its mars is being shown; the pot has not been paid yet.</summary>
    Mars,
    Result,
    MatchOver,
    Closed,
}

/// <summary>
/// Two seats, their observers and the games played between them. Each phase has one timer, which says what happens
/// when nobody acts. Commands check before they change anything, so a <see cref="Refusal"/> leaves the table as it was.
/// </summary>
internal sealed partial class Table(World world, TableService service, long id, Hall hall, TableSettings settings)
{
    private const int ObserverPosition = -1;

    private readonly Seat?[] _seats = new Seat?[2];
    private readonly Dictionary<Account, Connection> _observers = [];
    private IDisposable? _timer;
    private DateTimeOffset _timerDue;

    /// <summary>Raised when the phase, a seat or the dice have changed.</summary>
    public event Action? Changed;

    public long Id => id;

    public Hall Hall => hall;

    public TableSettings Settings => settings;

    public Phase Phase { get; private set; }

    /// <summary>The running game, the one just ended or the one laid out.</summary>
    public Game Game { get; private set; } = new(service.StartPosition(settings.Type));

    public IEnumerable<Seat> Seats => _seats.OfType<Seat>();

    public bool IsFull => _seats is [not null, not null];

    public bool IsGameRunning => Phase is Phase.Opening or Phase.Playing or Phase.DoubleOffered or Phase.Mars;

    public int Bank => Seats.Sum(seat => seat.Paid);

    public Seat Mover => SeatAt(Game.Mover);

    /// <summary>What is left of a time limit, without its grace.</summary>
    private TimeSpan TimeLeft => TimeSpan.FromTicks(Math.Max(0, (_timerDue - world.Now - Pace.Grace).Ticks));

    public Seat? SeatOf(Account account) => Seats.FirstOrDefault(seat => seat.Account == account);

    public Seat Opposite(Seat seat) => SeatAt(seat.OtherIndex);

    private Seat SeatAt(int index) => _seats[index] ?? throw new InvalidOperationException($"Seat {index} is empty.");

    private void Enter(Phase phase)
    {
        _timer?.Dispose();
        _autoRoll?.Dispose();
        _autoRoll = null;
        Phase = phase;
        Changed?.Invoke();
    }

    private void Enter(Phase phase, TimeSpan time, Action whenTimeIsUp)
    {
        Enter(phase);
        _timerDue = world.Now + time;
        _timer = world.Loop.At(_timerDue, whenTimeIsUp);
    }
}
