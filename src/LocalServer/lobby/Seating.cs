namespace Duvarlin.LocalServer;

/// <summary>The ways to a table: creating, joining, quick play, rejoining and a tournament match.</summary>
internal sealed class Seating
{
    /// <summary>Quick play risks no more than this part of a player's points, or the lowest stake.</summary>
    private const int QuickStakeDivisor = 10;

    /// <summary>
    /// How many tables one player may open in <see cref="OpeningSpan"/>: more than anyone who means to play needs,
    /// a program that plays as fast as the service answers included, and few enough that every open and close, which
    /// each watcher of the lists hears, stays rare.
    /// </summary>
    public const int MostOpened = 100;

    public static readonly TimeSpan OpeningSpan = TimeSpan.FromMinutes(1);

    private readonly World _world;
    private readonly TableService _tables;
    private readonly CodeGuard _codes;
    private readonly Quota<Account> _openings;

    public Seating(World world, TableService tables)
    {
        (_world, _tables, _codes) = (world, tables, new CodeGuard(world));
        _openings = new Quota<Account>(world, MostOpened, OpeningSpan);
        world.Router.On("create", Create);
        world.Router.On("join", Join);
        world.Router.On("quick_game", PlayQuickly);
        world.Router.On("rejoin", Rejoin);
        world.Router.On("tour_create", GoToMatch);
    }

    private void Create(Request request)
    {
        if (!_openings.TryUse(request.Account))
            throw new Refusal("freq_rejoin");

        var type = (GameType)request.Int("type", (int)GameType.Long, (int)GameType.Short);
        var bet = request.Int("bet");
        if (!Stakes.All.Contains(bet))
            throw Refusal.BadRequest("bet");

        var code = CodeGuard.CodeOf(request);
        var settings = new TableSettings(type, bet, request.Bool("cube"), request.Bool("fast"), code);
        MakeFree(request.Account, bet);
        _tables.Open(request.Hall, settings).Sit(request.Account);
    }

    private void Join(Request request)
    {
        var account = request.Account;
        if (_tables.Find(request.Long("id")) is not { Match: null } table || table.Hall != request.Hall)
            throw new Refusal("game_not_found");
        if (table.SeatOf(account) is { } own)
        {
            Return(table, own, request);
            return;
        }

        _codes.Check(table, request);
        if (Listing.IsOpen(table))
        {
            var isBarred = _tables.Dismissals.IsBarred(table, account, request.Connection.Address);
            if (isBarred && !table.Guests.Contains(account))
                throw new Refusal("freq_rejoin");
            MakeFree(account, table.Settings.Bet);
            table.Sit(account);
        }
        else if (table.IsFull && table.Guests.Contains(account))
        {
            MakeFree(account);
            table.Watch(account, request.Connection);
        }
        else
        {
            throw new Refusal(table.IsFull ? "game_full" : "game_not_open");
        }
    }

    /// <summary>
    /// Joins a human who is waiting, or else opens a public table, to which the house comes soon. Two humans are seated
    /// so only when both have shown that they play, since one who never presses Ready holds the other up; while there
    /// are house players, the others get one of them, who always presses it.
    /// </summary>
    private void PlayQuickly(Request request)
    {
        var (account, lowest) = (request.Account, Stakes.All[0]);
        MakeFree(account, lowest);

        var highest = Math.Max(lowest, account.Points / QuickStakeDivisor);
        var plays = Plays(account);
        var table = _tables.All
            .Where(table => table.Hall == request.Hall && Listing.IsOpen(table) && !table.Settings.IsPrivate)
            .Where(table => table.Seats.First().Account is { IsHouse: false } waiting
                && table.Settings.Bet <= highest
                && (!_tables.House.IsPlaying || plays && Plays(waiting))
                && !_tables.Dismissals.IsBarred(table, account, request.Connection.Address))
            .MinBy(table => table.Id);
        if (table is null)
        {
            var type = _world.Random.Next(2) == 0 ? GameType.Long : GameType.Short;
            table = _tables.Open(request.Hall, new TableSettings(type, lowest, HasCube: false, IsFast: false));
        }

        table.Sit(account);
    }

    /// <summary>Whether a player has finished a game and has not lately been put out for not pressing Ready.</summary>
    private bool Plays(Account player) =>
        !_tables.Dismissals.HasHeldUpLately(player) && _world.Get<Careers>().GamesOf(player) > 0;

    private void Rejoin(Request request)
    {
        var table = _tables.Find(request.Long("id"));
        if (table?.SeatOf(request.Account) is { } seat && table.Phase != Phase.MatchOver)
        {
            table.Rejoin(seat, request.Connection);
        }
        else if (table is { IsFull: true } && table.Guests.Contains(request.Account))
        {
            MakeFree(request.Account);
            table.Watch(request.Account, request.Connection);
            if (!table.IsGameRunning)
                request.Reply("game_reset");
        }
        else
        {
            // A stake that a restart gave back shows which game was lost with the service.
            var lost = table is null && _tables.Pots.WasLost(request.Long("id"), request.Account);
            throw new Refusal("game_not_found", lost ? new { lost = "restart" } : null);
        }
    }

    private void GoToMatch(Request request)
    {
        var table = _tables.All.FirstOrDefault(table => table.Expects(request.Account))
            ?? throw new Refusal("game_not_found");
        if (table.SeatOf(request.Account) is { } own)
        {
            Return(table, own, request);
            return;
        }

        MakeFree(request.Account);
        table.Sit(request.Account);
    }

    /// <summary>The client resumes a running game properly only after a "rejoin" of its own.</summary>
    private static void Return(Table table, Seat seat, Request request)
    {
        if (table.IsGameRunning)
            throw AlreadyInGame(table, seat);
        table.Rejoin(seat, request.Connection);
    }

    /// <summary>
    /// Gives up the player's present place, unless that would cost him a game or he cannot pay the next.
    /// </summary>
    private void MakeFree(Account account, int bet = 0)
    {
        var table = _tables.TableOf(account);
        if (table?.SeatOf(account) is { } seat && (table.IsGameRunning || table.IsMatchRunning))
            throw AlreadyInGame(table, seat);

        Wallet.Require(account, Currency.Points, bet);
        table?.Leave(account);
    }

    private static Refusal AlreadyInGame(Table table, Seat seat) =>
        new("already_in_game", new { game = table.Id, player = seat.Index });
}
