/*
 * Sends the table's state to the seated players and the observers. A line that reads the same for
 * everybody is encoded once and shared, while one that depends on the side of the board is built
 * for each listener's view. Someone who joins or returns gets a single batch instead, made of the
 * game, both seats and whatever is special about the present moment. That batch is read from the
 * live table, so the table must be up to date before it is sent.
 */
using System.Text.Json.Nodes;

namespace Duvarlin.LocalServer;

// Who hears what, and the lines that bring a newcomer's screen up to date.
internal sealed partial class Table
{
    /// <summary>Everybody connected, with the seat whose view he has. Observers have that of seat 0.</summary>
    private IEnumerable<(Connection Line, int View)> Audience =>
        Seats.Where(seat => seat.Line is not null).Select(seat => (seat.Line!, seat.Index))
            .Concat(_observers.Values.Select(line => (line, 0)));

    private object Mode => BySeat(seat => seat == Game.Mover ? 1 : 0);

    /// <summary>
    /// The keys are the seat indexes as text, so with seat 1 to move, Mode becomes "0": 0, "1": 1.
    /// </summary>
    private static Dictionary<string, T> BySeat<T>(Func<int, T> value) => new() { ["0"] = value(0), ["1"] = value(1) };

    private static int Milliseconds(TimeSpan time) => (int)time.TotalMilliseconds;

    private void Tell(string command, object? payload = null, Connection? except = null)
    {
        var line = Lines.Encode(command, payload);
        foreach (var listener in Audience.Where(listener => listener.Line != except))
            listener.Line.Send(line);
    }

    private void TellEach(string command, Func<int, object> payloadForView, Connection? except = null)
    {
        foreach (var (line, view) in Audience.Where(listener => listener.Line != except))
            line.Send(command, payloadForView(view));
    }

    /// <summary>
    /// Observers are left out, and a seat without a connection is skipped by its own Send.
    /// </summary>
    private void TellPlayers(string command, object? payload = null)
    {
        foreach (var seat in Seats)
            seat.Send(command, payload);
    }

    /// <summary>
    /// In one write: on "game" the client queues a "roll" of its own behind the lines that it has by then, and that
    /// roll needs the seats.
    /// </summary>
    private void Describe(Connection line, int position)
    {
        // A position below 0 takes the view of seat 0. For position 1, "p" carries seat 0 as the
        // opponent and "cp" seat 1 as the receiver himself.
        var view = Math.Max(position, 0);
        (string Command, object? Payload)[] lines = position == ObserverPosition
            ? [("game", GameLine(position)), ("p", SeatLine(0)), ("p", SeatLine(1))]
            : [("game", GameLine(position)), ("p", SeatLine(1 - view)), ("cp", SeatLine(view))];
        line.Send([.. lines.Concat(Situation()).SelectMany(each => Lines.Encode(each.Command, each.Payload))]);
    }

    /// <summary>
    /// Yields only what departs from a quiet table, so a newcomer to one with no observers, match
    /// or absentee, and no game on, gets nothing from here.
    /// </summary>
    private IEnumerable<(string Command, object? Payload)> Situation()
    {
        if (_observers.Count > 0)
            yield return ("obs", new { c = _observers.Count });
        if (Match is { HasBegun: true })
            yield return ("tour_score", BySeat(Match.Wins));
        foreach (var seat in Seats.Where(seat => seat.IsAway))
            yield return ("p_off", new { id = seat.Index });
        if (Phase is Phase.Playing or Phase.DoubleOffered)
            yield return ("mode", Mode);
    }

    private Dictionary<string, object?> GameLine(int position)
    {
        // The position goes out as given, but the checkers are laid out for the clamped view. Only
        // the mover's entry in "roll" can hold dice, and it stays null until he has rolled.
        var line = new Dictionary<string, object?>
        {
            ["id"] = id,
            ["timeout"] = Milliseconds(settings.MoveTime),
            ["type"] = settings.Type,
            ["cube"] = settings.HasCube,
            ["fast"] = settings.IsFast,
            ["position"] = position,
            ["mult"] = Game.Mult,
            ["mp"] = Game.LastDoubler,
            ["table"] = Slots.Of(Game.SeenBy(Math.Max(position, 0))),
            ["roll"] = BySeat(seat => Phase == Phase.Playing && seat == Game.Mover ? Game.Turn?.Dice : null),
            ["bank"] = Bank,
        };
        if (Match is null)
        {
            line["bet"] = settings.Bet;
        }
        else
        {
            line["tour_is_tg"] = true;
            line["t_wins_count"] = Match.Rules.WinsNeeded;
            line["tour_running"] = Match.HasBegun;
        }

        return line;
    }

    /// <summary>
    /// An empty seat still gets a line, with a null user, so a newcomer is told about both places.
    /// </summary>
    private object SeatLine(int index) => _seats[index]?.Account is { } account
        ? new
        {
            id = index,
            user = account.Summary,
            chip = new { id = account.Chip },
            dice = new { id = account.Dice },
            board = new { id = account.Board, lvl = ItemCatalog.Level(account.Board) },
        }
        : new JsonObject { ["id"] = index, ["user"] = null };
}
