/*
 * FillItem takes the product's id and coins from the store's listing, and a tap hands the id to
 * Billing. BuyCoinsMenu follows the purchase from there.
 */
namespace Duvarlin.Client;

/// <summary>A product of the device's store. The digits of its title are its coins.</summary>
public sealed class CoinsItem : ShopRow
{
    private string _id = "";
    private string _coins = "";

    public CoinsItem() : base("coins")
    {
        Activated += BuyCoins;
        Lay(CoinsText = Label(Style.Heading), PriceTag(ForPriceText = Label(PriceStyle)).Wide(264));
    }

    public Label CoinsText { get; }
    public Label ForPriceText { get; }

    protected override void FillItem(JSONNode item)
    {
        _id = item["productId"].Text ?? item["id"].Value;
        _coins = Utils.OnlyDigitsString(item["title"].Value);
        // A title without digits, or with a number too large for an int, shows 0.
        CoinsText.Text = Utils.FormatScore(int.TryParse(_coins, out var coins) ? coins : 0);
        ForPriceText.Text = User.Translate.Format("for_format", item["price"].Value);
    }

    private void BuyCoins()
    {
        // The main screen is locked before the store opens; Billing.Uncover unlocks it.
        EventManager.SendEvent(MainUI.COMMAND, MainUI.LOCK);
        Statistic.LogEvent("BuyCoins", "Buy coins", _coins);
        Navigator.SwitchLoader(true, User.Translate["coins_purchase"]);
        Billing.MakePurchase(_id);
    }
}
