/*
 * The list takes two steps: Billing.Init asks the game server for product ids, LIST_LOADED passes
 * them to the store through Launch, and PURCHASES_LOADED shows what the store returned. CoinsItem
 * starts a purchase, and its end comes here as verified, cancelled or failed.
 */
namespace Duvarlin.Client;

/// <summary>Lists the device store's coin products and follows a purchase.</summary>
public sealed class BuyCoinsMenu : ShopMenu
{
    public const int SCREEN_ID = 504;

    /// <summary>
    /// Billing sends LIST_LOADED straight from its server listener, so the events are moved to the
    /// main thread before they touch the screen.
    /// </summary>
    public BuyCoinsMenu() : base("BuyCoins") => this.ListenWhileShown(Billing.COMMAND, Listeners.OnMainThread(
        (code, payload) => Guard.Run("BuyCoinsMenu OnBillingAction: ", () => OnBillingAction(code, payload))));

    protected override ShopRow CreateRow() => new CoinsItem();

    protected override void RequestPrices() => Billing.Init();

    private void OnBillingAction(string code, string? payload)
    {
        // Runs for each code, since any of them may be the one that ends the lock set by
        // CoinsItem.
        Billing.Uncover();
        switch (code)
        {
            case Billing.LIST_LOADED:
                Billing.Launch();
                break;
            case Billing.PURCHASES_LOADED:
                // Billing fills Purchases before it sends this code, so it isn't null here.
                ShowPrices(Billing.Purchases!.Children);
                break;
            case Billing.PURCHASE_CANCEL:
                Navigator.SwitchLoader(false);
                Statistic.LogEvent(Category, "Cancel purchase");
                break;
            case Billing.PURCHASES_VERIFIED:
                Navigator.SwitchLoader(false);
                SoundManager.Play("coins_clang");
                break;
            case Billing.ERROR_INIT:
                Navigator.ShowNoticeText(User.Translate.Format("error_billing_init", payload));
                Statistic.LogEvent(Category, "Init fail");
                break;
            case Billing.ERROR_PURCHASE or Billing.ERROR_PURCHASE_VERIFY:
                Navigator.ShowNoticeText(User.Translate.Format("error_billing_purchase", payload));
                // A failed finish, for example, is logged as "BuyCoins verify FINISH_FAIL".
                Statistic.LogException($"BuyCoins {(code == Billing.ERROR_PURCHASE ? "error" : "verify")} {payload}");
                break;
        }
    }
}
