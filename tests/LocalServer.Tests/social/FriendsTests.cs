/*
 * Checks friend requests from both ends: the asker holds a REQUEST, the asked an INVITE, and both
 * a FRIEND once it is answered. Tests send commands as players and compare the lists that Entries
 * fetches, through Kinds, or through KindsById where it matters who the other is. Entries throws
 * away the lines a player has already received, so a test must expect a single line such as
 * fl_delete before it reads that player's list. Bounds on waiting requests are tested by account
 * age, by address and by the server's clock, which Jump moves.
 */
using System.Net;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public sealed class FriendsTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly WirePlayer _ann;
    private readonly WirePlayer _bob;

    public FriendsTests() => (_ann, _bob) = (_server.Player("Анна"), _server.Player("Bob", hall: 1));

    public void Dispose() => _server.Dispose();

    [Theory]
    [InlineData("friend_accept")]
    [InlineData("friend_request")]
    public void AnAnsweredRequestMakesFriendsForGood(string answer)
    {
        _ann.Send("friend_request", new { id = _bob.Id });
        Assert.Equal(["REQUEST"], Kinds(_ann));
        Assert.Equal(["INVITE"], Kinds(_bob));
        Assert.True((bool)_bob.State["new_msg"]!);

        // Both answers must end alike: asking someone whose own request is already waiting counts
        // as accepting it.
        _bob.Send(answer, new { id = _ann.Id });
        // The restart shows that the friendship was stored and not just held in memory; the
        // players then come back by their tokens.
        _server.Restart();

        var ann = _server.LogIn(_ann.Token);
        Assert.Equal(["FRIEND"], Kinds(ann));
        Assert.Equal(1, (int)ann.State["friends_count"]!);
        Assert.False((bool)_server.LogIn(_bob.Token).State["new_msg"]!);
    }

    [Fact]
    public void NobodyCanAcceptHisOwnRequestOrBefriendHimself()
    {
        // Only the asked side can accept, so Ann's entry must still be a REQUEST after her own
        // friend_accept.
        _ann.Send("friend_request", new { id = _bob.Id }).Send("friend_accept", new { id = _bob.Id });
        _ann.Send("friend_request", new { id = _ann.Id }).ExpectError("bad_request");

        Assert.Equal(["REQUEST"], Kinds(_ann));
    }

    [Fact]
    public void ALateCancellationDoesNotEndAFriendshipButDeletionDoes()
    {
        _ann.Befriend(_bob);
        // A cancellation may cross the other's acceptance on its way. It is then answered with the
        // entry as it stands, and ending the friendship takes friend_delete.
        Assert.Equal("FRIEND", _ann.Send("friend_decline", new { id = _bob.Id }).Expect("fl_update").Text("kind"));

        _ann.Send("friend_delete", new { id = _bob.Id });
        Assert.Equal(_ann.Id, _bob.Expect("fl_delete").Long("id"));
        Assert.Empty(Kinds(_ann));
    }

    [Fact]
    public void AnIgnoredPlayerIsNotHeardUntilHeIsAskedHimself()
    {
        _ann.Send("friend_request", new { id = _bob.Id });
        _bob.Send("friend_ignore", new { id = _ann.Id });
        // Asking again must not bring the entry back to Bob's list.
        _ann.Send("friend_request", new { id = _bob.Id });
        Assert.Empty(Kinds(_bob));

        // Ann's request still stands on her side, so Bob's own request meets it and makes them
        // friends at once.
        _bob.Send("friend_request", new { id = _ann.Id });
        Assert.Equal(["FRIEND"], Kinds(_ann));
    }

    [Fact]
    public void OnlyTheNewestOfAPlayersOwnRequestsWait()
    {
        // Two more than may wait, so the requests to fans[0] and fans[1] give way, and the second
        // of them is told so by fl_delete.
        var fans = Enumerable.Range(0, Friends.MostWaiting + 2).Select(n => _server.Player($"Fan {n}")).ToList();
        fans.ForEach(fan => _ann.Send("friend_request", new { id = fan.Id }));

        Assert.Equal(Friends.MostWaiting, Kinds(_ann).Count(kind => kind == "REQUEST"));
        Assert.Equal(_ann.Id, fans[1].Expect("fl_delete").Long("id"));
        Assert.Equal(["INVITE"], Kinds(fans[^1]));
    }

    /// <summary>Accounts opened by the dozen would otherwise bury the requests of players he knows.</summary>
    [Fact]
    public void WhenAPlayersInboxIsFullTheYoungestAccountsRequestGivesWay()
    {
        var eldest = Stranger("Eldest", 0);
        _server.Jump(TimeSpan.FromHours(1));
        var older = Enumerable.Range(1, Friends.MostWaiting / 2).Select(n => Stranger($"Old {n}", n)).ToList();
        _server.Jump(TimeSpan.FromHours(1));
        var younger = Enumerable.Range(100, Friends.MostWaiting / 2).Select(n => Stranger($"Young {n}", n)).ToList();
        // The younger ask first, so the outcome below depends on the age of the accounts and not
        // on the order of their requests.
        younger.Concat(older).ToList().ForEach(player => player.Send("friend_request", new { id = _bob.Id }));
        Assert.Equal(Friends.MostWaiting, KindsById(_bob).Count);

        eldest.Send("friend_request", new { id = _bob.Id });
        // The inbox is full, so the eldest's request pushes out the account opened last among
        // those waiting, and its owner's entry is withdrawn as well.
        Assert.Equal(_bob.Id, younger[^1].Expect("fl_delete").Long("id"));
        var waiting = KindsById(_bob);
        Assert.Equal("INVITE", waiting.GetValueOrDefault(eldest.Id));
        Assert.DoesNotContain(younger[^1].Id, waiting.Keys);

        // The youngest of all has no other side, as an ignored one's.
        var newest = Stranger("Newest", 200);
        // This account is younger than all that wait, so Bob's list stays as it was, while the
        // asker still sees his request.
        newest.Send("friend_request", new { id = _bob.Id });
        Assert.Equal(["REQUEST"], Kinds(newest));
        Assert.Equal(waiting.Keys.Order(), KindsById(_bob).Keys.Order());
    }

    /// <summary>
    /// However old a stranger's accounts on one address are, they take only a few places in a player's inbox, and
    /// the requests of those who waited before them stay.
    /// </summary>
    [Fact]
    public void OnlyAFewRequestsFromOneAddressWaitForAPlayer()
    {
        var (flooded, elsewhere) = (IPAddress.Parse("127.0.1.1"), IPAddress.Parse("127.0.2.1"));
        // Opened before the flood on the same address, so that it can later ask as that address's
        // oldest account.
        var housemate = _server.Player("Housemate", from: flooded);
        var known = Enumerable.Range(0, 2).Select(n => _server.Player($"Known {n}", from: elsewhere)).ToList();
        _server.Jump(Newcomers.Youth);
        var flood = Enumerable.Range(0, Friends.MostWaiting)
            .Select(n => _server.Player($"Fan {n}", from: flooded))
            .ToList();
        // The second jump lets the flood's accounts age as well, so it is the address and not
        // their youth that holds them back.
        _server.Jump(Newcomers.Youth);
        known.ForEach(player => player.Send("friend_request", new { id = _bob.Id }));
        flood.ForEach(fan => fan.Send("friend_request", new { id = _bob.Id }));

        var waiting = KindsById(_bob);
        Assert.All(known, player => Assert.Equal("INVITE", waiting.GetValueOrDefault(player.Id)));
        // The first few to ask are also the oldest of the flood, so they keep their places; the
        // later ones see only their own REQUEST.
        var fans = flood.Take(Friends.MostWaitingFromAddress).Select(fan => fan.Id);
        Assert.Equal(fans.Order(), waiting.Keys.Except(known.Select(player => player.Id)).Order());
        Assert.Equal(["REQUEST"], Kinds(flood[^1]));

        // An older account of that address takes the place of its youngest.
        housemate.Send("friend_request", new { id = _bob.Id });
        // Of those waiting from that address, the one at this index was opened last, so it is the
        // one to leave.
        Assert.Equal(_bob.Id, flood[Friends.MostWaitingFromAddress - 1].Expect("fl_delete").Long("id"));
        Assert.Equal("INVITE", KindsById(_bob).GetValueOrDefault(housemate.Id));
    }

    [Fact]
    public void ADatabaseFromBeforeTheBoundKeepsTheNewestRequestsOnEitherSide()
    {
        // Puts the database back to version 1 of the friends feature: it has no address column,
        // and both Bob and Ann hold ten entries more than the bound. The rows go in by SQL because
        // requests sent by players would be bounded at once.
        _server.Run(world => world.Db.Run($"""
            WITH RECURSIVE n (i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Friends.MostWaiting + 10})
            INSERT INTO accounts (house, created, name) SELECT 0, 0, 'Fan' FROM n;
            INSERT INTO friends (owner, other, kind) SELECT {_bob.Id}, id, 'INVITE' FROM accounts WHERE name = 'Fan';
            INSERT INTO friends (owner, other, kind) SELECT {_ann.Id}, id, 'REQUEST' FROM accounts WHERE name = 'Fan';
            ALTER TABLE friends DROP COLUMN address;
            UPDATE schema_versions SET version = 1 WHERE feature = 'friends'
            """));
        // Opening the database again upgrades it, and this is the step that cuts both lists down.
        _server.Restart();

        Assert.Equal(Friends.MostWaiting, Kinds(_server.LogIn(_bob.Token)).Count());
        Assert.Equal(Friends.MostWaiting, Kinds(_server.LogIn(_ann.Token)).Count());
    }

    [Fact]
    public void APlayerAsksAnotherOnlySoOftenADay()
    {
        for (var ask = 0; ask < Friends.MostAsks; ask++)
        {
            _ann.Send("friend_request", new { id = _bob.Id });
            // Each request is declined so that the next is a new one; the count of asks must
            // outlast the entries themselves.
            _bob.Send("friend_decline", new { id = _ann.Id });
        }

        _ann.Send("friend_request", new { id = _bob.Id });
        Assert.Empty(Kinds(_bob));

        _server.Jump(Friends.AskSpan);
        _ann.Send("friend_request", new { id = _bob.Id });
        Assert.Equal(["INVITE"], Kinds(_bob));
    }

    [Fact]
    public void AHousePlayerAcceptsEvenAcrossARestart()
    {
        var house = _server.Run(world => world.Accounts.Create("House", house: true).Id);
        _ann.Send("friend_request", new { id = house });
        // The restart comes before the house player has answered, so the pending answer must be
        // taken up again from what is stored.
        _server.Restart();
        _server.Advance(3);

        Assert.Equal(["FRIEND"], Kinds(_server.LogIn(_ann.Token)));
    }

    [Fact]
    public void APlayerWhoIsAwayGetsAPush()
    {
        _bob.EnablePush().Dispose();
        _ann.Send("friend_request", new { id = _bob.Id });

        Assert.Equal("friendship_request", Assert.Single(_bob.TakePushes()).Text("type"));
    }

    [Fact]
    public void AProfileIsShownAndAComplaintKeptOnce()
    {
        Assert.Equal("Анна", _bob.Send("get_user_info", new { id = _ann.Id }).Expect("user_info").Text("name"));
        _bob.Send("complaint", new { id = _ann.Id }).Send("complaint", new { id = _ann.Id });

        // Counts the stored rows directly, since a repeated complaint is told apart only there.
        Assert.Equal(1, _server.Run(world =>
            world.Db.Number($"SELECT count(*) FROM complaints WHERE subject = {_ann.Id}")));
    }

    /// <summary>A player on an address of his own.</summary>
    private WirePlayer Stranger(string name, int n) =>
        _server.Player(name, from: IPAddress.Parse($"127.0.{3 + (n / 250)}.{1 + (n % 250)}"));

    private static IEnumerable<string> Kinds(WirePlayer player) => Entries(player).Select(entry => entry.Text("kind"));

    /// <summary>
    /// A second entry for the same player would make ToDictionary throw, so a test also fails on
    /// duplicates.
    /// </summary>
    private static Dictionary<long, string> KindsById(WirePlayer player) =>
        Entries(player).ToDictionary(entry => entry.Long("user.id"), entry => entry.Text("kind"));

    private static List<WireLine> Entries(WirePlayer player)
    {
        // Older fl_update lines would otherwise be counted along with the answer to friend_list.
        player.TakeAll();
        // This line comes with the answer even when the list is empty, so waiting for it works for
        // a player with no entries.
        player.Send("friend_list").Expect("img_msg_price");
        return player.TakeAll("fl_update");
    }
}
