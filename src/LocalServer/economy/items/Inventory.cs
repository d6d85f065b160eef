/*
 * Keeps what a player owns as bits in Assets, and what is in use twice: as one id per kind and as
 * the bits of SelectedAssets. Buy charges the player and hands over through Give, which gifts and
 * completed collections use as well. Select changes one kind's id and then rebuilds the bits, so
 * that the two forms agree.
 */
namespace Duvarlin.LocalServer;

/// <summary>The items that players own, buy and select.</summary>
internal sealed class Inventory
{
    private readonly World _world;

    public Inventory(World world)
    {
        _world = world;
        world.Accounts.Created += GiveDefaults;
        world.Router.On("buy_asset", Buy);
        world.Router.On("asset_select", Select);
        world.Get<Profiles>().Describing += (account, info) =>
            info["assets"] = ItemCatalog.All.Where(item => Owns(account, item)).Select(item => item.Id);
    }

    public static bool Owns(Account account, CatalogEntry item) => item.IsIn(account.Assets);

    /// <summary>Hands an item over with its pop-up, unless the player has it already.</summary>
    public static void Give(Account account, CatalogEntry item)
    {
        // Collections.Give calls this again for each further piece after a set is complete, and
        // the return keeps the pop-up from repeating.
        if (Owns(account, item))
            return;

        account.Assets = item.AddTo(account.Assets);
        account.Send("give_asset", new { item.Id, item.Name });
    }

    /// <summary>
    /// The account must carry its starting ids before Created is raised, since both sets are built
    /// from them.
    /// </summary>
    private static void GiveDefaults(Account account) => account.Assets = account.SelectedAssets = InUse(account);

    private static Bits InUse(Account account)
    {
        string[] ids = [account.Smile, account.Frame, account.Board, account.Dice, account.Chip];
        return ids.Select(ItemCatalog.Get).Aggregate(Bits.None, (bits, item) => item.AddTo(bits));
    }

    private void Buy(Request request)
    {
        var item = ItemCatalog.Get(request.Text("id"));
        if (Owns(request.Account, item))
            throw new Refusal("asset_owned");

        // The price is worked out before Debit is entered, so an item without one is refused with
        // nothing charged.
        _world.Wallet.Debit(request.Account, Currency.Coins, item.Price ?? throw new Refusal("asset_wrong"), item.Id);
        Give(request.Account, item);
        request.Reply("buy_asset_success");
    }

    private static void Select(Request request)
    {
        var (account, item) = (request.Account, ItemCatalog.Get(request.Text("id")));
        if (!Owns(account, item))
            throw new Refusal("asset_not_owned");

        // The switch is there for its assignments. Its last arm takes any other kind, so a new
        // kind needs an arm of its own, and a place in InUse, or it would overwrite the chip.
        _ = ItemCatalog.KindOf(item) switch
        {
            "smile" => account.Smile = item.Id,
            "frame" => account.Frame = item.Id,
            "board" => account.Board = item.Id,
            "dice" => account.Dice = item.Id,
            _ => account.Chip = item.Id,
        };
        // This has to follow the switch, because InUse reads the id just set.
        account.SelectedAssets = InUse(account);
    }
}
