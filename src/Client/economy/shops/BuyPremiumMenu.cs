/*
 * Loads its list with get_prem_price and turns the answers into rows, a success or a refusal. The
 * purchase itself is sent by PremiumItem, so only its outcome is handled here.
 */
namespace Duvarlin.Client;

/// <summary>Sells days of premium for coins.</summary>
public sealed class BuyPremiumMenu : ShopMenu
{
    public const int SCREEN_ID = 506;

    public BuyPremiumMenu() : base("BuyPremium") => OnAnswer("BuyPremiumMenu OnPremiumLoad: ", OnPremiumLoad);

    protected override ShopRow CreateRow() => new PremiumItem();

    protected override void RequestPrices() => Connector.SendCommand("get_prem_price");

    private void OnPremiumLoad(string command, JSONNode json)
    {
        switch (command)
        {
            case "prem_price":
                ShowPrices(json["ids"].Children);
                break;
            case "buy_prem_success":
                Bought("Buy premium success");
                break;
            // Only no_coins and buy_prem bring a notice; another code just lowers the loader.
            case "err":
                Refused(json["code"].Value, failure: "buy_prem");
                break;
        }
    }
}
