/*
 * Answers price requests from two fixed lists of offers and carries out purchases from them. A
 * purchase looks its offer up by id, checks the buyer's limit, takes the coins and then hands over
 * the goods. The free points offer stands in the points list but goes through FreePoints, which
 * has its own conditions.
 */
namespace Duvarlin.LocalServer;

/// <summary>Sells points and days of premium for coins.</summary>
internal sealed class Shops
{
    private static readonly Offer[] PointOffers =
    [
        new(FreePoints.ProductId, Price: 0, FreePoints.Count),
        new("com.tessavo.qv.points.1", Price: 10, Quantity: 2500),
        new("com.tessavo.qv.points.2", Price: 35, Quantity: 10_000),
        new("com.tessavo.qv.points.3", Price: 80, Quantity: 25_000),
        new("com.tessavo.qv.points.4", Price: 280, Quantity: 100_000),
        new("com.tessavo.qv.points.5", Price: 650, Quantity: 250_000),
        new("com.tessavo.qv.points.6", Price: 2200, Quantity: 1_000_000),
    ];

    private static readonly Offer[] PremiumOffers =
    [
        new("com.tessavo.qv.premium.1", Price: 15, Quantity: 1),
        new("com.tessavo.qv.premium.3", Price: 40, Quantity: 3),
        new("com.tessavo.qv.premium.7", Price: 80, Quantity: 7),
        new("com.tessavo.qv.premium.30", Price: 280, Quantity: 30),
        new("com.tessavo.qv.premium.90", Price: 700, Quantity: 90),
        new("com.tessavo.qv.premium.365", Price: 2200, Quantity: 365),
    ];

    /// <summary>
    /// Compared with the premium a buyer already holds, before the new days are added.
    /// </summary>
    private static readonly TimeSpan LongestPremium = TimeSpan.FromDays(3650);

    private readonly World _world;
    private readonly FreePoints _freePoints;

    public Shops(World world, FreePoints freePoints)
    {
        (_world, _freePoints) = (world, freePoints);
        world.Router.On("get_points_price", request => request.Reply("points_price", new { ids = PointOffers }));
        world.Router.On("get_prem_price", request => request.Reply("prem_price", new { ids = PremiumOffers }));
        world.Router.On("buy_points", BuyPoints);
        world.Router.On("buy_prem", BuyPremium);
    }

    private void BuyPoints(Request request)
    {
        var (buyer, offer) = (request.Account, Find(PointOffers, request.Text("id")));
        // Checked before the debit, so no coins are taken for points that would not fit.
        if (offer is null || offer.Quantity > Wallet.Room(buyer, Currency.Points))
            throw new Refusal("buy_points");

        // Give sends the success message itself, so this branch returns without a reply of its
        // own.
        if (offer.Id == FreePoints.ProductId)
        {
            _freePoints.Give(buyer);
            return;
        }

        // The debit comes first, so if it throws, no points are credited.
        _world.Wallet.Debit(buyer, Currency.Coins, offer.Price, offer.Id);
        _world.Wallet.Credit(buyer, Currency.Points, offer.Quantity, offer.Id);
        request.Reply("buy_points_success");
    }

    private void BuyPremium(Request request)
    {
        var (buyer, offer) = (request.Account, Find(PremiumOffers, request.Text("id")));
        if (offer is null || buyer.PremiumUntil > _world.Now + LongestPremium)
            throw new Refusal("buy_prem");

        _world.Wallet.Debit(buyer, Currency.Coins, offer.Price, offer.Id);
        // Running premium is extended from its end: with 2 days left, a 7-day offer ends 9 days
        // from now. Otherwise the days count from now, not from the old end.
        buyer.PremiumUntil = (buyer.IsPremium ? buyer.PremiumUntil : _world.Now).AddDays(offer.Quantity);
        request.Reply("buy_prem_success");
    }

    private static Offer? Find(Offer[] offers, string id) => Array.Find(offers, offer => offer.Id == id);

    private sealed record Offer(string Id, int Price, int Quantity);
}
