/*
 * Checks how screens, known by their numbers, are stacked and left through the Back key, a swipe
 * or a tab, and what the main bar offers on each. Every test opens its own logged-in app, which
 * starts on 500, and reads the outcome from Navigator's static state.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class NavigatorTests
{
    /// <summary>
    /// A further Back on 500 stays there. Showing 507 a second time moves it to the top instead of
    /// stacking it twice, so 521 comes next and then 500. From 517 Back skips 507 altogether.
    /// </summary>
    [Theory]
    [InlineData(new[] { 507, 521 }, new[] { 507, 500, 500 })]
    [InlineData(new[] { 507, 521, 507 }, new[] { 521, 500 })]
    [InlineData(new[] { 507, 517 }, new[] { 500 })]
    public void BackRetracesTheStack(int[] shown, int[] retraced)
    {
        using var app = App.LoggedIn();
        foreach (var id in shown)
            Navigator.Show(id, true);

        foreach (var id in retraced)
        {
            app.Press(Key.Back);
            Assert.Equal(id, Navigator.currentScreen);
        }
    }

    /// <summary>
    /// 507 is the screen being left, so seeing it means that no swipe was recognised. A start at 40
    /// still counts as the edge and 41 does not; a rise of 400 equals the sideways way and is too
    /// steep.
    /// </summary>
    [Theory]
    [InlineData(40, 100, 500)]
    [InlineData(41, 100, 507)]
    [InlineData(10, 400, 507)]
    public void OnlyASidewaysSwipeFromTheLeftEdgeGoesBack(int startX, int rise, int screen)
    {
        using var app = App.LoggedIn();
        app.Tap("OptionsButton");
        app.Drag(new Vector2(startX, 900), new Vector2(startX + 400, 900 + rise));

        Assert.Equal(screen, Navigator.currentScreen);
    }

    [Fact]
    public void BackOnTheMainMenuSendsTheAppAwayAndComingBackReconnects()
    {
        using var app = App.LoggedIn();
        app.Press(Key.Back);
        Assert.True(app.Desktop.IsMinimised);

        // Losing focus closes the socket at once, but reconnecting takes time, hence the polling
        // after focus returns.
        app.Stage.SetFocus(false);
        Assert.False(Connector.IsSocketConnection);
        app.Stage.SetFocus(true);
        app.Until(() => Connector.IsSocketConnection);
    }

    [Fact]
    public void AnOpenProfileSwallowsTheFirstPressOnATab()
    {
        using var app = App.LoggedIn();
        app.Tap("Avatar", app.Find<MainBar>());
        Navigator.SwitchLoader(false);
        // The first press only closes the profile and leaves 500 in place; the same press again
        // opens 518.
        app.Tap("PrivateButton");
        Assert.Equal((500, false), (Navigator.currentScreen, Navigator.Instance.Profile.Active));

        app.Tap("PrivateButton");
        Assert.Equal(518, Navigator.currentScreen);
    }

    [Theory]
    [InlineData(500, "Coins Points Premium")]
    [InlineData(504, "Coins Points")]
    [InlineData(506, "Coins Premium AboutPremium")]
    public void TheMainBarShowsTheWaysToTheOtherShops(int menu, string blocks)
    {
        using var app = App.LoggedIn();
        // A different menu comes first, so the bar has to change its blocks on arrival.
        Navigator.Show(menu == 506 ? 505 : 506, true);
        Navigator.Show(menu, true);
        var bar = app.Find<MainBar>();

        Node[] all = [bar.Coins, bar.Points, bar.Premium, bar.AboutPremium];
        Assert.Equal(blocks.Split(' '), all.Where(block => block.Active).Select(block => block.Name));
    }
}
