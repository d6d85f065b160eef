namespace Duvarlin.LocalServer;

/// <summary>The commands of those who are at a table.</summary>
internal sealed class TableCommands
{
    private const int LastSmile = 24;

    private readonly Router _router;
    private readonly TableService _tables;

    public TableCommands(World world, TableService tables)
    {
        (_router, _tables) = (world.Router, tables);

        OnMove("roll", (table, seat, _) => table.Roll(seat));
        OnMove("t", (table, seat, step) => table.Step(seat, Slots.Place(step.Int("s")), step.Int("d")));
        OnMove("undo", (table, seat, _) => table.Undo(seat));
        OnMove("x2", (table, seat, _) => table.OfferDouble(seat));
        OnMove("mult_confirm", (table, seat, _) => table.AcceptDouble(seat));

        OnSeated("ready", (table, seat, _) => table.Ready(seat));
        OnSeated("throw_on", (table, seat, _) => table.SwitchAutoRoll(seat, isOn: false));
        OnSeated("throw_off", (table, seat, _) => table.SwitchAutoRoll(seat, isOn: true));
        OnSeated("smile", (table, seat, smile) => table.Smile(seat, smile.Int("id", 0, LastSmile)));

        _router.On("surrender", Surrender);
        _router.On("leave", request => tables.TableOf(request.Account)?.Leave(request.Account));
        _router.On("get_obs", request => request.Reply("obs_list", new
        {
            obs = tables.TableOf(request.Account)?.Observers.Select(observer => observer.Summary) ?? [],
        }));
    }

    /// <summary>A command that is refused from anybody but a seated player.</summary>
    private void OnMove(string command, Action<Table, Seat, Request> handle) => _router.On(command, request =>
    {
        var (table, seat) = PlaceOf(request) ?? throw new Refusal("not_your_turn");
        handle(table, seat, request);
    });

    /// <summary>
    /// A command that observers send too, or that may cross the loss of the seat; then it means nothing.
    /// </summary>
    private void OnSeated(string command, Action<Table, Seat, Request> handle) => _router.On(command, request =>
    {
        if (PlaceOf(request) is var (table, seat))
            handle(table, seat, request);
    });

    private (Table Table, Seat Seat)? PlaceOf(Request request) =>
        _tables.TableOf(request.Account) is { } table && table.SeatOf(request.Account) is { IsAway: false } seat
            ? (table, seat)
            : null;

    private void Surrender(Request request)
    {
        if (_tables.TableOf(request.Account) is not { } table)
            return;

        if (table.SeatOf(request.Account) is { } seat)
        {
            table.Resign(seat);
            return;
        }

        // While a game runs, this is what an observer's exit button sends.
        table.Leave(request.Account);
        request.Reply("kicked");
    }
}
