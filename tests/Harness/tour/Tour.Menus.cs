/*
 * Covers what can be reached from the main menu: profile, news, options, shops, belongings and
 * rankings, and then the windows that can lie above it. Menus to Rankings mostly work by taps.
 * Overlays has the server send its messages directly or calls the client's own methods, and clears
 * each window before it raises the next. InventoryRow serves Belongings by scrolling to the right
 * kind of item.
 */
using Duvarlin.Client;
using Duvarlin.Desktop;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

// What the main menu leads to, and what can lie above it.
internal sealed partial class Tour
{
    private IEnumerable<string> Menus()
    {
        yield return At("menu");
        Tap("Avatar");
        yield return At("profile-own");
        Tap("CloseProfile", "NewsButton");
        yield return At("news");
        Tap("ProfileButton", "RulesButton");
        yield return At("rules");
        Tap("ProfileButton", "GamesButton");
        yield return At("our-games");
        // Two more accounts have signed in on this device.
        var own = User.Token!;
        // Her own token is read before the loop and saved last, so that it is the latest one saved
        // when the account details are requested.
        foreach (var token in new[] { Cast.Rival.Token, Cast.LongNamed.Token, own })
            User.SaveToken(token);
        Auth.RequestTokensInfo();
        Tap("ProfileButton", "OptionsButton");
        yield return At("options");
        Tap("LanguageButton");
        yield return At("languages");
        Tap("LanguageButton", "CopyButton");
        yield return At("options-end-and-toast");
        // The toast must be gone, or it would still lie over the accounts.
        App.Until(() => !App.IsShown("SystemToast"));

        Navigator.Show(FirstUI.SCREEN_ID, false);
        App.Find<FirstUI>().UserList.Active = true;
        yield return At("accounts");
        Navigator.Show(MainUI.SCREEN_ID, true);
    }

    private IEnumerable<string> Shops()
    {
        Tap("Coins");
        yield return At("coins");
        App.Tap(App.Rows<CoinsItem>()[2]);
        yield return At("store-sheet");
        Tap("CancelPurchase", "ProfileButton", "Points");
        yield return At("points");
        Tap("ProfileButton", "Premium");
        yield return At("premium");
        Tap("AboutPremium");
        yield return At("about-premium");
    }

    private IEnumerable<string> Belongings()
    {
        Tap("InventoryButton");
        yield return At("inventory");
        // One item of each kind. Boards and chips also get a stop for their part of the list,
        // before the preview opens.
        foreach (var id in new[] { "smile_cats", "frame_frost", "board_khatam", "dice_fire", "chip_gem" })
        {
            var kind = InventoryItem.GetTypeByName(id);
            var row = InventoryRow(id);
            if (kind is "board" or "chip")
                yield return At($"inventory-{kind}s");
            App.Tap("Preview", row);
            yield return At($"preview-{kind}", seconds: 1);
            // A frame is previewed on a profile, so it closes with the profile's button.
            Tap(kind == "frame" ? "CloseProfile" : "ClosePreview");
        }

        App.Tap(InventoryRow("board_neon"));
        yield return At("confirm-purchase");
        App.Answer(0);
        Tap("ProfileButton", "AchievementsButton");
        yield return At("achievements");
        App.Find<RowList<AchievementItem>>().ScrollToEnd();
        yield return At("achievements-end");
    }

    /// <summary>Scrolls the inventory to the item's kind.</summary>
    private InventoryItem InventoryRow(string id)
    {
        // Flattens the catalogue by kind into one list, whose order has to match the rows on the
        // screen. FindIndex gives the first item of the kind, not the item itself: for "dice_fire"
        // it is the first of the dice. The row wanted must be present after that scroll, or Single
        // throws.
        var items = ItemCatalog.ByKind(_ => true).Values.SelectMany(kind => kind).ToList();
        ScrollTo<InventoryItem>(items.FindIndex(item => ItemCatalog.KindOf(item) == InventoryItem.GetTypeByName(id)));
        return App.All<InventoryItem>().Single(row => row.Id == id);
    }

    private IEnumerable<string> Rankings()
    {
        Tap("ChartsButton");
        yield return At("leaderboard");
        Tap("chart_pointsTab", "seasonTab", "TopButton");
        yield return At("leaderboard-winnings");
        Tap("hallTab");
        yield return At("hall");
    }

    private IEnumerable<string> Overlays()
    {
        // Sent straight to her account, so the bonus appears without waiting for its day.
        Server.Run(world => world.Accounts.Get(OwnId).Send("day_bonus", new { k = 7 }));
        yield return At("daily-bonus", seconds: 1.5f);
        AwaitAwards();
        var award = AchievementCatalog.All.Single(each => each.Id == "high_roller");
        // This only announces the award to the client. The piece below is really given, and it is
        // number 3 because her career in Cast leaves that one out.
        Server.Run(world => world.Accounts.Get(OwnId).Send("give_achieve", new { award.Id, award.Name }));
        yield return At("new-achievement", seconds: 1.5f);
        AwaitAwards();
        Server.Run(world => world.Get<Collections>().Give(world.Accounts.Get(OwnId), Collections.All[0], 3));
        yield return At("new-piece", seconds: 1.5f);
        AwaitAwards();

        // The setting has to be on for the request to show, and it is switched off afterwards so
        // that it does not turn up in later steps.
        Settings.Save("rate_to_show", true);
        Navigator.ShowRateApp();
        App.Wait(RestSeconds);
        Tap("Star2", "Star3");
        yield return At("rate-app");
        Navigator.Instance.RateController.Hide();
        Settings.Save("rate_to_show", false);

        Navigator.SwitchLoader(true);
        yield return At("loader");
        Navigator.SwitchLoader(false);
        Navigator.SwitchNetLoader(true, User.Translate["connection_to_server"]);
        yield return At("connecting");
        Navigator.SwitchNetLoader(false);
        Cast.Rival.Say(OwnId, "Are you there? 🎲");
        yield return At("new-message", seconds: 1);
        // This goes out as a push notification, not as a chat message, and the banner takes a
        // while to arrive, hence the wait below.
        Server.Run(world => world.Push.Send(
            world.Accounts.Get(OwnId), new { type = "friendship_request", alert = "Hans-Jürgen" }));
        App.Until(() => App.All<Banner>().Count > 0);
        yield return At("notification");
        AwaitBanners();
        App.Press(Key.Console);
        App.Type("help");
        App.Press(Key.Enter);
        yield return At("console");
        DeveloperConsole.Hide();
    }
}
