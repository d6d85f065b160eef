/*
 * Fills in the form for a new game and checks the exact create request, or that none is sent when
 * the points do not suffice. Open sends the list of stakes before it shows the menu, because the
 * slider can only choose among stakes that have arrived.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class CreateMenuTests : IDisposable
{
    private readonly App _app = App.LoggedIn();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_request_goes_out_byte_for_byte_and_the_choices_outlive_a_restart()
    {
        const string request = """{"type":2,"password":"0042","bet":500,"cube":true,"fast":true}""";
        Open(100, 500, 1000);
        // The slider is pressed in its middle, which picks 500, the second of the three stakes.
        foreach (var control in new[] { "Type2Button", "Speed2Button", "Double2Button", "Slider", "PrivateGame" })
            _app.Tap(control);
        _app.Type("0042");
        _app.Tap("CreateButton");
        _app.Server.Expect("create", request);

        _app.Restart();
        _app.Until(() => User.IsFullLoad && Navigator.currentScreen == MainMenu.SCREEN_ID);
        _app.Tap("PlayButton");
        // After the restart the menu opens before the stakes have come, which is reported once;
        // the stored bet must survive that and appear in the second request.
        Assert.Contains("CreateMenu CorrectSlider: ", Assert.Single(_app.Reports.TakeErrors()));
        _app.Server.Send("bets", new { v = new[] { 100, 500, 1000 } });

        Assert.True(_app.Shows("Game code: 0042"));
        _app.Tap("CreateButton");
        _app.Server.Expect("create", request);
    }

    [Fact]
    public void Closing_the_pad_leaves_the_game_public_and_the_last_points_may_be_staked()
    {
        _app.Server.Update("points", 100);
        Open(100, 500);
        _app.Tap("PrivateGame");
        _app.Type("12");
        _app.Tap("CloseKey");
        Assert.False(_app.Find<CreateMenu>().PrivateGame.IsOn);

        _app.Tap("CreateButton");

        // Points equal to the stake are enough, and the abandoned code leaves no password field.
        _app.Server.Expect("create", """{"type":1,"bet":100,"cube":false,"fast":false}""");
    }

    // A thousand free points are on offer.
    [Theory]
    [InlineData(30, 1000, "for free")]
    [InlineData(30, 2000, "Go to the shop?")]
    [InlineData(1000, 2000, "Go to the shop?")]
    public void Too_few_points_lead_to_the_shop(int points, int stake, string offer)
    {
        _app.Server.Update("points", points);
        Open(stake, 9000);

        _app.Tap("CreateButton");
        Assert.True(_app.Shows(offer));
        // Answer 0 declines and stays on the form, so the same offer can be called up again and
        // accepted with 1.
        _app.Answer(0);
        _app.Tap("CreateButton");
        _app.Answer(1);

        Assert.Equal(BuyPointsMenu.SCREEN_ID, Navigator.currentScreen);
        _app.Server.ExpectNo("create");
    }

    private void Open(params int[] stakes)
    {
        _app.Server.Send("bets", new { v = stakes });
        _app.Tap("PlayButton");
    }
}
