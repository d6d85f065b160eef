/*
 * Sets filters for the list of open games and checks what is stored, shown and sent in the search.
 * OpenFilters supplies the stakes first, since the two range handles move over that list.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class FilterTests : IDisposable
{
    private readonly App _app = App.LoggedIn();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_set_keeps_its_order_and_its_last_member()
    {
        OpenFilters(100, 200, 500, 1000, 5000);

        _app.Tap("Type1Button");
        _app.Tap("Type2Button");
        // Type 1 can be taken out, but type 2 is then the last member and its press changes
        // nothing. Pressing type 1 again appends it, hence the order 2, 1 in the search.
        Assert.Equal("2,", Settings.Load("filter_types"));
        _app.Tap("Type1Button");
        _app.Tap("Speed1Button");
        _app.Tap("Double2Button");
        _app.Server.TakeAll();
        _app.Press(Key.Back);

        _app.Server.Expect(
            "lookup_start",
            """{"type":[2,1],"pr":[false],"cube":[false],"fast":[true],"betMin":100,"betMax":1000,"full":[false]}""");
    }

    [Theory]
    [InlineData(new[] { 100, 200, 500, 1000, 5000, 9000 }, "500 – 9K")]
    [InlineData(new[] { 100, 200, 500, 1000 }, "100 – 1K")]
    [InlineData(new[] { 100, 200 }, "100 – 200")]
    public void The_handles_keep_three_stakes_apart_or_what_the_list_allows(int[] stakes, string range)
    {
        OpenFilters(stakes);
        var farRight = new Vector2(1070, App.MiddleOf(_app.Find("HighHandle")).Y);

        _app.Drag(App.MiddleOf(_app.Find("HighHandle")), farRight);
        // The low handle stops three places below the high one: with six stakes, at 500 under 9K.
        // Two stakes allow only one place between them.
        _app.Drag(App.MiddleOf(_app.Find("LowHandle")), farRight);
        _app.Drag(App.MiddleOf(_app.Find("HighHandle")), farRight with { X = 10 });
        Assert.True(_app.Shows(range));

        _app.Tap("ShowGamesButton");
        Assert.Equal(range, _app.Find<OpensBar>().BetText.Text);
    }

    [Fact]
    public void The_stored_range_outlives_a_visit_before_the_stakes_have_come()
    {
        Settings.Save("filter_bet1", 500);
        Settings.Save("filter_bet2", 5000);

        // A list holding only 0 stands for stakes not yet known and must not overwrite the stored
        // range.
        OpenFilters(0);

        Assert.True(_app.Shows("500 – 5K"));
    }

    private void OpenFilters(params int[] stakes)
    {
        _app.Server.Send("bets", new { v = stakes });
        _app.Tap("OpenButton");
        _app.Server.Send("gl", """{"g":[]}""");
        _app.Tap("FiltersButton");
    }
}
