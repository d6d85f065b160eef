/*
 * ShopMenu asks for the prices through RequestPrices, and the answers come to OnPointsLoad while
 * the shop is shown. PointsItem sends the purchases and leaves the tapped price in PointsValue, by
 * which a success is told apart as bought or free.
 */
namespace Duvarlin.Client;

/// <summary>Sells points for coins, and gives some for watching an advertisement.</summary>
public sealed partial class BuyPointsMenu : ShopMenu
{
    public const int SCREEN_ID = 505;

    public BuyPointsMenu() : base("BuyPoints") => OnAnswer("BuyPoinsMenu OnPointsLoad: ", OnPointsLoad);

    /// <summary>The price of the row tapped last; -1 once it has been bought.</summary>
    public int PointsValue { get; set; }

    protected override ShopRow CreateRow() => new PointsItem(this);

    protected override void RequestPrices() => Connector.SendCommand("get_points_price");

    protected override void OnEnable()
    {
        base.OnEnable();
        DeveloperConsole.Register("free", "Test free points", _ => RequestFreePoints());
    }

    private void OnPointsLoad(string command, JSONNode json)
    {
        switch (command)
        {
            case "points_price":
                ShowPrices(json["ids"].Children);
                break;
            case "buy_points_success":
                // A price of 0 marks the free row, so it must be read before the reset to -1.
                Bought(PointsValue != 0 ? "Buy points success" : "Get free points success");
                PointsValue = -1;
                break;
            // Must stand before the general "err": Refused has no notice for "forbidden", and this
            // one needs the time and count from params.
            case "err" when json["code"].Value == "forbidden":
                Statistic.LogEvent(Category, "Forbidden");
                Navigator.ShowNoticeText(ForbiddenText(json["params"]["tl"].AsInt, json["params"]["count"].AsInt));
                break;
            case "err":
                Refused(json["code"].Value, failure: "buy_points");
                break;
        }
    }
}
