using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class RankingScreenTests : IDisposable
{
    private readonly App _app = App.LoggedIn();

    public RankingScreenTests()
    {
        _app.Tap("ChartsButton");
        _app.Server.Expect("s_lb_get_by_user", """{"user_id":100, "type":"score"}""");
        _app.Server.Send("lb", Page("user", first: 51, count: 20));
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_bar_and_the_top_button_choose_the_board_and_the_bar_remembers()
    {
        Choose("chart_pointsTab", "s_lb_get_by_user", """{"user_id":100, "type":"points_win"}""");
        Choose("seasonTab", "lb_get_by_user", """{"user_id":100, "type":"points_win"}""");
        Choose("TopButton", "lb_get_top", """{"type":"points_win"}""");
        Assert.Empty(_app.Rows<ChartItem>());

        _app.Press(Key.Back);
        Choose("ChartsButton", "lb_get_top", """{"type":"points_win"}""");
        Assert.Equal(("False", "False"), (Settings.Load("charts_season"), Settings.Load("charts_score")));

        void Choose(string control, string command, string payload)
        {
            _app.Tap(control);
            _app.Server.Expect(command, payload);
            _app.Server.Send("lb", Page("user", first: 1, count: 0));
        }
    }

    [Fact]
    public void A_page_that_never_comes_blocks_the_board_only_for_a_while()
    {
        _app.PullList(pastTop: true);
        _app.Server.Expect("s_lb_get_by_place_up", """{"place":51, "type":"score"}""");
        _app.PullList(pastTop: true);
        _app.Server.ExpectNo("s_lb_get_by_place_up");

        _app.Wait(10);
        _app.PullList(pastTop: true);
        _app.Server.Expect("s_lb_get_by_place_up");
        _app.Server.Send("lb", Page("up", first: 31, count: 20));
        _app.Wait(1);

        Assert.Equal(["50", "51"], _app.Rows<ChartItem>().Take(2).Select(row => row.InfoText.Text));
    }

    [Fact]
    public void A_row_shows_a_mark_as_soon_as_it_is_saved()
    {
        Marks.SaveMark(1052, 1, "Doubles early");
        EventManager.SendEvent(MarksController.UPDATE, "1052", null);

        Assert.Equal("1052", _app.Rows<ChartItem>().Single(row => row.MarkText.IsShown).UserId);
    }

    [Fact]
    public void A_hall_shows_the_last_answer_for_the_chosen_medal_once()
    {
        _app.Tap("hallTab");
        _app.Server.Send("hall", Hall("gold"));
        _app.Tap("silverTab");
        _app.Server.Expect("get_hall_silver", "");
        _app.Server.Send("hall", Hall("gold"));
        Assert.Empty(_app.Rows<ChartItem>());

        _app.Server.Send("hall", Hall("silver")).Send("hall", Hall("silver"));

        var rows = _app.Rows<ChartItem>();
        Assert.Equal([null, "1", "2", null, "3"], rows.Select(row => row.UserId));
        Assert.Equal([true, true, false, true, false], rows.Select(row => row.Delimiter.Active));
        Assert.Equal([false, true, false, false, false], rows.Select(row => row.ValueText.IsShown));
    }

    private static object Page(string kind, int first, int count) => new
    {
        kind,
        rows = Enumerable.Range(first, count)
            .Select(place => new { user_id = 1000 + place, name = $"P{place}", count = 9000 - place, place }),
    };

    private static string Hall(string medal) => $$$"""
        {"type":"{{{medal}}}", "desc":{"b":{"en":"May"}, "a":{"en":"April"}},
         "items":{"a":[{"user":{"id":3}}], "b":[{"user":{"id":1, "count":70}, "place":2}, {"user":{"id":2}}]}}
        """.ReplaceLineEndings("");
}
