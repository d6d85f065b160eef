/*
 * Tests what an account owns and wears: buying and selecting items, refusals, and the set that a
 * full collection brings. Commands go through Ann's connection, while pieces are given and stored
 * rows read directly in the server's world. Ownership and selection are kept as bits, so the
 * catalogues themselves are checked too.
 */
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public sealed class InventoryTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly WirePlayer _ann;

    public InventoryTests() => _ann = _server.Player("Ann");

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_bought_item_is_kept_and_shown_to_the_opponent_once_selected()
    {
        _ann.Send("buy_asset", new { id = "board_leather" }).Expect("buy_asset_success");
        _ann.Send("asset_select", new { id = "board_leather" });
        // The restart comes before the game, so what the opponent sees must have been read back
        // from the store.
        _server.Restart();
        var ann = _server.LogIn(_ann.Token);
        var bob = _server.Player("Bob").Join(ann.Create());

        Assert.Equal(Accounts.StartingCoins - ItemCatalog.Get("board_leather").Price, ann.Coins);
        // Seat 0 belongs to Ann, who created the table.
        Assert.Equal("board_leather", bob.Expect("p", seat => seat.Int("id") == 0).Text("board.id"));
        // The selection holds one item of each kind: the new board took the place of the former
        // one and the other kinds are untouched. The names come in the order of the catalogue.
        Assert.Equal(
            ["smile_default", "frame_classic", "board_leather", "dice_default", "chip_default"],
            _server.Run(world => ItemCatalog.All.Where(item => item.IsIn(world.Accounts.Get(ann.Id).SelectedAssets))
                .Select(item => item.Id).ToList()));
    }

    [Theory]
    [InlineData("buy_asset", "board_neon", "no_coins")]
    [InlineData("buy_asset", "dice_wood", "asset_owned")]
    [InlineData("buy_asset", "board_tour", "asset_wrong")]
    [InlineData("buy_asset", "board_", "asset_wrong")]
    [InlineData("asset_select", "board_neon", "asset_not_owned")]
    [InlineData("achieve_select", "tour_gold", "achieve_not_earned")]
    [InlineData("achieve_select", "nothing", "achieve_not_earned")]
    public void A_refusal_changes_nothing(string command, string id, string code)
    {
        // Gives Ann one owned item for the asset_owned case, and clears the inbox so that a
        // refusal can be seen to bring its error and nothing more.
        _ann.Send("buy_asset", new { id = "dice_wood" }).TakeAll();
        var before = StoredState();

        _ann.Send(command, new { id }).ExpectError(code);

        Assert.Empty(_ann.TakeAll());
        Assert.Equal(before, StoredState());

        // Takes the whole row of the only account as text, so a change in any column shows, not
        // just in the coins.
        List<string> StoredState() => _server.Run(world => world.Db.First(
            $"SELECT * FROM accounts", row => row.ToDictionary().Select(column => $"{column}").ToList())!);
    }

    [Fact]
    public void The_last_missing_piece_brings_the_set()
    {
        // Piece 7 is given first and comes again in the range, which stops one short of the full
        // set. As many pieces are handed over as the set has, yet one is still missing.
        Give([7, .. Enumerable.Range(0, Collections.Pieces - 1)]);
        _ann.Send("asset_select", new { id = "smile_cats" }).ExpectError("asset_not_owned");
        // The spare piece counts as two of one kind and does not stand in for the missing one.
        Assert.Equal(2, _ann.Send("get_assets").Expect("coll")["smile_cats.items"]!["7"]!.GetValue<int>());

        Give(Collections.Pieces - 1);

        Assert.Equal("smile_cats", _ann.Expect("give_asset").Text("id"));
        Assert.Equal("collector", _ann.Expect("give_achieve").Text("id"));
        Assert.Equal("smile_cats", _ann.Send("get_user_coll").Expect("user_coll").Text("smile_cats.ass.id"));

        void Give(params int[] pieces) => _server.Run(world => Array.ForEach(
            pieces, piece => world.Get<Collections>().Give(world.Accounts.Get(_ann.Id), Collections.All[0], piece)));
    }

    /// <summary>
    /// The pair of index and mask is the place where an entry is stored. If two entries shared it,
    /// gaining one would give the other as well.
    /// </summary>
    [Fact]
    public void No_two_entries_of_a_catalogue_share_a_bit()
    {
        foreach (var catalog in new[] { ItemCatalog.All, AchievementCatalog.All })
            Assert.Distinct(catalog.Select(entry => (entry.Index, entry.Mask)));
    }
}
