/*
 * Asks for the partner's gift catalogue at each showing and handles the answers that GiftListMenu
 * passes on while the menu is visible.
 */
namespace Duvarlin.Client;

/// <summary>The items that can be bought for the chat partner.</summary>
public sealed class SendAssetsMenu() : GiftListMenu("SendAssetsMenu OnAssetsLoad: ", "gift_no_assets")
{
    public const int SCREEN_ID = 513;

    protected override void OnEnable()
    {
        Navigator.SwitchLoader(true);
        Connector.SendCommand("get_gift_assets", JsonText.Id(UID));
        Statistic.LogScreen("SendAssets");
    }

    protected override void OnAnswer(string command, string? data)
    {
        switch (command)
        {
            case "gift_assets":
                // The catalogue goes in first, because Listed checks Entries to decide whether to
                // show the empty hint.
                ShowCatalog(JSONNode.Parse(data));
                Listed();
                break;
            case "gift_asset_success":
                Given();
                break;
            case "err":
                // Unlike a success, an error leaves the menu open.
                Navigator.SwitchLoader(false);
                break;
        }
    }
}
