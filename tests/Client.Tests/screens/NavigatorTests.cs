using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class NavigatorTests
{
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
        app.Tap("PrivateButton");
        Assert.Equal((500, false), (Navigator.currentScreen, Navigator.Instance.Profile.Active));

        app.Tap("PrivateButton");
        Assert.Equal(518, Navigator.currentScreen);
    }
}
