/*
 * Takes players through tournaments on a server whose clock the tests move: registration, matches,
 * ceremony and pause, with the fee and prizes checked against balances. Ann is given a finished
 * game in the constructor, since entry is refused without one. StatusOf reads a player's standing
 * from the state the client has been sent, Medallists asks the server for a hall, and PlayMatch
 * forces the result of Ann's next match. PlayMatch needs her to be entered and the registration
 * time to have passed.
 */
using System.Net;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public sealed class TournamentTests : IDisposable
{
    private const int Fee = 10;

    private static readonly IPAddress Elsewhere = IPAddress.Parse("127.0.0.2");

    /// <summary>
    /// House players take the places that no person fills, which lets Ann play through a bracket on
    /// her own.
    /// </summary>
    private readonly TestServer _server = new(options => options with { HousePlayers = true });
    private readonly WirePlayer _ann;

    public TournamentTests() => _ann = _server.Player("Ann").HasPlayed(_server);

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Each letter is one of Ann's matches, won or lost, and the stages are what t_tour_stage shows
    /// before each. Stage 0 is the final; a loss at stage 1 leads to -2, the match for bronze. So
    /// WLW goes 2, 1, -2 and ends with bronze, while WWL loses the final and gets silver.
    /// </summary>
    [Theory]
    [InlineData("WWW", "2 1 0", (int)TourStatus.Gold, "gold")]
    [InlineData("WWL", "2 1 0", (int)TourStatus.Silver, "silver")]
    [InlineData("WLW", "2 1 -2", (int)TourStatus.Bronze, "bronze")]
    [InlineData("WLL", "2 1 -2", (int)TourStatus.Finished, null)]
    [InlineData("L", "2", (int)TourStatus.Finished, null)]
    public void Results_lead_through_the_stages_to_a_place(string results, string stages, int status, string? medal)
    {
        var prize = medal is null ? 0 : _ann.Burst.Single(line => line.Command == "tour").Int($"data.reward.{medal}");
        _ann.Send("tour_register").Expect("tour_register_success");
        _server.Advance(Tournaments.Registration);

        var reached = new List<int>();
        foreach (var result in results)
        {
            reached.Add((int)_ann.State["t_tour_stage"]!);
            PlayMatch(wins: result == 'W');
        }

        Assert.Equal((stages, (TourStatus)status), (string.Join(' ', reached), StatusOf(_ann)));
        Assert.Equal(Accounts.StartingCoins - Fee + prize, _ann.Coins);
        Assert.Equal(medal, _ann.TakeAll("give_tour_reward").SingleOrDefault()?.Text("place"));
        foreach (var hall in new[] { "gold", "silver", "bronze" })
            Assert.Equal(hall == medal, Medallists(hall).Single() == _ann.Id);

        _server.Advance(Tournaments.Ceremony);
        Assert.Equal(TourStatus.Idle, StatusOf(_ann));
        _server.Advance(Tournaments.Pause);
        Assert.Equal(TourStatus.CanRegister, StatusOf(_ann));
    }

    [Fact]
    public void Players_who_stay_away_stall_nobody_and_many_entries_widen_the_bracket()
    {
        // Stages 2, 1 and 0 are three rounds, enough for eight players. Nine entries are one too
        // many, so the bracket starts at stage 3.
        var absent = Enumerable.Range(0, 9)
            .Select(n => _server.Player($"P{n}", from: IPAddress.Parse($"127.0.1.{n}")).HasPlayed(_server))
            .Select(player => player.Send("tour_register"))
            .ToList();
        // He is away when the tournament starts, so the news has to reach him as a push.
        absent[0].EnablePush().Dispose();
        Assert.Equal(3, _ann.Expect("tour").Int("data.start_stage"));

        _server.Advance(Tournaments.Registration);
        Assert.Equal(TourStatus.NoPlay, StatusOf(_ann));
        Assert.Equal("tour_start_not", absent[0].TakePushes().Single().Text("type"));
        _ann.Send("tour_register").ExpectError("time_range");

        // Nobody in this test makes a move, so the bracket has to reach its end as the clock runs.
        _server.AdvanceUntil(() => StatusOf(_ann) == TourStatus.Idle);
        Assert.Distinct(new[] { "gold", "silver", "bronze" }.Select(medal => Medallists(medal).Single()));
    }

    [Fact]
    public void The_fee_is_taken_once_and_comes_back_when_the_service_stops()
    {
        var poor = _server.Player("Bob").HasPlayed(_server);
        _server.SetBalance(poor.Id, Currency.Coins, Fee - 1);
        poor.Send("tour_register").ExpectError("no_coins");
        _ann.Send("tour_register").Send("tour_register").ExpectError("tour_registered");
        _server.Advance(Tournaments.Registration);
        Assert.Equal((TourStatus.NoPlay, Accounts.StartingCoins - Fee), (StatusOf(poor), _ann.Coins));

        // The second restart shows that the fee comes back once: another refund would leave Ann
        // with StartingCoins + 10.
        _server.Restart();
        _server.Restart();

        var ann = _server.LogIn(_ann.Token);
        Assert.Equal((TourStatus.CanRegister, Accounts.StartingCoins), (StatusOf(ann), ann.Coins));
    }

    /// <summary>
    /// New accounts from one address would fill the bracket and play each other to the medals; older ones are each a
    /// player, however many share an address.
    /// </summary>
    [Fact]
    public void An_entry_needs_a_finished_game_and_new_accounts_on_one_address_take_a_few_places()
    {
        // Newcomers will take MostByAddress places and Ann one; places is what then remains of the
        // largest bracket. One older account more than that is made, to find it full.
        var places = Bracket.PlayersAt(Tournaments.LargestStage) - Tournaments.MostByAddress - 1;
        var older = Enumerable.Range(0, places + 1)
            .Select(n => _server.Player($"Old{n}", from: Elsewhere).HasPlayed(_server))
            .ToList();
        // Accounts that exist by now stop counting as new, Ann's included; those made below are
        // the newcomers.
        _server.Jump(Newcomers.Youth);
        _server.AdvanceUntil(() => StatusOf(_ann) == TourStatus.CanRegister);

        var fresh = _server.Player("Fresh", from: Elsewhere);
        fresh.Send("tour_register").ExpectError("tour_no_games");
        Assert.Equal(["message"], fresh.TakeAll().ConvertAll(line => line.Command).Except(["uu"]));
        Assert.Equal((TourStatus.CanRegister, Accounts.StartingCoins), (StatusOf(fresh), fresh.Coins));

        for (var entry = 0; entry < Tournaments.MostByAddress; entry++)
        {
            var player = _server.Player($"P{entry}", from: Elsewhere).HasPlayed(_server);
            player.Send("tour_register").Expect("tour_register_success");
        }

        // He has a finished game now, so what stops him is that newcomers from his address have
        // used up their places. Ann and the older accounts still get in.
        fresh.HasPlayed(_server).Send("tour_register").ExpectError("tour_newcomers");
        _ann.Send("tour_register").Expect("tour_register_success");
        older.Take(places).ToList().ForEach(player => player.Send("tour_register").Expect("tour_register_success"));
        older[^1].Send("tour_register").ExpectError("tour_full");

        _server.Advance(Tournaments.Registration);
        _server.AdvanceUntil(() => StatusOf(fresh) == TourStatus.CanRegister);
        fresh.Send("tour_register").Expect("tour_register_success");
    }

    [Fact]
    public void One_that_nobody_enters_is_not_played_and_the_masters_play_to_two_wins()
    {
        // Time for two tournaments passes without an entry. The one announced last is played to 2
        // wins, so Ann's match below ends with her wins at 2 and moves her to stage 1.
        _server.Advance(2 * (Tournaments.Registration + Tournaments.Pause));
        Assert.Empty(Medallists("gold"));
        Assert.Equal(2, _ann.TakeAll("tour")[^1].Int("data.wins_count"));

        _ann.Send("tour_register");
        _server.Advance(Tournaments.Registration);
        PlayMatch(wins: true);

        Assert.Equal((2, 1), ((int)_ann.State["wins"]!, (int)_ann.State["t_tour_stage"]!));
    }

    // A client that has counted down to the start has moved its status on by itself, and is told it afresh.
    [Fact]
    public void One_that_nobody_enters_gives_way_at_once_to_the_next_with_the_standing_in_it()
    {
        // Clears earlier lines, so that both lists below hold just what the missed start brings.
        _ann.TakeAll();
        _server.Advance(Tournaments.Registration);

        var (tours, standing) = (_ann.TakeAll("tour"), _ann.TakeAll("uu"));
        Assert.Equal(["Tournament No. 2"], tours.Select(tour => tour.Text("data.name.en")));
        Assert.Contains(standing, line => line.Text("k") == "t_player_status" && line.Int("v") == 1);
    }

    private static TourStatus StatusOf(WirePlayer player) => (TourStatus)(int)player.State["t_player_status"]!;

    /// <summary>
    /// The answer's items are an object of groups, and the first entry of a group gives the
    /// medallist's id. With no medallists the result is empty.
    /// </summary>
    private IEnumerable<long> Medallists(string medal) =>
        _ann.Send($"tour_get_hall_{medal}").Expect("tour_hall")["items"]!.AsObject()
            .Select(group => (long)group.Value![0]!["user"]!["id"]!);

    /// <summary>
    /// Plays games until the match is over, with the same side losing each. The clock runs until
    /// both have moved, Ann's turns being played here; then the loser resigns. The seat is picked
    /// by IsHouse == wins: with wins true the house gives up, otherwise Ann does.
    /// </summary>
    private void PlayMatch(bool wins)
    {
        _ann.Send("tour_create");
        var table = _server.TableOf(_ann.Id);
        while (table.Phase != Phase.MatchOver)
        {
            _server.AdvanceUntil(() => table.IsGameRunning);

            // A game given up before both have moved counts for the match, but for no one's wins.
            _server.AdvanceUntil(() =>
            {
                if (table is { Phase: Phase.Playing, Game.Turn: null } && table.Mover.Account.Id == _ann.Id)
                    _ann.PlayTurn();
                return table.Game.IsPlayedByBoth;
            });
            _server.Run(_ => table.Resign(table.Seats.Single(seat => seat.Account.IsHouse == wins)));
            _server.Advance(Pace.Result);
        }
    }
}
