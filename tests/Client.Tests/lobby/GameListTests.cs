/*
 * Checks the lists of open and private games: the searches sent when a tab opens or closes, the
 * order of rows as the server adds, changes and removes games, and the ways to join. Open presses
 * a tab and answers with a starting list; later lines change that list. Sent empties the record of
 * requests, so each call returns only what went out since the last one.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class GameListTests : IDisposable
{
    private readonly App _app = App.LoggedIn();

    /// <summary>
    /// The stakes are there before any menu opens, and the record is emptied so that the tests see
    /// only their own requests.
    /// </summary>
    public GameListTests() => _app.Server.Send("bets", new { v = new[] { 100, 200, 500, 1000, 5000 } }).TakeAll();

    private string Listed => string.Join(' ', _app.Rows<GameItem>().Select(row => row.NameText.ShownText));

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_search_goes_out_byte_for_byte_and_stops_with_the_menu()
    {
        Open("OpenButton");
        _app.Server.Expect(
            "lookup_start",
            """{"type":[1,2],"pr":[false],"cube":[false,true],"fast":[false,true],"""
            + """
            "betMin":100,"betMax":1000,"full":[false]}
            """);
        _app.Server.Send("ls", new { t = 40, l = 12 });
        Assert.True(_app.Shows("Games: 12 of 40"));

        Open("PrivateButton");
        _app.Server.Send("ls", new { t = 40, l = 12 });
        // Changing tabs ends the old search before the new one starts. The counts that arrive
        // afterwards are not shown on the private tab.
        Assert.Equal(["lookup_stop", """lookup_start{"pr":[true],"full":[false]}"""], Sent());
        Assert.False(_app.Shows("Games:"));

        _app.Press(Key.Back);
        Assert.Equal(["lookup_stop"], Sent());
        Assert.Equal(MainMenu.SCREEN_ID, Navigator.currentScreen);
    }

    /// <summary>
    /// The open tab puts premium games first in order of arrival, whatever their premium: D with 2
    /// stays behind B with 1. The private tab ignores premium and puts a new game on top.
    /// </summary>
    [Theory]
    [InlineData("OpenButton", "B D E renamed C")]
    [InlineData("PrivateButton", "E renamed B C D")]
    public void Pushes_keep_the_list_in_its_order(string tab, string expected)
    {
        Open(tab, Game(1, "A"), Game(2, "B", premium: 1), Game(3, "C"), Game(4, "D", premium: 2));

        // A known id updates its row in place, so A becomes "renamed" where it stood. The game
        // with an empty name is not listed, and removing an unknown id or none changes nothing.
        _app.Server.Send("g", Game(5, "E", premium: 1)).Send("g", Game(1, "renamed")).Send("g", Game(6, ""));
        _app.Server.Send("g", Game(7, "F")).Send("gd", new { id = 7 }).Send("gd", new { id = 99 }).Send("gd");

        Assert.Equal(expected, Listed);
    }

    [Fact]
    public void A_malformed_entry_is_left_out_alone()
    {
        // The second entry has a word for its bet and the third is no object. Both are dropped,
        // while C, as a premium game, still moves ahead of A.
        Open("OpenButton", Game(1, "A"), new { id = 2, name = "B", bet = "much" }, 7, Game(3, "C", premium: 1));

        Assert.Equal("C A", Listed);
        Assert.All(_app.Reports.TakeErrors(), error => Assert.Contains("GameItem FillItem: ", error));
    }

    [Fact]
    public void Rows_show_the_game_at_their_place_after_pushes_during_a_fling_and_after_shrinking()
    {
        // Mirrors what the list should hold: Remove takes each id out of both, so a row's index
        // must lead to its own id here.
        var ids = Enumerable.Range(0, 60).ToList();
        Open("OpenButton", [.. ids.Select(id => Game(id, $"{id}"))]);
        var list = _app.Find<RowList<GameItem>>();

        _app.Drag(new Vector2(540, 400), new Vector2(540, 1300), seconds: 0.15f);
        Assert.False(list.IsAtRest);
        // The rows vanish while the list is still gliding, which shifts every index under the
        // moving rows.
        Remove(ids.Take(5));
        Check();

        list.ScrollToEnd();
        // Only 14 of the 55 remaining games are left, so the offset at the old end has to be
        // brought back into the new range.
        Remove(ids.Skip(14));
        Check();

        void Remove(IEnumerable<int> gone)
        {
            // The copy is needed because the sequence reads from ids lazily, and removing from ids
            // during the loop would throw.
            foreach (var id in gone.ToList())
            {
                _app.Server.Send("gd", new { id });
                ids.Remove(id);
            }
        }

        void Check()
        {
            _app.Until(() => list.IsAtRest);
            Assert.InRange(list.Offset, 1, list.Range);
            // The offset divided by the row height gives the topmost visible row: 250 with rows of
            // 100 is index 2.
            Assert.Contains($"{ids[(int)(list.Offset / list.RowHeight)]}", Listed.Split(' '));
            Assert.All(list.Rows, row => Assert.Equal($"{ids[list.IndexOf(row)]}", row.NameText.ShownText));
        }
    }

    [Fact]
    public void An_empty_list_says_so_after_a_while_until_a_game_comes()
    {
        Open("OpenButton");
        _app.Wait(2);
        Assert.False(_app.IsShown("FreeText"));
        // The text is still missing after 2 seconds and present after 2.6, so a list that is
        // merely slow to arrive is not called empty.
        _app.Wait(0.6f);
        Assert.True(_app.IsShown("FreeText"));

        _app.Server.Send("g", Game(77, "A"));
        Assert.False(_app.IsShown("FreeText"));

        _app.Tap(_app.Find<GameItem>());
        _app.Server.Expect("join", """{"id": 77}""");
    }

    [Fact]
    public void The_code_pad_takes_keys_and_the_keyboard_and_locks_the_rest()
    {
        Open("PrivateButton", Game(77, "A", isPrivate: true));
        _app.Tap(_app.Find<GameItem>());
        // With no digit entered, the delete key closes the pad and unlocks the screen.
        _app.Tap("DeleteKey");
        Assert.False(_app.IsShown("Pad") || MainUI.IsUIBlocked());

        _app.Tap(_app.Find<GameItem>());
        Assert.True(MainUI.IsUIBlocked());
        _app.Tap("Key0");
        // The 7 is taken and the x ignored, then Backspace removes the 7. With 0, 4, 2 and 1 the
        // code is complete and goes out by itself, so the final 9 is dropped.
        _app.Type("7x");
        _app.Press(Key.Backspace);
        _app.Tap("Key4");
        _app.Type("219");

        _app.Server.Expect("join", """{"id":77,"password":"0421"}""");
        Assert.False(MainUI.IsUIBlocked());
    }

    [Theory]
    [InlineData("OpenButton")]
    [InlineData("PlayButton")]
    public void Missing_stakes_are_asked_for_once_in_a_showing(string tab)
    {
        var tooFew = new { v = new[] { 100 } };
        _app.Server.Send("bets", tooFew);
        for (var showing = 0; showing < 2; showing++)
        {
            Open(tab);
            _app.Server.Send("bets", tooFew).Send("bets", tooFew);
            // One stake is too few, so the menu asks for the list, but the repeated short answers
            // must not make it ask again until it is next shown.
            Assert.Single(_app.Server.TakeAll("gb"));
            _app.Tap("ProfileButton");
        }
    }

    [Fact]
    public void Full_games_are_asked_for_and_marked_when_the_setting_says_so()
    {
        Settings.Save("show_full_games", true);
        Open("OpenButton");

        // The last request is the search itself; with the setting on, it asks for full games as
        // well as free ones.
        Assert.EndsWith("\"full\":[true,false]}", Sent()[^1]);
        Assert.True(_app.Shows(User.Translate["full_games"]));
    }

    private static object Game(int id, string name, int premium = 0, bool isPrivate = false) =>
        new { id, name, pr = isPrivate, bet = 100, t = 1, f = false, c = true, pc = premium };

    private void Open(string tab, params object[] games)
    {
        _app.Tap(tab);
        _app.Server.Send("gl", new { g = games });
    }

    /// <summary>
    /// Taking the lines also removes them, so calling this twice in a row gives an empty list the
    /// second time.
    /// </summary>
    private List<string> Sent() => _app.Server.TakeAll().ConvertAll(line => line.Raw);
}
