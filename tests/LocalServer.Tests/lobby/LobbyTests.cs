/*
 * Plays the lobby through its wire commands: listing and watching tables, opening, joining,
 * inviting and quick games. The fixture supplies the server with Ann and Bob; more players are
 * added where a test needs another hall or address. Many tests go up to a limit, check that the
 * next try is refused, then advance the clock by the limit's span and check that it is lifted. A
 * seat must be left before the next player can be tried at the same table.
 */
using System.Net;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public class LobbyTests : TableFixture
{
    private static readonly IPAddress Elsewhere = IPAddress.Parse("127.0.0.2");

    [Theory]
    [InlineData("""{}""", "100 500 2500")]
    [InlineData("""{"type":[1]}""", "100")]
    [InlineData("""{"pr":[true]}""", "2500")]
    [InlineData("""{"cube":[true],"fast":[false,true]}""", "500")]
    [InlineData("""{"fast":[false]}""", "100 500")]
    [InlineData("""{"betMin":500,"betMax":1000}""", "500")]
    [InlineData("""{"full":[false]}""", "100 2500")]
    public void Each_filter_narrows_the_list(string filters, string stakes)
    {
        // Each table has its own stake, so the stakes tell which ones were listed. Bob fills the
        // 500 table, and the one in hall 1 must never appear.
        Server.Player("Long").Create(GameType.Long, 100);
        Bob.Join(Server.Player("Full").Create(GameType.Short, 500, cube: true));
        Server.Player("Private").Create(GameType.Short, 2500, fast: true, password: "0042");
        Server.Player("Elsewhere", hall: 1).Create();

        var games = Ann.Send("lookup_start", filters).Expect("gl").Array("g");

        Assert.Equal(stakes, string.Join(' ', games.Select(game => game!["bet"])));
    }

    [Fact]
    public void An_absurd_filter_is_refused()
    {
        var tooMany = Payload.MostItems + 1;
        Ann.Send("lookup_start", new { type = Enumerable.Repeat(1, tooMany) }).ExpectError("bad_request");
        Ann.Send("lookup_start", new { cube = Enumerable.Repeat(true, tooMany) }).ExpectError("bad_request");
        // Exactly the most is still accepted; the limit counts items, even when they repeat.
        Ann.Send("lookup_start", new { type = Enumerable.Repeat(1, Payload.MostItems) }).Expect("gl");
    }

    [Fact]
    public void The_list_follows_the_tables_until_it_is_stopped()
    {
        Ann.Send("lookup_start", """{"full":[false]}""");
        Assert.Equal(["""gl{"g":[]}""", """ls{"t":0,"l":0}"""], Heard(Ann));

        var id = Bob.Create(password: "0042");
        var entry = $$"""g{"id":{{id}},"name":"Bob","pr":true,"bet":100,"t":2,"f":false,"c":false,"pc":0}""";
        Assert.Equal([entry, """ls{"t":1,"l":1}"""], Heard(Ann));

        // Ann watches only tables that are not full, so a filled one leaves her list as "gd" while
        // "t" still counts it. When the guest leaves, it comes back as "g".
        var guest = Server.Player("Cid").Join(id, "0042");
        Assert.Equal([$$"""gd{"id":{{id}}}""", """ls{"t":1,"l":0}"""], Heard(Ann));

        guest.Send("leave");
        Assert.Equal("g ls", Commands(Ann));

        Bob.Dispose();
        Assert.Equal("gd ls", Commands(Ann));

        Ann.Send("lookup_stop");
        guest.Create();
        Assert.Empty(Heard(Ann));
    }

    /// <summary>Each open and close reaches every watcher of the lists, so nobody may open tables at will.</summary>
    [Fact]
    public void A_burst_of_tables_opened_and_closed_is_bounded_and_reaches_a_watcher_as_few_lines()
    {
        Ann.Send("lookup_start", "{}").TakeAll();
        Bob.Create();
        // Starts at 1 because the table opened above counts too. One more after the loop is
        // refused.
        for (var opened = 1; opened < Seating.MostOpened; opened++)
            Bob.Send("leave").Create();

        Bob.Send("leave").Send("create", new { type = 2, bet = 100, cube = false, fast = false });
        Bob.ExpectError("freq_rejoin");
        var heard = Ann.TakeAll();
        Assert.InRange(heard.Count, 1, 2 * ListWatcher.MostAtOnce);

        // Lets out the lines held back from the watcher; the longer wait below lets Bob open
        // tables again.
        Server.Advance(ListWatcher.Span);
        heard.AddRange(Ann.TakeAll());
        Server.Advance(Seating.OpeningSpan);
        var last = Bob.Create();
        heard.AddRange(Ann.TakeAll());

        // Replays the lines as a client would. Steps in between may be missing, but the list must
        // end with just the last table.
        var listed = new HashSet<long>();
        foreach (var line in heard)
        {
            if (line.Command == "g")
                listed.Add(line.Long("id"));
            else if (line.Command == "gd")
                listed.Remove(line.Long("id"));
        }

        Assert.Equal([last], listed);
        Assert.Equal("""ls{"t":1,"l":1}""", heard.Last().Raw);
    }

    [Fact]
    public void A_host_calls_the_same_player_a_few_times_a_minute_at_most()
    {
        Ann.Create();
        for (var call = 0; call < 10; call++)
            Ann.Write("invite_to_game", new { user_id = Bob.Id });

        Assert.Equal(Invitations.MostCalls, Bob.TakeAll("invite_to_game").Count);
        Server.Advance(Invitations.CallSpan);
        Ann.Send("invite_to_game", new { user_id = Bob.Id });
        Bob.Expect("invite_to_game");
    }

    /// <summary>A stranger on another address guesses with new accounts, each under its own bound.</summary>
    [Fact]
    public void Wrong_codes_spend_the_guessers_address_and_leave_the_table_to_the_hosts_friend()
    {
        var id = Ann.Create(password: "0042");
        Ann.TakeAll();

        var wrong = 0;
        // Each account uses up its own guesses, after which even the right code is refused. This
        // needs MostByAddress to be a multiple of MostByAccount; otherwise the address would be
        // barred in the middle of an account's guesses.
        for (var account = 0; wrong < CodeGuard.MostByAddress; account++)
        {
            var guesser = Server.Player($"Guesser{account}", from: Elsewhere);
            for (var guess = 0; guess < CodeGuard.MostByAccount; guess++, wrong++)
                guesser.Join(id, $"{wrong + 1000}").ExpectError("password_mismatch");
            guesser.Join(id, "0042").ExpectError("freq_rejoin");
        }

        // This account has guessed nothing; it is refused for its address alone. Bob, on another
        // address, gets in with the same code.
        Server.Player("Fresh", from: Elsewhere).Join(id, "0042").ExpectError("freq_rejoin");
        Assert.Empty(Heard(Ann));
        Bob.Join(id, "0042").Expect("game");

        Bob.Send("leave");
        Server.Advance(CodeGuard.AddressSpan);
        Server.Player("Later", from: Elsewhere).Join(id, "0042").Expect("game");
    }

    /// <summary>
    /// Many players may share an address: one of them who guesses at a table costs the others nothing elsewhere.
    /// </summary>
    [Fact]
    public void Wrong_codes_from_one_address_bar_it_only_at_that_table_and_a_join_without_a_code_guesses_nothing()
    {
        var (guessed, other) = (Ann.Create(password: "0042"), Server.Player("Host").Create(password: "0043"));
        for (var account = 0; account * CodeGuard.MostByAccount < CodeGuard.MostByAddress; account++)
        {
            var guesser = Server.Player($"Guesser{account}", from: Elsewhere);
            for (var guess = 0; guess < CodeGuard.MostByAccount; guess++)
                guesser.Join(guessed, $"{1000 + guess}").ExpectError("password_mismatch");
        }

        var housemate = Server.Player("Housemate", from: Elsewhere);
        housemate.Join(guessed, "0042").ExpectError("freq_rejoin");
        // One more than would bar the address if joins without a code counted as guesses. The
        // right code still works afterwards.
        for (var join = 0; join <= CodeGuard.MostByAddress; join++)
            housemate.Join(other).ExpectError("password_mismatch");
        housemate.Join(other, "0043").Expect("game");
    }

    [Fact]
    public void An_account_that_has_sent_wrong_codes_tries_no_table_for_a_while_unless_it_is_invited()
    {
        var (first, second) = (Ann.Create(password: "0042"), Server.Player("Cid").Create(password: "0043"));
        for (var guess = 0; guess < CodeGuard.MostByAccount; guess++)
            Bob.Join(first, "1111").ExpectError("password_mismatch");

        // The bar goes with the account to a table where Bob has guessed nothing. Dan gets in
        // there with the same code, so the table itself is open.
        Bob.Join(second, "0043").ExpectError("freq_rejoin");
        Server.Player("Dan").Join(second, "0043").Expect("game");

        Ann.Send("invite_to_game", new { user_id = Bob.Id });
        // The invitation opens this table to the right code only. A wrong one gets the same answer
        // as any barred try, so it does not tell that the code was wrong.
        Bob.Join(first, "1111").ExpectError("freq_rejoin");
        Bob.Join(first, "0042").Expect("game");

        Bob.Send("leave");
        Server.Advance(CodeGuard.AccountSpan);
        Bob.Join(first, "1111").ExpectError("password_mismatch");
    }

    /// <summary>
    /// A stranger who would sit down with a fresh account each time, and let the time run out, finds the table barred
    /// to all of his address's new accounts, even once his connection has gone.
    /// </summary>
    [Fact]
    public void A_player_put_out_for_not_pressing_ready_and_the_new_accounts_of_his_address_stay_away_but_not_known_housemates()
    {
        // Made before the jump, so this account is past Newcomers.Youth when the table opens,
        // while the squatter's is new. That alone sets apart two players of one address.
        var housemate = Server.Player("Housemate", from: Elsewhere);
        Server.Jump(Newcomers.Youth);
        var id = Ann.Create();
        var squatter = Server.Player("Squatter", from: Elsewhere).Join(id);
        // His seat outlasts his connection, so he is still put out when the time for pressing
        // ready ends.
        squatter.Close();
        Ann.Send("ready");
        Server.Advance(Pace.Ready + Pace.Grace);

        var returning = Server.Connect(from: Elsewhere).Greet().LogIn(squatter.Token);
        returning.Join(id).ExpectError("freq_rejoin");
        Server.Player("Next", from: Elsewhere).Join(id).ExpectError("freq_rejoin");
        housemate.Join(id).Expect("game");
        housemate.Send("leave");
        // The bar holds at that one table; he may open his own. He has to leave it again before
        // his last join.
        returning.Create();
        Bob.Join(id).Expect("game");

        Bob.Send("leave");
        Server.Advance(Dismissals.Bar);
        returning.Send("leave").Join(id).Expect("game");
    }

    [Fact]
    public void A_table_needs_a_listed_stake_that_the_player_can_pay_in_his_own_hall()
    {
        Ann.Send("create", new { type = 1, bet = 123, cube = false, fast = false }).ExpectError("bad_request");
        // This stake is a listed one, as the refusal is about points and not about the request.
        Ann.Send("create", new { type = 1, bet = 100_000, cube = false, fast = false })
            .ExpectError("not_enough_points");

        var id = Ann.Create(bet: 500);
        // One point short of the stake; the need given is the whole 500.
        Server.SetBalance(Bob.Id, Currency.Points, 499);
        Assert.Equal(500, Bob.Join(id).ExpectError("not_enough_points").Int("params.need"));
        Server.Player("Cid", hall: 1).Join(id).ExpectError("game_not_found");
    }

    [Fact]
    public void Two_quick_players_meet_but_not_at_a_private_table()
    {
        Server.Player("Cid").Create(password: "0042");

        Ann.Send("quick_game");
        Bob.Send("quick_game");

        Assert.Same(Server.TableOf(Ann.Id), Server.TableOf(Bob.Id));
    }

    [Fact]
    public void An_invitation_carries_the_code_and_is_pushed_to_a_player_who_is_away()
    {
        var id = Ann.Create(password: "0042");
        Ann.Send("invite_to_game", new { user_id = Bob.Id });
        var invitation = Bob.EnablePush().Expect("invite_to_game");
        Assert.Equal(
            (id, "amber", "0042"), (invitation.Long("game_id"), invitation.Text("server"), invitation.Text("password")));

        // Push was enabled above while Bob was connected. Once he is gone, the invitation goes out
        // as a single push.
        Bob.Dispose();
        Ann.Send("invite_to_game", new { user_id = Bob.Id });

        Assert.Equal("Ann invites you to a game", Assert.Single(Bob.TakePushes()).Text("alert"));
    }
}
