/*
 * Asks for the player's collections when shown, lists them, and sends a spare piece to the chat
 * partner. A click on a row reaches ShowSmilePreview, which notes the collection and opens its
 * grid. A tapped cell then reaches MakeGift, which relies on that note. The server's replies come
 * back through OnAnswer.
 */
namespace Duvarlin.Client;

/// <summary>The player's collections, from which he can give the chat partner a piece that he holds twice.</summary>
public sealed class SendCollectionMenu : GiftListMenu
{
    public const int SCREEN_ID = 522;

    private string _assetCache = "";

    public SendCollectionMenu() : base("SendCollectionMenu OnCollectionsLoad: ", "gift_no_collections") =>
        PreviewSmiles.CellTapped += MakeGift;

    public override bool ListsCollections => true;

    public override void ShowSmilePreview(string asset)
    {
        _assetCache = asset;
        base.ShowSmilePreview(asset);
    }

    /// <summary>Gives the piece in that cell of the open grid.</summary>
    public void MakeGift(int index)
    {
        // The grid has its own order, so the cell's index is turned into the piece number, which
        // is the key in "items".
        var piece = SendSmile.GetSmilePosition(index);
        var count = Colls[_assetCache]["items"][$"{piece}"].AsInt;
        // With one piece held the player is told why he can't give it; with none the tap is
        // ignored. From two up the gift goes out, provided that UID parses as an int.
        if (count == 1)
            Navigator.ShowNotice("coll_no_items_err");
        if (count <= 1 || !int.TryParse(UID, out var recipient))
            return;

        Navigator.SwitchLoader(true, User.Translate["gift_sending"]);
        var gift = new TypedJson { ["coll_id"] = _assetCache, ["item_id"] = piece, ["to_id"] = recipient };
        Connector.SendCommand("gift_coll_item", gift);
        CloseAll();
    }

    protected override void OnEnable()
    {
        Navigator.SwitchLoader(true);
        Connector.SendCommand("get_user_coll");
        Statistic.LogScreen("SendCollection");
    }

    protected override void OnAnswer(string command, string? data)
    {
        switch (command)
        {
            case "user_coll":
                Colls = JSONNode.Parse(data);
                // Colls is set first because FillItem reads it for the number of pieces when a row
                // is filled.
                SetData(Colls.Children.Select(collection => collection["ass"]));
                Listed();
                break;
            case "gift_coll_item_success":
                Given();
                break;
            case "err":
                Refused(JSONNode.Parse(data)["code"].Value);
                break;
        }
    }

    private static void Refused(string code)
    {
        Navigator.SwitchLoader(false);
        Statistic.LogEvent("SendCollection", "Collection send fail", code);
        if (code == "no_items")
            Navigator.ShowNotice("coll_no_items_err");
        else if (code == "gift_coll_item")
            Navigator.ShowNotice("gift_coll_item_err");
    }
}
