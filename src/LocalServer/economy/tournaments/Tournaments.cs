using System.Net;

namespace Duvarlin.LocalServer;

/// <summary>
/// One tournament after another: registration, play, the medals on show, a pause for the results. One that no human
/// enters is not played. This file has the calendar and the entries; Tournaments.Play.cs has the matches.
/// </summary>
internal sealed partial class Tournaments
{
    public static readonly TimeSpan Registration = TimeSpan.FromMinutes(3);
    public static readonly TimeSpan Ceremony = TimeSpan.FromSeconds(45);
    public static readonly TimeSpan Pause = TimeSpan.FromMinutes(1);

    /// <summary>
    /// The places that new accounts (<see cref="Newcomers"/>) on one address may take in a tournament: room for a
    /// household's new players, and few enough that one who opens accounts at will cannot fill the bracket and play
    /// himself to the medals. Older accounts enter whatever their address.
    /// </summary>
    public const int MostByAddress = 4;

    /// <summary>The first stage of the largest bracket.</summary>
    public const int LargestStage = 4;

    private const int SmallestStage = 2;

    /// <summary>More than a tournament usually takes. The finish is put off while a match goes on.</summary>
    private static readonly TimeSpan PlayingTime = TimeSpan.FromHours(1);

    private static readonly Localized PlayFirst = new(
        "Finish a game at a table first: tournaments are for players who have played.",
        "Сначала доиграйте партию за столом: турниры для тех, кто уже играл.");

    private readonly World _world;
    private readonly TableService _tables;
    private readonly HallOfFame _hall;
    private readonly Dictionary<IPAddress, int> _places = [];
    private Edition? _current;

    public Tournaments(World world, TableService tables)
    {
        (_world, _tables, _hall) = (world, tables, new HallOfFame(world, prefix: "tour_"));
        world.Db.Migrate("tournaments", """
            CREATE TABLE tournaments (id INTEGER PRIMARY KEY, start INTEGER NOT NULL);
            CREATE TABLE entries (
                tournament INTEGER NOT NULL REFERENCES tournaments,
                account INTEGER NOT NULL REFERENCES accounts,
                fee INTEGER NOT NULL,
                status INTEGER NOT NULL,
                stage INTEGER NOT NULL,
                PRIMARY KEY (tournament, account));
            """);
        world.Router.On("tour_register", Register);
        world.Sessions.LoggedIn += (account, _) => Greet(account);
        world.Started += () =>
        {
            RefundInterrupted();

            // Nobody would fill the bracket.
            if (world.Options.HousePlayers)
                Announce();
        };
    }

    private enum Period
    {
        Registration,
        Play,
        Over,
    }

    private Edition Current => _current ?? throw new InvalidOperationException("No tournament has been announced.");

    private List<Account> Entrants =>
        _world.Accounts.Select($"SELECT account AS id FROM entries WHERE tournament = {Current.Id} ORDER BY rowid");

    /// <summary>A bracket does not outlive the service, so whoever was still in one gets his fee back.</summary>
    private void RefundInterrupted()
    {
        var fees = _world.Db.Query(
            $"DELETE FROM entries WHERE status IN ({TourStatus.Registered}, {TourStatus.Play}) RETURNING account, fee",
            row => (Id: row.Long("account"), Fee: row.Int("fee")));
        foreach (var (id, fee) in fees)
            Pay(_world.Accounts.Get(id), fee, "tour_refund");
    }

    private void Pay(Account account, int coins, string reason) =>
        _world.Wallet.Credit(account, Currency.Coins, Math.Min(coins, Wallet.Room(account, Currency.Coins)), reason);

    /// <summary>
    /// Keeps the places that new accounts on each address have taken, for the tournament on the calendar.
    /// </summary>
    private void Count(IPAddress address, int places)
    {
        _places[address] = _places.GetValueOrDefault(address) + places;
        _world.Db.OnRollback(() => _places[address] -= places);
    }

    private void Announce()
    {
        _places.Clear();
        var start = _world.Now + Registration;
        var id = _world.Db.Insert($"INSERT INTO tournaments (start) VALUES ({start})");
        Publish(new Edition(id, start, start + PlayingTime, SmallestStage, Period.Registration));
        _world.Loop.At(start, Begin);
    }

    private void Close()
    {
        Publish(Current with { Finish = _world.Now, Period = Period.Over });
        _world.Loop.After(Pause, Announce);
    }

    private void Register(Request request)
    {
        if (_current?.Period != Period.Registration)
            throw new Refusal("time_range");

        var (account, entrants, fee) = (request.Account, Entrants, Current.Format.Price);
        var address = request.Connection.Address;
        var isNew = account.IsNewcomer(_world.Now);
        if (entrants.Contains(account))
            throw new Refusal("tour_registered");
        if (entrants.Count == Bracket.PlayersAt(LargestStage))
            throw new Refusal("tour_full");
        if (_world.Get<Careers>().GamesOf(account) == 0)
        {
            request.Connection.SendError("tour_no_games");
            request.Reply("message", new { text = PlayFirst });
            return;
        }

        if (isNew && _places.GetValueOrDefault(address) == MostByAddress)
            throw new Refusal("tour_newcomers");

        _world.Wallet.Debit(account, Currency.Coins, fee, "tour_fee");
        if (isNew)
            Count(address, +1);
        _world.Db.Run(
            $"INSERT INTO entries VALUES ({Current.Id}, {account}, {fee}, {TourStatus.Registered}, {Bracket.NoStage})");
        request.Reply("tour_register_success");
        TellStanding(account);
        if (entrants.Count == Bracket.PlayersAt(Current.StartStage))
            Publish(Current with { StartStage = Current.StartStage + 1 });
    }

    /// <summary>The tournament on the calendar.</summary>
    private sealed record Edition(long Id, DateTimeOffset Start, DateTimeOffset Finish, int StartStage, Period Period)
    {
        public TourFormat Format => TourFormat.Of(Id);

        public Localized Name => new($"Tournament No. {Id}", $"Турнир № {Id}");
    }
}
