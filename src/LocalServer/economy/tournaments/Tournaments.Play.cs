/*
 * Runs a tournament from its start until its medals have been shown. Begin fills a bracket and
 * hands over to its events: each match due goes to OpenMatch, whose result makes the bracket move
 * players on, place them or ask for the next match. Standings live in the entries table, and
 * clients are told from there, so rows change before anyone is told. Once the medal matches are
 * over, HoldCeremony sets the time for Close.
 */
namespace Duvarlin.LocalServer;

// The draw, the matches and the medals.
internal sealed partial class Tournaments
{
    /// <summary>When the finish is put off: well before it, since a client stops offering to play there.</summary>
    private static readonly TimeSpan OvertimeAfter = TimeSpan.FromMinutes(45);

    /// <summary>
    /// Runs from Begin until HoldCeremony disposes it.
    /// </summary>
    private IDisposable? _overtime;

    private void Begin()
    {
        // Nobody entered, so there is nothing to be over: a client would read a finish at the start, and a pause.
        var humans = Entrants;
        if (humans.Count == 0)
        {
            Announce();
            return;
        }

        // The handlers must be attached before bracket.Begin, which raises Advanced and MatchDue
        // while it runs.
        var bracket = new Bracket();
        bracket.Advanced += (player, stage) => SetStanding(player, TourStatus.Play, stage);
        bracket.Placed += Place;
        bracket.MatchDue += OpenMatch;
        bracket.Ended += HoldCeremony;

        // Goes before Publish, which reads these rows to tell standings. The bracket's first
        // Advanced then finds them unchanged and sends nothing twice.
        _world.Db.Run($"""
            UPDATE entries SET status = {TourStatus.Play}, stage = {Current.StartStage} WHERE tournament = {Current.Id}
            """);
        Publish(Current with { Period = Period.Play });
        // With a finish 60 minutes after the start, the run at 45 minutes moves it to 105.
        _overtime =
            _world.Loop.Every(OvertimeAfter, () => Publish(Current with { Finish = _world.Now + PlayingTime }));

        // Humans come first, so that Take cuts off only house players: 3 humans at stage 2 leave 5
        // of the 8 places. The second shuffle then mixes both kinds.
        var players = humans.Concat(Shuffled(_world.Accounts.House)).Take(Bracket.PlayersAt(Current.StartStage));
        bracket.Begin(Shuffled(players), Current.StartStage);
    }

    private Account[] Shuffled(IEnumerable<Account> players)
    {
        // Shuffles a copy, so the caller's sequence keeps its order.
        var draw = players.ToArray();
        _world.Random.Shuffle(draw);
        return draw;
    }

    private void OpenMatch(Account first, Account second, Action<Account> decide)
    {
        var format = Current.Format;
        if (first.IsHouse && second.IsHouse)
        {
            // In a turn of its own, so that the tables are served between one such match and the next.
            _world.Loop.Post(() => decide(HouseMatch.FirstWins(format, _world.Random) ? first : second));
            return;
        }

        var rules = new MatchRules(Venue.Name, first.Id, second.Id, format.Type, IsFast, format.WinsNeeded);
        // The table names the winner by id, but the bracket compares accounts to tell who lost.
        _tables.OpenMatch(rules, winner => decide(_world.Accounts.Get(winner)));
        foreach (var player in new[] { first, second }.Where(player => !player.IsHouse && !player.IsOnline))
            _world.Push.Send(player, new { Type = "tour_start_not", Alert = $"{format.Title.En}: time to play!" });
    }

    private void SetStanding(Account player, TourStatus status, int stage)
    {
        // House players drawn by Begin get no row here, so for them nothing changes and nothing is
        // sent.
        var changed = _world.Db.Run($"""
            UPDATE entries SET status = {status}, stage = {stage}
            WHERE tournament = {Current.Id} AND account = {player} AND (status <> {status} OR stage <> {stage})
            """);
        if (changed > 0)
            TellStanding(player);
    }

    private void Place(Account player, Medal? medal)
    {
        var status = medal switch
        {
            Medal.Gold => TourStatus.Gold,
            Medal.Silver => TourStatus.Silver,
            Medal.Bronze => TourStatus.Bronze,
            _ => TourStatus.Finished,
        };
        // Without a medal the standing is Finished, and nothing more follows.
        SetStanding(player, status, Bracket.NoStage);
        if (medal is { } won)
            Reward(player, won);
    }

    private void Reward(Account player, Medal medal)
    {
        var (format, name) = (Current.Format, Current.Name);
        _hall.Add(new($"{format.Title.En} · {name.En}", $"{format.Title.Ru} · {name.Ru}"), medal, player);
        _ = medal switch
        {
            Medal.Gold => player.Golds++,
            Medal.Silver => player.Silvers++,
            _ => player.Bronzes++,
        };
        Pay(player, format.PrizeCoins(medal), "tour_prize");
        player.Send("give_tour_reward", new { Amount = format.PrizeCoins(medal), Place = medal.Word() });
        Achievements.Award(player, $"tour_{medal.Word()}");
        foreach (var item in TourFormat.PrizeItems(medal))
            Inventory.Give(player, ItemCatalog.Get(item));
    }

    private void HoldCeremony()
    {
        // Must stop first, or a later run would put the finish off by another hour.
        _overtime?.Dispose();
        // The period stays Play, so medal standings remain on show until Close.
        Publish(Current with { Finish = _world.Now + Ceremony });
        _world.Loop.At(Current.Finish, Close);
    }
}
