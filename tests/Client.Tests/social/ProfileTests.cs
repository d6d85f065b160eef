/*
 * Tests the profile panel: whose data it shows, which buttons it offers, its collections, medals
 * and frames, and the notes written from it. Most tests go through Show, which opens the panel for
 * an id, checks the request and sends the answer. The rest open it by a frame preview or from the
 * friends list, or call the notes store directly.
 */
using Duvarlin.Client;
using Duvarlin.Engine;
using static Duvarlin.Tests.SocialLines;

namespace Duvarlin.Tests;

public sealed class ProfileTests : IDisposable
{
    /// <summary>
    /// Holds a tag and an emoji of several code points, so a name that is taken for markup or cut
    /// apart fails the comparisons.
    /// </summary>
    private const string Name = "<b>Bo👩🏽‍🚀";

    private readonly App _app = App.LoggedIn();

    private static Profile Panel => Navigator.Instance.Profile;

    private ScriptedServer Server => _app.Server;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Opening_it_for_another_user_loads_him_before_a_complaint_names_him()
    {
        Show(7, Profile.FromCharts, new { name = "First", wins = 987, t_gold = 1 });
        Show(8, Profile.FromCharts, new { name = Name });
        // A late answer for user 7 while 8 is open. It must be dropped, and nothing of 7's first
        // answer, such as the gold medal, may remain.
        Server.Send("user_info", new { id = 7, name = "First", wins = 987 });
        Assert.False(_app.Shows("987") || Panel.Medals[0].IsShown || Panel.LeftButton.IsShown);

        _app.Tap(Panel.RightButton);
        Assert.True(_app.Shows($"Report {Name}?"));
        _app.Answer(1);
        Server.Expect("complaint", """{"id": 8}""");
    }

    [Fact]
    public void The_left_button_opens_a_friends_chat_and_asks_anyone_else()
    {
        // The list tells the client that Bob is a friend. User 7 is not on it, so the same left
        // button offers a request there and a chat for Bob.
        _app.OpenFriends(Entry(Bob, "FRIEND"));
        Show(7, Profile.FromFriends, new { name = "Stranger" });
        _app.TapText("Add friend");
        Server.Expect("friend_request", """{"id": 7}""");

        Show(Bob, Profile.FromFriends, new { name = Name });
        _app.TapText("Chat");
        Server.Expect("get_conversation", """{"id": 123}""");
        Assert.Equal(Name, MainUI.Head!.Title.ShownText);
    }

    /// <summary>
    /// The set smile_cats is always in coll. Owned as an asset too, it counts as complete and has
    /// no counter; otherwise the counter shows 2, the number of different items, not the 5 copies.
    /// </summary>
    [Theory]
    [InlineData("\"smile_cats\", \"dice_ice\"", "")]
    [InlineData("\"dice_ice\"", "2")]
    public void A_collection_is_listed_once_and_counted_until_it_is_complete(string assets, string counter)
    {
        // The closing braces at the end are spaced because three in a row would be read as the end
        // of an interpolation in a $$$ string.
        Show(7, Profile.FromCharts, $$$"""
            {"assets": [{{{assets}}}], "achieves": ["first_win", "wins_10", "win_mars"], "t_gold": 1,
            "coll": {"smile_cats": {"items": {"3": 1, "9": 4}}, "smile_dice": {"items": {} } } }
            """.ReplaceLineEndings(""));

        var rows = _app.Rows<ProfileItem>();
        // The row count is the same in both cases, so a set found in both assets and coll takes
        // just one row.
        Assert.Equal([true, true, false], rows.Select(row => row.IconAsset.Sprite is not null));
        Assert.Equal(counter, rows[0].Counter.Text);
        Assert.Equal(["champ_gold", "champ_inactive", "champ_inactive"],
            Panel.Medals.Select(medal => medal.Sprite!.Name));
        _app.Tap(rows[0]);
        Assert.True(Panel.PreviewSmiles.IsShown);
    }

    [Theory]
    [InlineData(Profile.FromFriends)]
    [InlineData(Profile.FromStrangers)]
    [InlineData(Profile.FromCharts)]
    public void The_own_profile_offers_neither_a_complaint_nor_a_request_from_wherever_it_opens(int mode)
    {
        Show(ScriptedServer.UserId, mode, new { name = "Ann" });

        Assert.True(_app.Shows("Ann"));
        Assert.False(Panel.RightButton.IsShown || Panel.LeftButton.IsShown || Panel.Mark.IsShown);
    }

    [Fact]
    public void A_previewed_frame_outlasts_the_answer()
    {
        // The preview is chosen before the user's data arrives, and the answer names another
        // frame, which must not replace it.
        Panel.ShowFrame("frame_royal");
        Server.Send("user_info", new { name = "Ann", frame = "frame_rope" });

        Assert.Same(ImagesCache.GetSprite("asset", "frame_royal", "frame"), Panel.Avatar.Frame.Sprite);
        Assert.False(Panel.RightButton.IsShown || Panel.Mark.IsShown);
    }

    [Fact]
    public void A_saved_mark_is_sent_stored_and_shown_in_the_rows()
    {
        _app.OpenFriends(Entry(Bob, "FRIEND"));
        _app.Tap("AvatarButton");
        _app.TapText("Add a note");
        // The spaces around the text must be gone from the request, the stored copy and the
        // screen. Note that the request calls the subject id, while the stored entry calls it
        // to_id.
        _app.Type(" slow ");
        _app.Tap("MarkColor3");
        _app.Tap("SetMarkButton");

        Server.Expect("save_note", """{"id":123,"color":3,"note":"slow"}""");
        Assert.Equal("""[{"to_id":123,"color":3,"note":"slow"}]""", Settings.Load($"marks_{User.UID}"));
        // Once in the open panel and once in the friend's row behind it.
        Assert.Equal(2, _app.Texts().Count(text => text == "slow"));
    }

    [Fact]
    public void The_marks_are_asked_for_until_they_have_arrived()
    {
        Settings.Save($"marks_inited_{User.UID}", "");
        Marks.Init();
        Server.Expect("get_notes");
        // Asking alone does not count as done: until the notes arrive, each Init sends the request
        // again.
        Marks.Init();
        Server.Expect("get_notes");

        // Color 9 must not lose the note: its text is kept and shown in black.
        Server.Send("notes", new { notes = new[] { new { to_id = 7, color = 9, note = "odd" } } });
        Marks.Init();
        Server.ExpectNo("get_notes");
        Assert.Equal(("odd", Color.Black), (Marks.GetMark(7).Text, Marks.GetMark(7).Color));
    }

    private void Show(int id, int mode, object info)
    {
        // The request is checked before the answer is sent. An answer without an id is taken for
        // whichever profile is open.
        Panel.ShowUserInfo($"{id}", mode);
        Server.Expect("get_user_info", $$"""{"id": {{id}}}""");
        Server.Send("user_info", info);
    }
}
