using Duvarlin.Client;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

/// <summary>The real client gives to a second player through the local service.</summary>
public sealed class GivingStoryTests : IDisposable
{
    private const int Coins = Accounts.StartingCoins;

    private readonly TestServer _server = new();
    private readonly App _app;
    private readonly WirePlayer _bob;

    public GivingStoryTests()
    {
        (_app, _bob) = (App.OnLocalServer(_server), _server.Player("Bob"));
        SendCoinsMenu.UID = SendCoinsBar.UID = SendAssetsMenu.UID = SendCollectionMenu.UID = $"{_bob.Id}";
    }

    public void Dispose()
    {
        _app.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void CoinsAreConfirmedThroughThePushedPin()
    {
        Navigator.Show(SendCoinsMenu.SCREEN_ID, true);
        _app.Until(() => _app.Shows("Bob"));

        _app.Tap("MakeGiftButton");

        _app.Until(() => _app.Shows("Your gift has been delivered"), seconds: 3);
        Assert.Equal((Coins - 20, Coins + 20), (User.Coins, _bob.Coins));
        Assert.Equal("30", _app.Find<SendCoinsMenu>().BalanceText.Text);
        Assert.Equal("present", _bob.Expect("user_msg").Text("kind"));
    }

    [Fact]
    public void AnItemIsBoughtForHim()
    {
        Navigator.Show(SendAssetsMenu.SCREEN_ID, true);
        _app.Until(() => _app.Rows<InventoryItem>().Count > 0);

        _app.Tap(_app.Rows<InventoryItem>().Single(row => row.Id == "frame_rope"));
        _app.Answer(1);

        _app.Until(() => Navigator.currentScreen == MainMenu.SCREEN_ID);
        Assert.Equal((Coins - ItemCatalog.Get("frame_rope").Price, Coins), (User.Coins, _bob.Coins));
        Assert.Equal("frame_rope", _bob.Expect("give_asset").Text("id"));
    }

    [Fact]
    public void OnlyAPieceHeldTwiceIsGiven()
    {
        var (missing, single, spare) = (0, 3, 17);
        _server.Run(world =>
        {
            foreach (var piece in new[] { single, spare, spare }.Select(SendSmile.GetSmilePosition))
                world.Get<Collections>().Give(world.Accounts.Get(long.Parse(User.UID!)), Collections.All[0], piece);
        });
        Navigator.Show(SendCollectionMenu.SCREEN_ID, true);
        _app.Until(() => _app.Rows<InventoryItem>().Count == 1);
        _app.Tap(_app.Rows<InventoryItem>()[0]);

        _app.Tap($"SmileCell{missing}");
        _app.Tap($"SmileCell{single}");
        Assert.True(_app.Shows("only a piece that you have twice"));
        _app.Answer(0);
        _app.Tap($"SmileCell{spare}");

        _app.Until(() => Navigator.currentScreen == MainMenu.SCREEN_ID);
        Assert.Equal(SendSmile.GetSmilePosition(spare), _bob.TakeAll("give_coll_item").Single().Int("item_id"));
        Assert.Equal((Coins, Coins), (User.Coins, _bob.Coins));
    }
}
