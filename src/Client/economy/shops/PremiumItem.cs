/*
 * FillItem keeps the package's id, price and days, and a tap runs BuyPremium with them. It sends
 * buy_prem when the coins suffice and otherwise offers the coins store. BuyPremiumMenu hears the
 * answer.
 */
namespace Duvarlin.Client;

/// <summary>A package of premium days.</summary>
public sealed class PremiumItem : ShopRow
{
    private string _id = "";
    private int _price;
    private int _days;

    public PremiumItem() : base("premium")
    {
        Activated += BuyPremium;
        Lay(
            DaysText = Label(Style.Heading),
            ForText = Label(Style.Caption),
            PriceTag(PriceText = Label(PriceStyle), Icon("icon_coins", 36)));
    }

    public Label DaysText { get; }
    public Label ForText { get; }
    public Label PriceText { get; }

    protected override void FillItem(JSONNode item)
    {
        (_id, _price, _days) = (item["id"].Value, item["price"].AsInt, item["quantity"].AsInt);
        PriceText.Text = Utils.FormatScore(_price);
        ForText.Text = User.Translate["for"];
        DaysText.Text = $"{_days} {User.Translate[Utils.Pluralize(_days, "day1", "day2", "day3")]}";
    }

    private void BuyPremium()
    {
        Statistic.LogEvent("BuyPremium", "Buy days", $"{_days}");
        // An exact balance is enough: 100 coins buy a package of 100. The server can still answer
        // no_coins, which the menu handles.
        if (User.Coins < _price)
        {
            OfferCoins("BuyPremium");
            return;
        }

        // The loader stays up until the menu hears a success or a refusal.
        Navigator.SwitchLoader(true, User.Translate["premium_buying"]);
        Connector.SendCommand("buy_prem", new JSONNode { ["id"] = _id });
    }
}
