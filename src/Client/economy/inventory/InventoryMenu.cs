/*
 * Requests the catalogue each time the screen is enabled and keeps its rows in step with what the
 * player owns. Replies pass through OnLine, while ownership and selection events from User refill
 * the rows through OnOwnershipChanged.
 */
namespace Duvarlin.Client;

/// <summary>The catalogue of items, with what the player owns and uses.</summary>
public sealed class InventoryMenu : ItemListMenu
{
    public const int SCREEN_ID = 503;

    public InventoryMenu()
    {
        this.OnServerLine((command, data) => Guard.Run("InventoryMenu OnAssetsLoad: ", () => OnLine(command, data)));
        this.ListenWhileShown(User.COMMAND, User.ASSET_SELECTED, OnOwnershipChanged);
        this.ListenWhileShown(User.COMMAND, User.ASSET_UPDATES, OnOwnershipChanged);
    }

    protected override void OnEnable()
    {
        UpdateIcons();
        Navigator.SwitchLoader(true);
        Connector.SendCommand("get_assets");
        Statistic.LogScreen("Assets");
    }

    protected override void OnDisable() => EventManager.SendEvent(User.COMMAND, User.ASSET_UPDATES, null);

    private void OnLine(string? command, string? data)
    {
        if (command is "assets" or "buy_asset_success" or "err")
            Navigator.SwitchLoader(false);

        if (command == "assets")
        {
            ShowCatalog(JSONNode.Parse(data));
            CalcActive();
        }
        else if (command == "coll")
        {
            // This reply may come before or after "assets". FillItem reads Colls, so rows that are
            // already listed have to be refilled to show their piece counts.
            Colls = JSONNode.Parse(data);
            UpdateIcons();
        }
    }

    private void OnOwnershipChanged()
    {
        Navigator.SwitchLoader(false);
        UpdateIcons();
    }

    /// <summary>
    /// An empty catalogue leaves the former count as it is, instead of setting it to 0.
    /// </summary>
    private void CalcActive()
    {
        if (Entries.Count > 0)
            User.AssetsCount = Entries.Count(User.Assets.Owns);
    }
}
