/*
 * Checks the achievements and inventory screens against a scripted server. OpenAchievements and
 * OpenInventory tap the button, wait for the request and send a catalog built from Entry, whose
 * masks match the ownership words pushed with Server.Update. Tests then find a row by its id, tap
 * it and look at the request, the dialog or the loader.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class CatalogScreenTests : IDisposable
{
    private readonly App _app = App.LoggedIn();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// no_achieve holds bit 0 and is left out of both numbers: with three entries and 0b101 that
    /// gives 1 of 2. An empty catalog gives 0/0, not -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0/0")]
    [InlineData(1, 0b000, "0/0")]
    [InlineData(3, 0b000, "0/2")]
    [InlineData(3, 0b101, "1/2")]
    public void The_counts_leave_out_one_entry_and_are_never_negative(int entries, int earned, string counts)
    {
        _app.Server.Update("ach", new[] { earned });

        OpenAchievements([.. new[] { "no_achieve", "first_win", "wins_10" }.Take(entries)]);

        Assert.Equal(counts, _app.Find<AchievementsBar>().Label.Text);
    }

    [Fact]
    public void Only_an_earned_badge_that_is_not_worn_is_asked_for_and_an_error_ends_the_wait()
    {
        // The first two entries are earned and the first is worn. Tapping no_achieve (worn) or
        // wins_10 (not earned) therefore sends nothing.
        _app.Server.Update("ach", new[] { 0b011 }).Update("achsel", new[] { 0b001 });
        OpenAchievements("no_achieve", "first_win", "wins_10");

        _app.Tap(Row("no_achieve"));
        _app.Tap(Row("wins_10"));
        _app.Server.ExpectNo("achieve_select");
        _app.Tap(Row("first_win"));
        _app.Server.Expect("achieve_select", """{"id":"first_win"}""");

        AssertErrorEndsWait();
    }

    [Fact]
    public void A_row_whose_icon_is_missing_does_not_keep_an_earlier_one()
    {
        // Thirty rows are more than the list shows at once, so scrolling reuses rows that carried
        // the first_win icon.
        OpenAchievements([.. Enumerable.Repeat("first_win", 15), .. Enumerable.Repeat("unheard_of", 15)]);

        _app.Find<RowList<AchievementItem>>().ScrollToEnd();
        _app.Step();

        Assert.All(_app.Rows<AchievementItem>(), row => Assert.Null(row.Icon.Sprite));
    }

    /// <summary>
    /// A balance equal to the price is enough. One coin less turns the same button into the way to
    /// BuyCoinsMenu, without a purchase request.
    /// </summary>
    [Theory]
    [InlineData(100, "Buy “board_marble”?", true)]
    [InlineData(99, "Not enough coins", false)]
    public void Buying_takes_the_whole_price(int coins, string question, bool buys)
    {
        _app.Server.Update("coins", coins);
        OpenInventory();

        _app.Tap(Row("board_marble"));
        Assert.True(_app.Shows(question));
        _app.Answer(1);

        Assert.Equal(buys ? InventoryMenu.SCREEN_ID : BuyCoinsMenu.SCREEN_ID, Navigator.currentScreen);
        Assert.Equal(buys ? ["board_marble"] : [], _app.Server.TakeAll("buy_asset").Select(line => line.Text("id")));
        if (buys)
            AssertErrorEndsWait();
    }

    [Fact]
    public void A_collection_shows_its_pieces_in_the_row_and_in_their_cells()
    {
        OpenInventory();
        // Piece 0 is owned three times and piece 16 once. The row counts different pieces, hence 2
        // and not 4.
        _app.Server.Send("coll", """{"smile_cats":{"items":{"0":3, "16":1}}}""");
        var row = (InventoryItem)Row("smile_cats");
        Assert.Equal(("2", false), (row.PriceText.Text, row.Coin.IsShown));

        _app.Tap("Preview", row);

        var grid = _app.Find<PreviewSmiles>();
        // An opaque cell marks an owned piece. Cells do not follow piece numbers: piece 16 sits in
        // cell 0 and piece 0 in cell 5.
        Assert.Equal(
            [(0, "smile_16", "1"), (5, "smile_00", "3")],
            grid.Assets.Index().Where(cell => cell.Item.Color.A == 1)
                .Select(cell => (cell.Index, cell.Item.Sprite!.Name, grid.Counters[cell.Index].Text)));
    }

    [Fact]
    public void Everything_that_the_local_server_offers_has_an_icon_of_its_own()
    {
        var icons = LocalServer.ItemCatalog.All.Select(item => ImagesCache.GetSprite("asset", item.Id, "icon"))
            .Concat(LocalServer.AchievementCatalog.All.Select(one => ImagesCache.GetSprite("achieve", one.Id, "icon")))
            .ToList();

        // Null is checked first, so the comparison after it is between real sprites.
        Assert.DoesNotContain(null, icons);
        Assert.Distinct(icons);
    }

    /// <summary>
    /// Each entry owns one bit, so bit must stay below 32: a larger shift wraps around and two
    /// entries would share a mask.
    /// </summary>
    private static object Entry(string id, int bit, int? price = null) =>
        new { id, name = new { en = id }, desc = new { en = "" }, price, index = 0, mask = 1 << bit };

    /// <summary>
    /// Single throws when the id is missing or repeated, so this suits only catalogs with distinct
    /// ids.
    /// </summary>
    private CatalogRow Row(string id) => _app.All<CatalogRow>().Single(row => row.Id == id);

    private void OpenAchievements(params string[] ids)
    {
        _app.Tap("AchievementsButton");
        _app.Server.Expect("get_achieves", "");
        _app.Server.Send("achieves", new { items = ids.Select((id, bit) => Entry(id, bit)) });
    }

    private void OpenInventory()
    {
        _app.Tap("InventoryButton");
        _app.Server.Expect("get_assets", "");
        _app.Server.Send("assets", new
        {
            board = new[] { Entry("board_marble", 0, price: 100) },
            smile = new[] { Entry("smile_cats", 1, price: 5) },
        });
    }

    /// <summary>
    /// Needs a request in flight. The loader is checked before the error too, since otherwise the
    /// last line would pass without any wait having begun.
    /// </summary>
    private void AssertErrorEndsWait()
    {
        Assert.True(Navigator.Instance.Loader.Active);
        _app.Server.SendError("refused");
        Assert.False(Navigator.Instance.Loader.Active);
    }
}
