/*
 * Puts shop customers against a running server: players send commands over their own connections,
 * while the ad and store steps reach the same server by HTTP post. xUnit builds a new instance of
 * the class for a test and disposes it afterwards, so server, clock and accounts start afresh. An
 * ad pays through a chain that has to be kept in order: Promise fetches custom data, LoadAd trades
 * it for a view, the clock is moved on, and ReportAd hands the view in.
 */
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public sealed class ShopTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly WirePlayer _ann;

    public ShopTests() => _ann = _server.Player("Ann");

    public void Dispose() => _server.Dispose();

    [Fact]
    public void TheSameCoinsAreSpentOnlyOnce()
    {
        var offer = _ann.Send("get_points_price").Expect("points_price");
        // With exactly the price of offer 3 in hand, the first order leaves 0 coins. Both orders
        // are written before either answer is read, and the second must find the money gone.
        _server.SetBalance(_ann.Id, Currency.Coins, offer.Int("ids.3.price"));
        var points = _ann.Points;

        _ann.Write("buy_points", new { id = offer.Text("ids.3.id") });
        _ann.Write("buy_prem", new { id = "com.tessavo.qv.premium.1" });

        _ann.Expect("buy_points_success");
        _ann.ExpectError("no_coins");
        Assert.Equal((0, points + offer.Int("ids.3.quantity")), (_ann.Coins, _ann.Points));
    }

    [Fact]
    public void AnUnknownOfferOrOneThatDoesNotFitCostsNothing()
    {
        // One more point fits: int.MaxValue - 1 plus any quantity above 1 would overflow, so the
        // points offer has to be refused with the coins untouched.
        _server.SetBalance(_ann.Id, Currency.Points, int.MaxValue - 1);
        var coins = _ann.Coins;

        _ann.Send("buy_points", new { id = "com.tessavo.qv.points.1" }).ExpectError("buy_points");
        _ann.Send("buy_prem", new { id = "com.tessavo.qv.points.0" }).ExpectError("buy_prem");

        Assert.Equal(coins, _ann.Coins);
    }

    [Fact]
    public void PremiumDaysAreAddedToWhatIsLeft()
    {
        // New days count from the old end if that is still ahead, otherwise from now. The first
        // purchase gives 1; 12 hours later 0.5 is left, and 0.5 + 1 = 1.5; after 9 more days
        // nothing is left, so the result is 1 again. The exact comparison needs the clock to stand
        // still between purchase and reading.
        double DaysLeftAfterBuying()
        {
            _ann.Send("buy_prem", new { id = "com.tessavo.qv.premium.1" }).Expect("buy_prem_success");
            return ((DateTimeOffset)_ann.State["dtp"]! - _server.Now).TotalDays;
        }

        Assert.Equal(1, DaysLeftAfterBuying());
        _server.Jump(TimeSpan.FromHours(12));
        Assert.Equal(1.5, DaysLeftAfterBuying());
        _server.Jump(TimeSpan.FromDays(9));
        Assert.Equal(1, DaysLeftAfterBuying());
    }

    [Fact]
    public void FreePointsAreForThePoorOnceInAWhile()
    {
        WirePlayer Take() => _ann.Send("buy_points", new { id = FreePoints.ProductId });
        string Validation() => _ann.Send("get_validate_rw").Expect("validate_rw").Json.ToJsonString();

        // The text is compared whole. It holds no custom_data, because a player with enough points
        // is offered no view; tests that call Promise therefore lower the balance first.
        Assert.Equal("""{"time":"null","count":1000}""", Validation());
        Assert.Equal(1000, Take().ExpectError("forbidden").Int("params.count"));

        _server.SetBalance(_ann.Id, Currency.Points, 999);
        Assert.Equal(1999, Take().Points);

        // At 0 points the wait is the one thing left to refuse her. The last grant fell at 12:00
        // and the next is due at 12:30, so after 29 minutes tl is 60 seconds, and one more minute
        // opens it again.
        _server.SetBalance(_ann.Id, Currency.Points, 0);
        _server.Jump(TimeSpan.FromMinutes(29));
        Assert.Equal("""{"time":"2030-03-04T12:30:00.000Z","count":0}""", Validation());
        Assert.Equal(60, Take().ExpectError("forbidden").Int("params.tl"));

        _server.Jump(TimeSpan.FromMinutes(1));
        Assert.Equal(1000, Take().Points);
    }

    [Fact]
    public async Task AnAdPaysOnceAndOnlyWhenAskedForAndWatchedToTheEnd()
    {
        async Task<string> Watch(string custom, double seconds)
        {
            var view = (await LoadAd(_ann, custom)).Text("view");
            _server.Advance(seconds);
            return view;
        }

        _server.SetBalance(_ann.Id, Currency.Points, 0);

        Assert.Equal("no_fill", (await LoadAd(_ann, custom: null))["code"]?.ToString());
        var custom = Promise(_ann);
        // A view reported after one second earns nothing, yet the same custom data still loads
        // another, which is then watched in full and paid.
        Assert.Equal("view_wrong", await ReportAd(await Watch(custom, 1), _ann));
        var view = await Watch(custom, AdNetwork.Seconds);
        Assert.Null(await ReportAd(view, _ann));
        _ann.Expect("buy_points_success");
        Assert.Equal(1000, _ann.Points);

        // Balance and delay both allow a further grant again, so the refusals below come from
        // custom data and a view that have already been used.
        _server.SetBalance(_ann.Id, Currency.Points, 0);
        _server.Jump(FreePoints.Delay);
        Assert.NotEqual(custom, Promise(_ann));
        Assert.Equal("no_fill", (await LoadAd(_ann, custom))["code"]?.ToString());
        Assert.Equal("view_wrong", await ReportAd(view, _ann));
        _ann.ExpectNo("buy_points_success");
    }

    [Fact]
    public async Task StrangersGetNoViewsAndEachPlayerHoldsOnlyAFewOfHisOwn()
    {
        var bob = _server.Player("Bob");
        _server.SetBalance(_ann.Id, Currency.Points, 0);
        _server.SetBalance(bob.Id, Currency.Points, 0);
        // Were refused loads counted as views held, these twenty would leave Ann no room for the
        // MostViewsEach loads that must succeed next.
        for (var load = 0; load < 20; load++)
            Assert.Equal("no_fill", (await LoadAd(_ann, custom: null))["code"]?.ToString());

        var custom = Promise(_ann);
        var anns = new List<string>();
        for (var load = 0; load < AdNetwork.MostViewsEach; load++)
            anns.Add((await LoadAd(_ann, custom)).Text("view"));
        Assert.Equal("no_fill", (await LoadAd(_ann, custom))["code"]?.ToString());

        // Ann's full allowance leaves Bob's untouched. His view is then watched to the end before
        // she reports it, so the wrong viewer is what gets it refused.
        var bobs = (await LoadAd(bob, Promise(bob))).Text("view");
        _server.Advance(AdNetwork.Seconds);
        Assert.Equal("view_wrong", await ReportAd(bobs, _ann));
        Assert.Null(await ReportAd(anns[0], _ann));
        _ann.Expect("buy_points_success");
        Assert.Equal(1000, _ann.Points);
        Assert.Equal(0, bob.Points);
    }

    /// <summary>
    /// Player ids are public, so whoever shares a player's address could otherwise take all of his views by naming
    /// him, and a new log-in would not get them back.
    /// </summary>
    [Fact]
    public async Task OnlyTheCustomDataThatThePlayerAloneWasGivenClaimsHisViews()
    {
        var bob = _server.Player("Bob");
        _server.SetBalance(_ann.Id, Currency.Points, 0);
        _server.SetBalance(bob.Id, Currency.Points, 0);
        var (anns, bobs) = (Promise(_ann), Promise(bob));
        Assert.DoesNotContain(anns, bob.TakeAll().Select(line => line.Raw).Concat([bobs]));

        // Missing, empty, another player's, one character short and in capitals: the match has to
        // be whole and case-sensitive. Each is tried MostViewsEach times, enough to use up Ann's
        // places if refused loads took any, and the next loop needs them all.
        foreach (var wrong in new[] { null, "", bobs, anns[..^1], anns.ToUpperInvariant() })
        {
            for (var load = 0; load < AdNetwork.MostViewsEach; load++)
                Assert.Equal("no_fill", (await LoadAd(_ann, wrong))["code"]?.ToString());
        }

        var views = new List<string>();
        for (var load = 0; load < AdNetwork.MostViewsEach; load++)
            views.Add((await LoadAd(_ann, anns)).Text("view"));
        _server.Advance(AdNetwork.Seconds);
        Assert.Null(await ReportAd(views[^1], _ann));
        _ann.Expect("buy_points_success");
    }

    /// <summary>
    /// Players who share an address each watch for themselves; the view is the one whose client asked.
    /// </summary>
    [Fact]
    public async Task EachPlayerOnAnAddressIsPaidForHisOwnViewAndNobodyElsewhereMayAskForIt()
    {
        var bob = _server.Player("Bob");
        var promises = new Dictionary<WirePlayer, string>();
        foreach (var player in new[] { _ann, bob })
        {
            _server.SetBalance(player.Id, Currency.Points, 0);
            promises[player] = Promise(player);
        }

        var elsewhere = await LoadAd(_ann, promises[_ann], from: IPAddress.Parse("127.0.0.2"));
        Assert.Equal("no_fill", elsewhere["code"]?.ToString());
        // Bob's view is loaded first but Ann's is reported first, so payment has to follow the
        // view itself and not the order of loading.
        var (bobs, anns) =
            ((await LoadAd(bob, promises[bob])).Text("view"), (await LoadAd(_ann, promises[_ann])).Text("view"));
        _server.Advance(AdNetwork.Seconds);

        Assert.Null(await ReportAd(anns, _ann));
        Assert.Null(await ReportAd(bobs, bob));
        _ann.Expect("buy_points_success");
        bob.Expect("buy_points_success");
        Assert.Equal((1000, 1000), (_ann.Points, bob.Points));
    }

    [Fact]
    public async Task AReceiptIsCreditedOnceToItsBuyerEvenAcrossARestart()
    {
        var bob = _server.Player("Bob");
        var coins = _ann.Coins;
        var purchase = await Post("/store/pay", new { product = "com.tessavo.qv.coins.100", buyer = _ann.Id });
        // Kept as text, so that single values can be swapped below while the signature stays as
        // issued.
        var honest =
            $$"""{"purchase_data":{{purchase["receipt"]!.ToJsonString()}},"signature":"{{purchase["signature"]}}"}""";

        // As issued, the receipt names Ann as the buyer; with Bob's id written in, it no longer
        // goes with its signature. The raised product fails in the same way, even for Ann.
        bob.Send("verify_purchase", honest).ExpectError("in_app_purchase");
        var readdressed = honest.Replace($"\"buyer\":{_ann.Id}", $"\"buyer\":{bob.Id}");
        bob.Send("verify_purchase", readdressed).ExpectError("in_app_purchase");
        _ann.Send("verify_purchase", honest.Replace("coins.100", "coins.10000")).ExpectError("in_app_purchase");
        _ann.Send("verify_purchase", "{}").ExpectError("in_app_purchase");

        // The first claim comes after the restart, so a receipt issued before it must still be
        // accepted, and the claim itself must then be remembered.
        _server.Restart();
        var ann = _server.LogIn(_ann.Token);
        var order = ann.Send("verify_purchase", honest).Expect("verify_purchase_success").Text("order_id");
        ann.Send("verify_purchase", honest).ExpectError("in_app_purchase");

        Assert.Equal((coins + 100, coins), (ann.Coins, bob.Coins));
        Assert.Equal(order, ann.Send("get_android_purchase_ids").Expect("android_purchase_ids").Text("settled.0"));
    }

    [Fact]
    public async Task AnotherServicesReceiptIsWorthNothingHere()
    {
        using var other = new TestServer();
        var purchase = await Post("/store/pay", new { product = "com.tessavo.qv.coins.100", buyer = _ann.Id });

        other.Player()
            .Send("verify_purchase", new { purchase_data = purchase["receipt"], signature = purchase["signature"] })
            .ExpectError("in_app_purchase");
    }

    /// <summary>Asks whether a view would pay, as the player's client does: the custom data of the leave.</summary>
    private static string Promise(WirePlayer player) =>
        player.Send("get_validate_rw").Expect("validate_rw").Text("custom_data");

    /// <summary>Asks for a view as the player's device does, by default from the player's own address.</summary>
    private async Task<WireLine> LoadAd(WirePlayer viewer, string? custom, IPAddress? from = null)
    {
        // With null, Post falls back on the server's shared client, which is not disposed here; a
        // client made for another address lives for this one request.
        using var http = from is null ? null : FromAddress(from);
        return await Post("/ads/load", new { unit = "rewarded", user_id = viewer.Id, custom_data = custom }, http);
    }

    /// <summary>
    /// Makes requests arrive from the given address: the socket is bound to it before connecting,
    /// with port 0 letting the system pick a free port, and no proxy stands in between. The stream
    /// owns the socket, so closing the stream closes it too.
    /// </summary>
    private static HttpClient FromAddress(IPAddress from) => new(new SocketsHttpHandler
    {
        UseProxy = false,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        },
    });

    /// <summary>
    /// Null means the view was accepted; a refusal is returned as its code.
    /// </summary>
    private async Task<string?> ReportAd(string view, WirePlayer viewer) =>
        (string?)(await Post("/ads/complete", new { view, user_id = viewer.Id }))["code"];

    private async Task<WireLine> Post(string path, object body, HttpClient? http = null)
    {
        using var answer = await (http ?? _server.Http).PostAsJsonAsync(_server.Url(path), body);
        return new WireLine(await answer.Content.ReadAsStringAsync());
    }
}
