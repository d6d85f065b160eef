/*
 * Tests how coins, shop items and collection pieces pass from Ann to Bob. Coins take two steps: an
 * offer, which sends Ann a pin by push, and a confirmation with that pin and the same verify code.
 * Items and pieces change hands in one command. Balances are compared on both sides, so a refused
 * gift must cost nothing and a repeated one must not count twice.
 */
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public sealed class GiftTests : IDisposable
{
    private const string Code = "ABCDEFGHIJKLMNO";
    private const int Start = Accounts.StartingCoins;

    private readonly TestServer _server = new();
    private readonly WirePlayer _ann;
    private readonly WirePlayer _bob;

    public GiftTests() => (_ann, _bob) = (_server.Player("Ann").EnablePush(), _server.Player("Bob"));

    public void Dispose() => _server.Dispose();

    [Fact]
    public void CoinsMoveAtTheConfirmationAndOnlyOnce()
    {
        var pin = Offer(20);
        // The offer alone reserves nothing; both balances are still whole.
        Assert.Equal((Start, Start), (_ann.Coins, _bob.Coins));

        Confirm(pin).Expect("present_confirm");
        // The pin is used up by the first confirmation, so a repeated message cannot move the
        // coins again.
        Confirm(pin).ExpectError("pin_wrong");

        Assert.Equal((Start - 20, Start + 20), (_ann.Coins, _bob.Coins));
        var message = _bob.Expect("user_msg");
        Assert.Equal(("present", "A gift of 20 coins"), (message.Text("kind"), message.Text("msg")));
    }

    /// <summary>
    /// Ann is account 1 and Bob 2, as they register first on a new server; 404 is nobody.
    /// 4294967297 is 2 to the 32nd plus 1 and would turn into a gift of 1 if cut to 32 bits. The
    /// number of twenty nines does not fit in 64 bits either, so the request itself is bad.
    /// </summary>
    [Theory]
    [InlineData("2", "0", "amount_wrong")]
    [InlineData("2", "-5", "amount_wrong")]
    [InlineData("2", "10001", "amount_wrong")]
    [InlineData("2", "4294967297", "amount_wrong")]
    [InlineData("2", "99999999999999999999", "bad_request")]
    [InlineData("2", "51", "no_coins")]
    [InlineData("1", "5", "user_wrong")]
    [InlineData("404", "5", "user_wrong")]
    public void ABadGiftOfCoinsGetsNoPin(string id, string amount, string code)
    {
        // Written as raw JSON so that amounts too large for any C# integer still reach the server
        // as numbers.
        _ann.Send("present", $$"""{"id":{{id}}, "amount":{{amount}}, "verify_code":"{{Code}}"}""").ExpectError(code);

        Assert.Empty(_ann.TakePushes());
    }

    [Fact]
    public void AConfirmationHasOneTryByTheGiverAndInTime()
    {
        var pin = Offer(20);
        _bob.Send("present_confirm", new { pin, verify_code = Code }).ExpectError("pin_wrong");
        Confirm("guess").ExpectError("pin_wrong");
        // The right pin comes too late: the wrong guess before it has spent the offer.
        Confirm(pin).ExpectError("pin_wrong");
        // A fresh pin is of no use with another verify code than the one given at the offer.
        Confirm(Offer(20), "ANOTHERDEVICE").ExpectError("verify_code_wrong");
        pin = Offer(20);
        // One second past the limit, so the pin is refused for its age alone.
        _server.Jump(CoinGifts.TimeToConfirm + TimeSpan.FromSeconds(1));
        Confirm(pin).ExpectError("pin_wrong");

        Assert.Equal((Start, Start), (_ann.Coins, _bob.Coins));
    }

    [Fact]
    public void WhatChangesBeforeTheConfirmationIsCheckedAgain()
    {
        var pin = Offer(Start);
        // Spends coins between offer and confirmation, so the sum that was covered when offered no
        // longer is.
        _ann.Send("buy_points", new { id = "com.tessavo.qv.points.1" });
        Confirm(pin).ExpectError("no_coins");
        Assert.Equal(Start, _bob.Coins);

        var left = _ann.Coins;
        pin = Offer(left);
        // Bob's balance is at the top of its range, so even one coin more would overflow. The gift
        // must fail as a whole, leaving Ann's coins where they were.
        _server.SetBalance(_bob.Id, Currency.Coins, int.MaxValue);
        Confirm(pin).ExpectError("balance_overflow");
        Assert.Equal(left, _server.LogIn(_ann.Token).Coins);
    }

    [Fact]
    public void AnItemIsPaidByTheGiverAndCannotBeGivenTwice()
    {
        List<string> Offered() => [.. _ann.Send("get_gift_assets", new { id = _bob.Id }).Expect("gift_assets")
            .Array("smile").Select(item => (string)item!["id"]!)];
        WirePlayer Give(string item, long to) => _ann.Send("gift_asset", new { asset_id = item, to_id = to });
        var price = ItemCatalog.Get("smile_dice").Price!.Value;
        _server.SetBalance(_ann.Id, Currency.Coins, price - 1);
        Give("smile_dice", _bob.Id).ExpectError("no_coins");
        // Enough for two, so that the second gift is refused because Bob has the item and not for
        // want of coins.
        _server.SetBalance(_ann.Id, Currency.Coins, 2 * price);
        Assert.Equal(["smile_dice"], Offered());

        Give("smile_dice", _ann.Id).ExpectError("user_wrong");
        Give("board_tour", _bob.Id).ExpectError("asset_wrong");
        Give("smile_dice", _bob.Id).Expect("gift_asset_success");
        // Bob owns it by now; the refusal leaves Ann the price of one, as the balances below show.
        Give("smile_dice", _bob.Id).ExpectError("asset_wrong");

        Assert.Equal((price, Start), (_ann.Coins, _bob.Coins));
        Assert.Empty(Offered());
        Assert.Equal("smile_dice", _bob.Expect("user_msg").Text("payload"));
    }

    [Fact]
    public void OnlyASparePieceChangesHands()
    {
        var cats = Collections.All[0];
        WirePlayer Give(long to) => _ann.Send("gift_coll_item", new { coll_id = cats.Id, item_id = 7, to_id = to });
        int Held(WirePlayer player) =>
            _server.Run(world => world.Get<Collections>().Count(world.Accounts.Get(player.Id), cats, 7));
        // Ann gets the same piece twice: one to keep and one to spare.
        for (var i = 0; i < 2; i++)
            _server.Run(world => world.Get<Collections>().Give(world.Accounts.Get(_ann.Id), cats, 7));

        Give(_ann.Id).ExpectError("gift_coll_item");
        Give(_bob.Id).Expect("gift_coll_item_success");
        // Her last one may not be given away, so after one gift both hold exactly one.
        Give(_bob.Id).ExpectError("no_items");

        Assert.Equal((1, 1), (Held(_ann), Held(_bob)));
        Assert.Equal("""{"coll_id":"smile_cats","item_id":7}""", _bob.Expect("user_msg").Text("payload"));
    }

    /// <summary>
    /// The pin is taken from the push and not from the connection, which is why Ann has pushes
    /// enabled. Single also fails the test if an offer brings none or several.
    /// </summary>
    private string Offer(int amount) =>
        _ann.Send("present", new { id = _bob.Id, amount, verify_code = Code }).TakePushes().Single().Text("pin");

    private WirePlayer Confirm(string pin, string code = Code) =>
        _ann.Send("present_confirm", new { pin, verify_code = code });
}
