using System.Net.Http.Json;
using Duvarlin.Client;
using Duvarlin.Desktop;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

/// <summary>Getting coins, points and premium: the real client, the sandbox plug-ins and the local service.</summary>
public sealed class ShoppingStoryTests : IDisposable
{
    private const int Coins = Accounts.StartingCoins;

    private readonly TestServer _server = new();
    private readonly App _app;

    public ShoppingStoryTests() => _app = App.OnLocalServer(_server);

    public enum Step
    {
        Asking,
        Paid,
        Credited,
        Finished,
    }

    private static long Id => long.Parse(User.UID!);

    private static bool IsFree => !Navigator.Instance.Loader.Active && !MainUI.IsUIBlocked() && !MainUI.IsHoverFlag;

    private bool IsPurchaseKept => _app.Secrets.Get(UnfinishedPurchases.Key) is not (null or "[]");

    public void Dispose()
    {
        _app.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void CoinsAreBoughtAndSpentOnPointsAndPremium()
    {
        var points = User.Points;
        TapRow<PointsItem>(BuyPointsMenu.SCREEN_ID, 3);
        _app.Answer(1);
        TapRow<CoinsItem>(BuyCoinsMenu.SCREEN_ID, 0);
        Assert.True(_app.Shows("No money moves") && _app.Shows("$0.99"));
        _app.Tap("ConfirmPurchase");
        _app.Until(() => IsFree);
        Assert.Equal(Coins + 100, User.Coins);

        TapRow<PointsItem>(BuyPointsMenu.SCREEN_ID, 3);
        _app.Until(() => IsFree);
        Assert.Equal((Coins + 20, points + 25_000), (User.Coins, User.Points));

        TapRow<PremiumItem>(BuyPremiumMenu.SCREEN_ID, 1);
        _app.Until(() => IsFree);
        Assert.Equal(Coins - 20, User.Coins);
        Assert.Equal(3, (User.PremiumTime - User.ServerTime).TotalDays, precision: 2);
    }

    [Fact]
    public void BackCancelsThePurchaseAndStaysInTheStore()
    {
        TapRow<CoinsItem>(BuyCoinsMenu.SCREEN_ID, 0);

        _app.Press(Key.Back);

        _app.Until(() => IsFree);
        Assert.Equal((BuyCoinsMenu.SCREEN_ID, Coins, false), (Navigator.currentScreen, User.Coins, IsPurchaseKept));
    }

    [Theory]
    [InlineData(Step.Asking, true)]
    [InlineData(Step.Paid, true)]
    [InlineData(Step.Paid, false)]
    [InlineData(Step.Credited, true)]
    [InlineData(Step.Credited, false)]
    [InlineData(Step.Finished, true)]
    public void AnInterruptedPurchaseIsCreditedExactlyOnce(Step step, bool isKilled)
    {
        TapRow<CoinsItem>(BuyCoinsMenu.SCREEN_ID, 0);
        if (step is Step.Paid or Step.Credited)
            Connector.Stop();
        if (step != Step.Asking)
            _app.Tap("ConfirmPurchase");
        _app.Wait(0.5f);
        if (step == Step.Credited)
            VerifyOutOfEarshot();
        Assert.Equal(step is Step.Paid or Step.Credited, IsPurchaseKept);
        Assert.Equal(step >= Step.Credited ? Coins + 100 : Coins, CoinsOnTheServer());

        if (isKilled)
            _app.Restart();
        _app.Until(() => User.IsFullLoad);
        for (var visit = 0; visit < 2; visit++)
        {
            Open<CoinsItem>(BuyCoinsMenu.SCREEN_ID);
            _app.Wait(1);
            Assert.True(IsFree);
            Navigator.Back();
        }

        var expected = step == Step.Asking ? Coins : Coins + 100;
        Assert.Equal((expected, expected, false), (User.Coins, CoinsOnTheServer(), IsPurchaseKept));
    }

    [Fact]
    public void AnAdPaysOnlyWhenWatchedToTheEndAndThenThereIsAWait()
    {
        _server.SetBalance(Id, Currency.Points, 40);
        TapRow<PointsItem>(BuyPointsMenu.SCREEN_ID, 0);
        _app.Until(() => _app.Shows("suit your interests"));
        _app.Answer(0);
        _app.Until(() => _app.Shows("Not personalised"));
        _app.Wait(AdNetwork.Seconds - 1);
        _app.Tap("CloseAd");
        _app.Wait(AdNetwork.Seconds);
        Assert.True(IsFree);
        Assert.Equal(40, User.Points);

        _app.Restart();
        _app.Until(() => User.IsFullLoad);
        TapRow<PointsItem>(BuyPointsMenu.SCREEN_ID, 0);
        _app.Until(() => _app.Shows("The points are yours"));
        Assert.True(_app.Shows("Not personalised") && _app.Shows("No money moves"));
        _app.Tap("CloseAd");
        _app.Until(() => IsFree);
        Assert.Equal(40 + FreePoints.Count, User.Points);

        TapRow<PointsItem>(BuyPointsMenu.SCREEN_ID, 0);
        _app.Until(() => _app.Shows("The next ones come in"));
    }

    [Fact]
    public void WhenThereIsNoAdToShowThePointsAreGivenAnyway()
    {
        _server.SetBalance(Id, Currency.Points, 40);
        TapRow<PointsItem>(BuyPointsMenu.SCREEN_ID, 0);
        _app.Until(() => _app.Shows("suit your interests"));

        // The player has been told that a view would pay, and all his views are taken already.
        var custom = _server.Run(world => world.Get<FreePoints>().PromiseOf(world.Accounts.Get(Id)));
        for (var view = 0; view < AdNetwork.MostViewsEach; view++)
        {
            var load = new { unit = "rewarded", user_id = Id, custom_data = custom };
            _server.Http.Send(new(HttpMethod.Post, _server.Url("/ads/load")) { Content = JsonContent.Create(load) })
                .Dispose();
        }
        _app.Answer(1);

        _app.Until(() => User.Points == 40 + FreePoints.Count, seconds: 1);
        Assert.True(IsFree);
        Assert.Equal(Coins, User.Coins);
    }

    private int CoinsOnTheServer() => _server.Run(world => world.Accounts.Get(Id).Coins);

    // The kept receipt reaches the server, but the confirmation never reaches the client.
    private void VerifyOutOfEarshot()
    {
        var kept = new UnfinishedPurchases(_app.Secrets).Of(User.UID!).Single();
        using var line = _server.LogIn(User.Token!);
        line.Send("verify_purchase", new { purchase_data = kept["receipt"], signature = kept["signature"] });
    }

    private void Open<TRow>(int screen) where TRow : Node
    {
        Navigator.Show(screen, true);
        _app.Until(() => _app.Rows<TRow>().Count > 0 && IsFree);
    }

    private void TapRow<TRow>(int screen, int index) where TRow : Node
    {
        Open<TRow>(screen);
        _app.Tap(_app.Rows<TRow>()[index]);
        _app.Step();
    }
}
