/*
 * FillItem keeps the id and price of the package, and a tap runs BuyPoints with them. That leads
 * to the advertisement, to a purchase command or to the offer of coins. The outcome is heard by
 * BuyPointsMenu, not here.
 */
namespace Duvarlin.Client;

/// <summary>A package of points. The one without a price is earned by watching an advertisement.</summary>
public sealed class PointsItem : ShopRow
{
    private readonly BuyPointsMenu _menu;
    private string _id = "";
    private int _price;

    public PointsItem(BuyPointsMenu menu) : base("points")
    {
        _menu = menu;
        Activated += BuyPoints;
        Lay(
            CreditsText = Label(Style.Heading),
            ForText = Label(Style.Caption),
            PriceTag(PriceText = Label(PriceStyle), Coin = Icon("icon_coins", 36), Selector = Icon("reward", 52)));
    }

    public Label CreditsText { get; }
    public Label ForText { get; }
    public Label PriceText { get; }
    public Image Coin { get; }
    public Image Selector { get; }

    private bool IsFree => _price == 0;

    protected override void FillItem(JSONNode item)
    {
        (_id, _price) = (item["id"].Value, item["price"].AsInt);
        CreditsText.Text = Utils.FormatScore(item["quantity"].AsInt);
        ForText.Text = User.Translate[IsFree ? "watch" : "for"];
        PriceText.Text = Utils.FormatScore(_price);
        // Both sides are set on each fill, so a row that was free before shows its price again.
        Coin.Active = PriceText.Active = !IsFree;
        Selector.Active = IsFree;
    }

    private void BuyPoints()
    {
        // Stored before anything is sent, because the menu reads it when the success arrives.
        _menu.PointsValue = _price;
        Statistic.LogEvent("BuyPoints", "Buy points", _id);
        // Tested before the coins: a price of 0 is within any balance of 0 or more and would be
        // requested without the advertisement.
        if (IsFree)
        {
            BuyPointsMenu.AskForFreePoints();
        }
        else if (User.Coins >= _price)
        {
            Navigator.SwitchLoader(true, User.Translate["points_buying"]);
            Connector.SendCommand("buy_points", new JSONNode { ["id"] = _id });
        }
        else
        {
            Statistic.LogEvent("BuyPoints", "No coins for buy points");
            OfferCoins("BuyPoints");
        }
    }
}
