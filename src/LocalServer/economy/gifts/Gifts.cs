/*
 * Lets a player buy an item for someone else or pass on a spare collection piece. Both requests
 * take the same path: RecipientOf finds the other player, the giver pays or gives up a copy, the
 * recipient receives, and Announce posts the gift to their chat and awards gift_sent. CoinGifts
 * uses RecipientOf and Announce too, so a change to either reaches gifts of coins.
 */
using System.Text;

namespace Duvarlin.LocalServer;

/// <summary>Gifts of items and of collection pieces, and what every gift leaves behind.</summary>
internal sealed class Gifts
{
    private const string Wrapping = "🎁";

    private readonly World _world;
    private readonly Chat _chat;
    private readonly Collections _collections;

    public Gifts(World world, Chat chat, Collections collections)
    {
        (_world, _chat, _collections) = (world, chat, collections);
        world.Router.On("get_gift_assets", ListItems);
        world.Router.On("gift_asset", GiveItem);
        world.Router.On("gift_coll_item", GivePiece);
    }

    /// <summary>The user whom a member names, who must exist and be someone else.</summary>
    public Account RecipientOf(Request request, string member, string refusal = "user_wrong") =>
        _world.Accounts.Find(request.Long(member)) is { } recipient && recipient != request.Account
            ? recipient
            : throw new Refusal(refusal);

    /// <summary>Puts the gift into the two players' conversation.</summary>
    public void Announce(Account giver, Account recipient, string kind, string text, string payload = Message.None)
    {
        _chat.Post(giver, recipient, kind, text, payload);
        Achievements.Award(giver, "gift_sent");
    }

    /// <summary>
    /// A null price fails the comparison just as zero does, so items not for sale drop out here.
    /// GiveItem relies on this when it reads the price without a check.
    /// </summary>
    private static bool CanBeGiven(CatalogEntry item, Account recipient) =>
        item.Price > 0 && !Inventory.Owns(recipient, item);

    private void ListItems(Request request)
    {
        var recipient = RecipientOf(request, "id");
        request.Reply("gift_assets", ItemCatalog.ByKind(item => CanBeGiven(item, recipient)));
    }

    private void GiveItem(Request request)
    {
        var (recipient, item) = (RecipientOf(request, "to_id"), ItemCatalog.Get(request.Text("asset_id")));
        // Tested again although the list was filtered, since the id comes from the client and the
        // recipient may have got the item since.
        if (!CanBeGiven(item, recipient))
            throw new Refusal("asset_wrong");

        _world.Wallet.Debit(request.Account, Currency.Coins, item.Price!.Value, $"gift of {item.Id}");
        Inventory.Give(recipient, item);
        Announce(request.Account, recipient, Message.Asset, Wrapping, item.Id);
        request.Reply("gift_asset_success");
    }

    private void GivePiece(Request request)
    {
        // An unknown recipient and an unknown collection share one refusal here, while a missing
        // spare gives "no_items" from TakeSpare.
        var recipient = RecipientOf(request, "to_id", refusal: "gift_coll_item");
        var collection = Collections.Find(request.Text("coll_id")) ?? throw new Refusal("gift_coll_item");
        var piece = request.Int("item_id");
        // Taking must come before giving: it refuses unless the giver has at least two copies. A
        // piece number that the giver does not hold matches no row, so it stops here and is never
        // stored for the recipient.
        _collections.TakeSpare(request.Account, collection, piece);
        _collections.Give(recipient, collection, piece);

        // An item's payload is its bare id, but a piece needs two values, so they travel as JSON
        // text.
        var payload = Encoding.UTF8.GetString(Lines.Json(new { coll_id = collection.Id, item_id = piece }));
        Announce(request.Account, recipient, Message.CollectionItem, Wrapping, payload);
        request.Reply("gift_coll_item_success");
    }
}
