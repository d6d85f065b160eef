/*
 * Walks through the first start of the app, the registration, and the screens of an account that
 * has nothing yet. The methods are iterators that drive the app and yield the name of each stop,
 * so the code after a yield runs only when the caller asks for the next one. Welcome ends by
 * calling Register, which leaves the new player in the main menu, where Newcomer starts.
 */
using Duvarlin.Client;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

// The first run, and the screens while they are still empty.
internal sealed partial class Tour
{
    private IEnumerable<string> Welcome()
    {
        App.Step(2);
        yield return "splash";
        App.Until(() => Navigator.currentScreen == FirstUI.SCREEN_ID);
        yield return At("welcome");
        var welcome = App.Find<FirstUI>();
        // The picture is drawn here and put straight into the screen, so this stop does not depend
        // on the server asking for a captcha. It is hidden again before the registration goes on.
        var code = CaptchaPicture.Draw(new Captcha(Id: "tour", Code: "48271"));
        welcome.CaptchaImage.Sprite = Sprite.Decode(code, "captcha");
        welcome.Captcha.Active = true;
        yield return At("captcha");
        welcome.Captcha.Active = false;
        Tap("TOSButton");
        yield return At("terms");
        Tap("CloseButton");
        Register();
        yield return At("menu-new");
    }

    private void Register()
    {
        App.Until(() => Navigator.currentScreen == FirstUI.SCREEN_ID);
        App.Wait(RestSeconds);
        App.Find<FirstUI>().NameText.Text = Cast.OwnName;
        App.Tap("DoneButton");
        // The menu alone is not enough: the user's data must have loaded too before anything reads
        // it.
        App.Until(() => User.IsFullLoad && Navigator.currentScreen == MainMenu.SCREEN_ID);
        App.Wait(RestSeconds);
        AwaitAwards();
    }

    private IEnumerable<string> Newcomer()
    {
        Tap("Avatar");
        yield return At("profile-new");
        Tap("CloseProfile", "FriendsButton");
        yield return At("friends-empty");
        Tap("SearchButton");
        yield return At("search-empty");
        App.Type("Nobody at all");
        App.Press(Key.Enter);
        yield return At("search-in-vain");
        Tap("PrivateButton");
        yield return At("private-games-empty");
        Tap("ProfileButton", "ChartsButton");
        yield return At("leaderboard-new");
        Tap("hallTab");
        yield return At("hall-empty");
        Tap("ProfileButton", "AchievementsButton");
        yield return At("achievements-new");
        Tap("ProfileButton", "InventoryButton");
        yield return At("inventory-new");
        Tap("ProfileButton");
        Navigator.Show(SendCollectionMenu.SCREEN_ID, true);
        yield return At("gift-collection-empty");
        Back();

        Server.SetBalance(OwnId, Currency.Points, 40);
        Tap("Points");
        // The same row is tapped twice: now it asks for consent to an ad, and after the ad has
        // been watched it leads to the wait.
        App.Tap(App.Rows<PointsItem>()[0]);
        yield return At("ad-consent");
        App.Answer(1);
        yield return At("ad", seconds: 2);
        yield return At("ad-watched", AdNetwork.Seconds);
        Tap("CloseAd");
        App.Tap(App.Rows<PointsItem>()[0]);
        yield return At("free-points-wait");
        App.Answer(0);
    }
}
