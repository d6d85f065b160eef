using System.Text.Json;
using Duvarlin.Client;

namespace Duvarlin.Tests;

/// <summary>The three shops against a scripted server.</summary>
public sealed class ShopScreenTests : IDisposable
{
    private const string FreeRequest = """{"id":"com.tessavo.qv.points.0"}""";

    private readonly App _app = App.LoggedIn();

    private static bool IsWaiting => Navigator.Instance.Loader.Active;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void AReusedFreeRowShowsItsPriceAgainAndBuysByItsId()
    {
        var row = OpenPoints(price: 0);
        Assert.Equal(["1 000", "for an ad"], _app.Texts(row));

        _app.Server.Send("free", new { count = 1000, delay = 60 }).Expect("get_points_price", "");
        _app.Server.Send("points_price", new { ids = new[] { new { id = "big", price = 250, quantity = 9000 } } });
        Assert.Equal(["9 000", "for", "250"], _app.Texts(row));
        Assert.True(row.Coin.IsShown && !row.Selector.IsShown);

        _app.Tap(row);
        _app.Server.Expect("buy_points", """{"id":"big"}""");
        _app.Server.SendError("anything");
        Assert.False(IsWaiting || Navigator.Instance.Dialog.Active);
    }

    [Theory]
    [InlineData(0, 2, "fewer than 2.")]
    [InlineData(65, 0, "next ad in 1 h 5 min")]
    [InlineData(51 * 60, 1, "fewer than 1. The next ones come in 2 d 3 h 0 min")]
    public void AWaitIsExplainedAndLeavesTheAppUncovered(int minutes, int count, string text)
    {
        _app.Tap(OpenPoints(price: 0));
        _app.Server.Expect("get_validate_rw", "");

        var time = minutes == 0 ? "null" : $"{_app.Server.Now.AddMinutes(minutes + 0.5):O}";
        _app.Server.Send("validate_rw", new { time, count });

        Assert.Contains(text, Navigator.Instance.Dialog.Title);
        Assert.False(MainUI.IsHoverFlag || IsWaiting);
    }

    [Theory]
    [InlineData(5400, 0, "come in 1 h 30 min")]
    [InlineData(59, 0, "come in 0 min")]
    [InlineData(5400, 500, "fewer than 500")]
    public void WithoutAnAdThePointsAreAskedForPlainly(int tl, int count, string text)
    {
        _app.Tap(OpenPoints(price: 0));
        _app.Server.Send("validate_rw", new { count = 0 });
        _app.Answer(1);

        // The scripted web knows no advertisements. Its answer takes real time, not frames.
        _app.Until(() => !MainUI.IsHoverFlag, seconds: 600);
        _app.Server.Expect("buy_points", FreeRequest);
        _app.Server.SendError("forbidden", new { tl, count });

        Assert.Contains(text, Navigator.Instance.Dialog.Title);
        Assert.Equal("PERSONALIZED", Settings.Load(Ads.CONSENT_KEY));
    }

    [Fact]
    public void PremiumNeedsTheCoinsAndTellsOfARefusal()
    {
        Navigator.Show(BuyPremiumMenu.SCREEN_ID, true);
        _app.Server.Expect("get_prem_price", "");
        var ids = new[] { new { id = "a", price = 250, quantity = 1 }, new { id = "b", price = 251, quantity = 30 } };
        _app.Server.Send("prem_price", new { ids });
        var rows = _app.Rows<PremiumItem>();
        Assert.Equal(["1 day", "30 days"], rows.Select(row => row.DaysText.Text));
        Assert.Equal([true, false], rows.Select(row => row.Delimiter.Active));

        _app.Tap(rows[1]);
        _app.Answer(0);
        _app.Server.ExpectNo("buy_prem");
        _app.Tap(rows[0]);
        _app.Server.Expect("buy_prem", """{"id":"a"}""");
        _app.Server.SendError("buy_prem");

        Assert.Equal(User.Translate["server_error"], Navigator.Instance.Dialog.Title);
        Assert.Contains("BuyPremium server error", _app.Reports.TakeErrors()[0]);
    }

    [Theory]
    [InlineData("REQUEST_FAIL", false, false)]
    [InlineData("EMPTY_LIST", false, false)]
    [InlineData("ACKNOWLEDGE_FAIL", false, false)]
    [InlineData("CANT_BUY", true, false)]
    [InlineData("BUY_FAIL", true, true)]
    [InlineData("FINISH_FAIL", true, true)]
    public void NoStoreErrorLeavesTheScreenWaitingOrLocked(string code, bool isTold, bool isReported)
    {
        Navigator.Show(BuyCoinsMenu.SCREEN_ID, true);
        EventManager.SendEvent(MainUI.COMMAND, MainUI.LOCK);

        FromStore(new { name = "billing2", error = new { code } });

        Assert.Equal((isTold, isReported), (_app.Shows(code), _app.Reports.TakeErrors().Count > 0));
        if (isTold)
            _app.Answer(0);
        Assert.False(IsWaiting || MainUI.IsUIBlocked());
    }

    [Fact]
    public void TheReceiptGoesToTheServerAsItCameAndARefusalUncoversTheApp()
    {
        Navigator.Show(BuyCoinsMenu.SCREEN_ID, true);
        _app.Server.Expect("get_android_purchase_ids", "");
        var product = new { id = "p", title = "A 1.000 coins", price = "149,00 ₽", currency = "EUR" };
        FromStore("LIST", new[] { product });
        Assert.Equal(["1 000", "for 149,00 ₽"], _app.Texts(_app.Find<CoinsItem>()));
        Assert.Equal((149m, "EUR"), (Billing.GetPriceByProductAnd("p"), Billing.GetCurrencyByProductAnd("p")));
        Assert.Equal((0m, "RUB"), (Billing.GetPriceByProductAnd("q"), Billing.GetCurrencyByProductAnd("q")));
        MainUI.IsHoverFlag = true;

        FromStore("PURCHASE", new { receipt = new { purchaseToken = "t", n = 1 }, signature = "s/=", product = "p" });
        _app.Server.Expect("verify_purchase", """{"purchase_data":{"purchaseToken":"t","n":1},"signature":"s/="}""");
        _app.Server.SendError("in_app_purchase");

        _app.Answer(0);
        Assert.False(MainUI.IsHoverFlag || MainUI.IsUIBlocked());
    }

    private PointsItem OpenPoints(int price)
    {
        Navigator.Show(BuyPointsMenu.SCREEN_ID, true);
        _app.Server.Expect("get_points_price", "");
        _app.Server.Send("points_price", new { ids = new[] { new { id = "row", price, quantity = 1000 } } });
        return _app.Find<PointsItem>();
    }

    private void FromStore(string type, object data) =>
        FromStore(new { name = "billing2", data = JsonSerializer.Serialize(new { type, data }) });

    private void FromStore(object answer)
    {
        _app.Stage.Messages.Send("OnDataReceive", JsonSerializer.Serialize(answer));
        _app.Step();
    }
}
