/*
 * Covers the ways into an account: by name, by the provider's identity and by a stored token, with
 * the captchas and registration limits in front of them. A connection must greet the server before
 * it may register or log in; success brings a set_token line, whose token then opens the account.
 * The tests follow that exchange line by line and look into the server's world for what the wire
 * does not show, such as who is online or how many accounts are in memory. Two tests need other
 * options and so start a second server.
 */
using System.Net;
using System.Text;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public sealed class LoginTests : IDisposable
{
    /// <summary>
    /// Passes as a provider's token on these servers, whereas "short" is refused. It is also the
    /// text searched for on disk.
    /// </summary>
    private const string Identity = "an-identity-from-the-provider";

    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void ANewPlayerGetsTheClockThenHisStateThenFree()
    {
        var ann = _server.Player("  Անի 🎲 ");

        // Order matters in the burst: the clock must be its first line and the free bonus its
        // last, with the state between them.
        Assert.Equal("2030-03-04T12:00:00.000Z", ann.Burst[0].Text("time"));
        Assert.Equal("""free{"count":1000,"delay":1800}""", ann.Burst[^1].Raw);
        // The spaces around the name are trimmed, the one inside and the emoji stay.
        Assert.Equal("Անի 🎲", (string?)ann.State["name"]);
        // A newcomer must be able to afford the first bet on the list.
        Assert.True(ann.Points >= ann.Send("gb").Expect("bets").Int("v.0"));
        Assert.True(ann.Coins > 0);
    }

    [Fact]
    public void AnAccountOutlivesARestartInEitherHallAndItsSecretsAreNotOnDisk()
    {
        var guest = _server.Connect().Greet().Send("google_register", new { id_token = Identity, name = "Ann" });
        var ann = guest.LogIn(guest.Expect("set_token").Text("token")).Send("update_name", new { value = "Anna" });

        _server.Restart();

        // The account was made through the default hall and is opened through hall 1, so both must
        // read the same store.
        var again = _server.LogIn(ann.Token, hall: 1);
        Assert.Equal((ann.Id, "Anna"), (again.Id, (string?)again.State["name"]));
        // Latin-1 turns every byte into one character, so plain ASCII secrets can be found even in
        // a binary database file.
        var disk =
            Encoding.Latin1.GetString([.. Directory.GetFiles(_server.DataDirectory).SelectMany(File.ReadAllBytes)]);
        Assert.DoesNotContain(ann.Token, disk);
        Assert.DoesNotContain(Identity, disk);
    }

    [Fact]
    public void TheProviderRoadLeadsToOneAccountHoweverOftenItIsTaken()
    {
        var guest = _server.Connect().Greet();
        guest.Send("google_auth", new { id_token = "short" }).ExpectError("google_auth");
        guest.Send("google_auth", new { id_token = Identity });
        // An unknown identity is not an error: it is handed back, so that the client can register
        // with it.
        Assert.Equal(Identity, guest.Expect("google_need_registration").Text("id_token"));

        guest.Send("google_register", new { id_token = Identity, name = "Ann" }).Expect("google_register_success");
        // Repeating the registration succeeds and leads to the account already made, as when the
        // first answer got lost.
        guest.Send("google_register", new { id_token = Identity, name = "Ann" }).Expect("google_register_success");
        guest.Send("google_auth", new { id_token = Identity }).Expect("google_auth_success");

        // Two registrations and one log-in have left three tokens; each of them must open the same
        // account.
        var ids = guest.TakeAll("set_token").ConvertAll(line => guest.LogIn(line.Text("token")).Id);
        Assert.Equal([guest.Id, guest.Id, guest.Id], ids);
    }

    [Fact]
    public void NothingOpensWithoutTheSignatureAndAKnownToken()
    {
        var ann = _server.Player();
        var stranger = _server.Connect();

        // The steps are tried in their order: version 11 is too old, 12 passes, then the signature
        // is wrong. After that even Ann's valid token opens nothing, while a properly greeted
        // connection with a guessed token gets a different error.
        stranger.Send("c", new { p = 11 }).ExpectError("need_new_version");
        stranger.Send("c", new { p = 12 }).Send("sign", new { hash = "AAAA" }).ExpectError("sign_wrong");
        stranger.Send("auth", new { token = ann.Token }).ExpectError("not_authorized");
        _server.Connect().Greet().Send("auth", new { token = "guess" }).ExpectError("user_not_found");
    }

    [Fact]
    public void TheNewestLogInTakesTheAccountAndTheOlderConnectionIsTold()
    {
        var first = _server.Player();
        var second = _server.LogIn(first.Token);

        first.Expect("alert");
        first.Send("gb").ExpectError("not_authorized");
        // Closing the connection that lost the account must not log out the one that took it over.
        first.Dispose();
        second.Send("update_name", new { value = "Bea" });
        Assert.Equal("Bea", (string?)second.State["name"]);
    }

    [Fact]
    public void StoredAccountsAreListedByTheirTokensAndOneConnectionSwitchesBetweenThem()
    {
        var (ann, bob) = (_server.Player("Ann"), _server.Player("Bob"));
        var annId = ann.Id;

        // The answer follows the order of the tokens sent and leaves out unknown ones: Bob, stale,
        // Ann gives Bob, Ann.
        ann.Send("get_users_by_tokens", $$"""{"tokens":[ "{{bob.Token}}", "stale", "{{ann.Token}}" ]}""");
        var users = ann.Expect("users_by_tokens")["users"]!.AsObject();
        Assert.Equal(["Bob", "Ann"], users.Select(user => (string?)user.Value!["name"]));

        Assert.Equal(bob.Id, ann.LogIn(bob.Token).Id);
        // Switching accounts must release the former one; annId was read before the switch for
        // this question.
        Assert.False(_server.Run(world => world.Accounts.Get(annId).IsOnline));
    }

    [Fact]
    public async Task WithCaptchasBothRoadsNeedTheCodeAndEachCodeHasOneTry()
    {
        // Without captchas the request is still answered, with the text "null" for an address.
        _server.Connect().Greet().Send("get_captcha").Expect("captcha", line => line.Text("url") == "null");
        using var server = new TestServer(options => options with { Captcha = true });
        var guest = server.Connect().Greet();
        // Reads the code from the first connection of the first hall, so it fits only while the
        // guest is that connection. It asks afresh at each call, because a wrong try replaces the
        // code.
        string Code() => server.Run(world => world.Halls[0].Connections.First().Captcha!.Code);

        // Registering too early is refused but brings a captcha along, so the client need not ask
        // for one.
        guest.Send("google_register", new { id_token = Identity, name = "Ann" }).ExpectError("captcha_not_queried");
        var first = guest.Expect("captcha").Text("url");
        Assert.NotNull(Pictures.Reencoded(await server.Http.GetByteArrayAsync(first), Pictures.LongestSide));

        guest.Send("register", new { name = "Ann", captcha = "wrong" }).ExpectError("captcha_wrong");
        Assert.NotEqual(first, guest.Expect("captcha").Text("url"));
        guest.ExpectNo("set_token");

        guest.Send("register", new { name = "Ann", captcha = Code() }).Expect("set_token");
        // The identity from the refused google_register was remembered by the connection and tied
        // to the account that the plain registration made.
        guest.Send("google_auth", new { id_token = Identity }).Expect("google_auth_success");

        var newcomer = server.Connect().Greet().Send("google_auth", new { id_token = $"another-{Identity}" });
        server.Advance(1);
        // An unknown identity brings a captcha by itself, though the newcomer never asked for one.
        newcomer.Expect("captcha");
    }

    [Fact]
    public void OneAddressRegistersOnlySoManyAccountsAMinuteAndAnotherStillCan()
    {
        using var server = new TestServer(options => options with { MostRegistrationsPerMinute = 2 });
        var guest = server.Connect().Greet();
        guest.Send("register", new { name = "Ann" }).Expect("set_token");
        // Both roads draw on one allowance: this is the second of two, so the next new account is
        // refused on either road.
        guest.Send("google_register", new { id_token = Identity, name = "Ann" }).Expect("set_token");

        guest.Send("register", new { name = "Ann" }).ExpectError("too_many_registrations");
        guest.Send("google_register", new { id_token = $"another-{Identity}", name = "Ann" })
            .ExpectError("too_many_registrations");
        // The identity already has an account, so nothing is created and the limit does not apply.
        guest.Send("google_register", new { id_token = Identity, name = "Ann" }).Expect("set_token");
        server.Player("Bob", from: IPAddress.Parse("127.0.0.2"));

        server.Advance(60);
        guest.Send("register", new { name = "Ann" }).Expect("set_token");
    }

    [Fact]
    public void AnAccountThatNothingHoldsLeavesMemoryAndIsTheSameWhenReadAgain()
    {
        var ann = _server.Player("Ann");
        // Only the ids are kept. A list of the accounts themselves would hold them in memory and
        // defeat the check.
        var ids = _server.Run(world => Enumerable.Range(0, 2_000).Select(n => world.Accounts.Create($"Bot {n}").Id)
            .ToList());
        _server.Run(world => world.Accounts.Get(ids[^1]).Score = 7);
        GC.Collect();

        // Ann is online and must stay loaded, hence at least 1; the upper bound leaves room for
        // some that the collector has not yet taken out of 2,000.
        Assert.InRange(_server.Run(world => world.Accounts.Loaded), 1, 100);
        Assert.Equal(7, _server.Run(world => world.Accounts.Get(ids[^1]).Score));
        // For an account in use, looking it up must give the very one that the session works with,
        // or changes would go to two copies.
        Assert.True(_server.Run(world => world.Accounts.Get(ann.Id) == world.Sessions.Online.Single()));
    }
}
