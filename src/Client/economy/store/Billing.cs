namespace Duvarlin.Client;

/// <summary>
/// Carries a purchase from the store to the game server and back, for the whole run, and announces each step on
/// <see cref="COMMAND"/>. The coins themselves arrive with the server's state pushes.
/// </summary>
public static class Billing
{
    public const string COMMAND = "BLL_CMD";
    public const string LIST_LOADED = "BLL";
    public const string PURCHASES_LOADED = "BPL";
    public const string PURCHASES_VERIFIED = "BPV";
    public const string ERROR_INIT = "BEI";
    public const string ERROR_PURCHASE = "BEP";
    public const string ERROR_PURCHASE_VERIFY = "BEV";
    public const string PURCHASE_CANCEL = "BPC";

    private const string DefaultCurrency = "RUB";
    private const decimal CentsPerUnit = 100;

    private static volatile string? _purchaseIds;
    private static TypedJson? _notFinishedPurchase;

    /// <summary>The store's products, once it has listed them.</summary>
    public static JSONNode? Purchases { get; private set; }

    public static void Wake()
    {
        EventManager.StartListening(Connector.COMMAND, OnPurchasesReceived);
        EventManager.StartListening(Connector.COMMAND, OnServerVerified);
        Billing2.OnList += OnAndroidList;
        Billing2.OnVerify += OnAndroidVerify;
        Billing2.OnFail += OnAndroidFail;
        Billing2.OnCancel += OnAndroidCancel;
    }

    public static void Init() => Connector.SendCommand("get_android_purchase_ids");

    /// <summary>Asks the store for the products that the server named.</summary>
    public static void Launch()
    {
        if (_purchaseIds is { Length: > 0 } ids)
            Billing2.Request(ids);
        else
            Navigator.ShowNotice("billing_init");
    }

    public static void MakePurchase(string productId)
    {
        MainUI.IsHoverFlag = true;
        Billing2.Buy(productId);
    }

    public static void FinishPurchase(string orderId) => Billing2.Finish(orderId);

    /// <summary>
    /// Part of the full load. This store hands over unfinished purchases with its list, so nothing is due.
    /// </summary>
    public static void CheckPurchases() { }

    public static decimal GetPriceByProductAnd(string productId) =>
        decimal.TryParse(Utils.OnlyDigitsString(Product(productId)["price"].Value), out var cents)
            ? cents / CentsPerUnit
            : 0;

    public static string GetCurrencyByProductAnd(string productId) =>
        Product(productId)["currency"].Text ?? DefaultCurrency;

    /// <summary>Gives the main screen back to the player, after the store has covered it.</summary>
    public static void Uncover()
    {
        MainUI.IsHoverFlag = false;
        EventManager.SendEvent(MainUI.COMMAND, MainUI.UNLOCK);
    }

    private static JSONNode Product(string id) =>
        Purchases?.Children.FirstOrDefault(product => product["id"].Value == id) ?? JSONNode.Absent;

    private static void OnPurchasesReceived(string command, string? data)
    {
        if (command is not ("android_purchase_ids" or "huawei_purchase_ids"))
            return;

        _purchaseIds = data;
        EventManager.SendEvent(COMMAND, LIST_LOADED);
    }

    private static void OnServerVerified(string command, string? data) => Guard.Run("Billing OnServerVerified: ", () =>
    {
        if (command is "verify_purchase_success" or "huawei_verify_purchase_success")
        {
            var orderId = JSONNode.Parse(data)["order_id"].Value;
            MainRunner.InvokeAsync(() => Complete(orderId));
        }
        else if (command == "err" && JSONNode.Parse(data)["code"].Value == "in_app_purchase")
        {
            // The log-in component shows the refusal; no further event will come to say that the store has gone.
            MainRunner.InvokeAsync(() => MainUI.IsHoverFlag = false);
        }
    });

    private static void Complete(string orderId)
    {
        FinishPurchase(orderId);
        EventManager.SendEvent(COMMAND, PURCHASES_VERIFIED);
        if (_notFinishedPurchase is not { } purchase)
            return;

        // The sale is reported under its order, since the purchase token is a secret.
        var product = purchase["product"].Value;
        var (price, currency) = (GetPriceByProductAnd(product), GetCurrencyByProductAnd(product));
        Statistic.LogTransaction(orderId, product, price, currency, "empty");
        Statistic.LogEvent("BuyCoins", "Success purchase", product);
    }

    private static void OnAndroidList(TypedJson products)
    {
        Purchases = JSONNode.Parse(products.ToString());
        EventManager.SendEvent(COMMAND, PURCHASES_LOADED);
    }

    private static void OnAndroidVerify(TypedJson purchase)
    {
        var request = new TypedJson { ["purchase_data"] = purchase["receipt"], ["signature"] = purchase["signature"] };
        _notFinishedPurchase = purchase;
        Connector.SendCommand("verify_purchase", request);
    }

    private static void OnAndroidFail(string error)
    {
        var code = error switch
        {
            Billing2.BUY_FAIL => ERROR_PURCHASE,
            Billing2.CANT_BUY => ERROR_INIT,
            Billing2.FINISH_FAIL or Billing2.CHECK_FINISHED_FAIL => ERROR_PURCHASE_VERIFY,
            _ => null,
        };
        if (code != null)
        {
            EventManager.SendEvent(COMMAND, code, error);
            return;
        }

        Navigator.SwitchLoader(false);
        Uncover();
    }

    private static void OnAndroidCancel() => OnCancelBilling("");

    private static void OnCancelBilling(string message) => EventManager.SendEvent(COMMAND, PURCHASE_CANCEL, message);
}
