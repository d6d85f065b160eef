/*
 * Shows one catalogue entry and decides from its price, its ownership and the menu's recipient
 * what the row offers. FillItem has to run first: it stores the entry that the price and ownership
 * properties read on each call. CatalogRow then raises Selected or Previewed, which lead to
 * SelectAsset and PreviewAsset. Purchases, gifts and selections go out as server commands, and the
 * menu, not the row, deals with the replies.
 */
namespace Duvarlin.Client;

/// <summary>An item's row: it buys and selects on the inventory, and gives on a screen that has a recipient.</summary>
public sealed class InventoryItem : CatalogRow
{
    private const float ThinLine = 2;
    private const float KindLine = 5;

    private readonly ItemListMenu _menu;
    private readonly Node _priceTag;
    private readonly Image _piece;

    public InventoryItem(ItemListMenu menu)
    {
        _menu = menu;
        Selected += SelectAsset;
        Previewed += PreviewAsset;
        AddBeforeSelector(_priceTag = Pill(Row(
            PriceText = Label(Style.Title with { Size = 28, Color = Palette.Brass }),
            Coin = Kit.Icon("icon_coins", 32),
            _piece = Kit.Icon("icon_puzzle", 28).Tinted(Palette.Brass)).Spaced(8)).Tall(52));
    }

    /// <summary>The price, or the number of different pieces held of a collection.</summary>
    public Label PriceText { get; }

    public Image Coin { get; }

    private int Price => Entry["price"].AsInt;

    /// <summary>
    /// False whenever there is a recipient, so that an item the player owns himself can still be
    /// given. With a price of 500, an owned item is not for sale on the inventory but is on a gift
    /// screen.
    /// </summary>
    private bool IsOwned => _menu.Recipient is null && User.Assets.Owns(Entry);

    private bool IsSelected => _menu.Recipient is null && User.AssetsSelected.Owns(Entry);

    private bool IsForSale => Price > 0 && !IsOwned;

    /// <summary>
    /// Takes the part before the first underscore, so "smile_3" gives "smile"; a name without one
    /// comes back whole.
    /// </summary>
    public static string GetTypeByName(string name) => name.Split('_')[0];

    public void FillItem(JSONNode item, JSONNode? nextItem)
    {
        ShowEntry(item, "asset");
        // The line is thicker where the kind changes: "smile_3" before "frame_1" gets 5, before
        // "smile_4" it gets 2. The last row has no line.
        var endsKind = nextItem is not null && GetTypeByName(nextItem["id"].Value) != GetTypeByName(Id);
        Delimiter.Active = nextItem is not null;
        Delimiter.SizeDelta = Delimiter.SizeDelta with { Y = endsKind ? KindLine : ThinLine };
        CheckSelectedAndActive();
        // Comes last because it overrides the price tag that CheckSelectedAndActive has just set.
        CheckCollection(_menu.Colls);
    }

    private void SelectAsset()
    {
        if (_menu.ListsCollections)
        {
            _menu.ShowSmilePreview(Id);
            return;
        }

        // The row may show another entry by the time a dialog is answered.
        var (id, name) = (Id, TitleText.Text);
        Statistic.LogEvent("Assets", "Select asset");
        // The order of the tests matters: lack of coins is settled before a gift or a purchase is
        // offered. With a price of 500, 499 coins lead to the coin shop and 500 pass. An item
        // already in use matches no branch, so the click does nothing.
        if (IsForSale && User.Coins < Price)
            Navigator.Confirm(User.Translate["confirm_no_coins"], () => Navigator.Show(BuyCoinsMenu.SCREEN_ID, true));
        else if (IsForSale && _menu.Recipient is { } recipient)
            Navigator.Confirm(User.Translate.Format("confirm_gift", name), () => Gift(id, recipient));
        else if (IsForSale)
            Navigator.Confirm(User.Translate.Format("confirm_buy", name), () => Ask("buy_asset", id, "buy_process"));
        else if (IsOwned && !IsSelected)
            Ask("asset_select", id, "asset_select");
    }

    private void PreviewAsset()
    {
        if (Icon.Sprite is null)
            return;

        Statistic.LogEvent("Assets", "Preview asset");
        if (Id.Contains("smile_"))
            _menu.ShowSmilePreview(Id);
        else if (Id.Contains("board_") || Id.Contains("dice_") || Id.Contains("chip_"))
            _menu.ShowAssetPreview(Id);
        else
            _menu.ShowFramePreview(Id);
    }

    /// <summary>
    /// The loader stays on after this returns. InventoryMenu turns it off on "buy_asset_success",
    /// "err" or a change of ownership or selection.
    /// </summary>
    private static void Ask(string command, string id, string waitKey)
    {
        Navigator.SwitchLoader(true, User.Translate[waitKey]);
        Connector.SendCommand(command, new JSONNode { ["id"] = id });
    }

    private static void Gift(string id, string recipient)
    {
        Navigator.SwitchLoader(true, User.Translate["gift_sending"]);
        Connector.SendCommand("gift_asset", new JSONNode { ["asset_id"] = id, ["to_id"] = JSONNode.Bare(recipient) });
    }

    private void CheckSelectedAndActive()
    {
        ShowSelector(
            _menu.ListsCollections ? null
            : IsForSale || _menu.Recipient is not null ? "button_shop"
            : IsSelected ? "button_choise_press"
            : IsOwned ? "button_choise"
            : null);
        PriceText.Text = $"{Price}";
        _priceTag.Active = Coin.Active = IsForSale;
        // Rows are refilled with other entries, so the mark of a former collection must be cleared
        // here.
        _piece.Active = false;
    }

    private void CheckCollection(JSONNode colls)
    {
        if (!colls.Has(Id))
            return;

        PriceText.Text = $"{colls[Id]["items"].Count}";
        _priceTag.Active = _piece.Active = true;
        Coin.Active = false;
    }
}
