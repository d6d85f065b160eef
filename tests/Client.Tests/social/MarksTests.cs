/*
 * Follows the notes that accounts keep about a third player, Cid, through the real client and a
 * local server. Helpers open Cid's profile, write or read the note there, and switch between two
 * stored accounts; the results are compared with the server's notes table and the device's
 * settings. Two tests plant the settings of an older layout, one list for the whole device, and
 * check which account takes it over. The last two concern the input field itself: its length limit
 * and its scrolling.
 */
using Duvarlin.Client;
using Duvarlin.Engine;
using SkiaSharp;

namespace Duvarlin.Tests;

/// <summary>The private notes of several accounts on one device, on the local server.</summary>
public sealed class MarksTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly WirePlayer _cid;

    public MarksTests() => _cid = _server.Player("Cid");

    private static Profile Panel => Navigator.Instance.Profile;

    public void Dispose() => _server.Dispose();

    [Fact]
    public void EachStoredAccountSeesAndEditsOnlyItsOwnNotes()
    {
        var bob = _server.Player("Bob");
        // Bob's note exists on the server alone, so the device can show it only after loading it
        // for his account. His own connection is closed before the client logs in as him.
        bob.Send("save_note", new { id = _cid.Id, color = 4, note = "Bob's own" }).Dispose();
        using var app = App.OnLocalServer(_server);
        // SwitchTo waits for two stored accounts, so both tokens are saved, with Ann's last
        // because she is the one logged in.
        var ann = User.Token!;
        User.SaveToken(bob.Token);
        User.SaveToken(ann);
        Note(app, "Ann's");

        SwitchTo(app, "Bob");
        Assert.Equal("Bob's own", NoteOnCid(app));
        Note(app, "Bob's new");

        SwitchTo(app, "Ann");
        Assert.Equal("Ann's", NoteOnCid(app));
        // The rows come in the order of their owners, not of writing, and Bob's account was made
        // before the app logged in.
        Assert.Equal(["Bob's new", "Ann's"], NotesOnCid());
    }

    [Fact]
    public void TheNotesThatAnEarlierBuildKeptAreTheAccountsThatWasLoggedIn()
    {
        using var app = App.OnLocalServer(_server);
        // Has to happen before the restart, since the old settings are taken over while the client
        // starts and loads the account.
        KeepAsAnEarlierBuild();

        app.Restart();
        app.Until(() => User.IsFullLoad && Navigator.currentScreen == MainMenu.SCREEN_ID);

        AssertAdopted(app);
    }

    [Fact]
    public void TheEarlierBuildsNotesWaitForTheirAccountWhileAnotherIsAdded()
    {
        using var app = App.OnLocalServer(_server);
        var ann = KeepAsAnEarlierBuild();

        // With another identity the restart finds no account and stops at the first screen, where
        // a name makes a new one. The old list is still in the settings at that point.
        Desktop.AuthPlugin.ChangeIdentity();
        app.Restart();
        app.Until(() => Navigator.currentScreen == FirstUI.SCREEN_ID && !Navigator.Instance.Loader.Active);
        app.Tap("NameText");
        app.Type("Second");
        app.Tap("DoneButton");
        // The UID must differ from Ann's, or the wait could end on the state from before the new
        // account.
        app.Until(() => User.IsFullLoad && !Navigator.Instance.Loader.Active && User.UID != ann);
        // The new account must show the invitation to add a note, not Ann's text, even though its
        // own loading is marked as done.
        Assert.Equal(User.Translate["add_mark"], NoteOnCid(app));
        Assert.Equal("done", Settings.Load($"marks_inited_{User.UID}"));

        SwitchTo(app, "Ann");
        AssertAdopted(app);
    }

    [Fact]
    public void ANoteTakesAsMuchAsTheServerKeepsAndSaysHowMuchThatIs()
    {
        using var app = App.OnLocalServer(_server);
        // 15 characters times 40 make 600, more than the field takes, so the counter must stand at
        // its limit.
        var note = string.Concat(Enumerable.Repeat("Doubles early. ", 40));
        OpenCid(app);
        app.Tap("MarkButton");
        app.Type(note);
        Assert.True(app.Shows($"{MarksController.LongestNote}/{MarksController.LongestNote}"));
        app.Press(Key.Enter);

        // The cut may fall on a space, and notes are stored trimmed, so the expected text is
        // trimmed as well.
        var kept = note[..MarksController.LongestNote].Trim();
        Assert.Equal([kept], NotesOnCid());
        Assert.Equal(kept, Marks.GetMark((int)_cid.Id).Text);
    }

    /// <summary>Leaves the settings as a build that kept one list for the device did, and says whose it was.</summary>
    private string KeepAsAnEarlierBuild()
    {
        // Empties the keys that carry the account's id and fills the two shared ones instead. The
        // UID is returned because User.UID changes once another account logs in.
        var ann = User.UID!;
        foreach (var key in (string[])[$"marks_{ann}", $"marks_inited_{ann}"])
            Settings.Save(key, "");
        Settings.Save("marks", $$"""[{"to_id":{{_cid.Id}},"color":2,"note":"From before"}]""");
        Settings.Save("marks_inited", "done");
        return ann;
    }

    private void AssertAdopted(App app)
    {
        Assert.Equal("From before", NoteOnCid(app));
        // Once adopted, the shared list, its flag and the remembered owner must all be empty, or a
        // later account could take the same notes again.
        Assert.Equal(["", "", ""], new[] { "marks", "marks_inited", Marks.EarlierOwner }.Select(Settings.Load));
    }

    [Fact]
    public void ALongNoteScrollsByWholeLinesWithTheWheel()
    {
        using var app = App.OnLocalServer(_server);
        OpenCid(app);
        app.Tap("MarkButton");
        var field = Navigator.Instance.Marks.MarkInputField;
        // Eight lines are more than the field shows, so it has to scroll.
        app.Type(string.Join('\n', Enumerable.Range(1, 8).Select(line => $"Line {line} of the note")));
        Assert.False(HasInkAboveTheFirstLine(app, field));

        app.Wheel(field, 2);
        Assert.False(HasInkAboveTheFirstLine(app, field));
        // Taps just inside the left end of the first visible line. The typed mark then tells which
        // line that was: index 2, the third of the text.
        app.Tap(field.ToScreen(Inside(field, field.Padding.Left + 8, field.Padding.Top + field.FontSize / 2)));
        app.Type("!");
        Assert.Equal("!Line 3 of the note", field.Text.Split('\n')[2]);
    }

    // The padding above the first line shown is blank, or a line scrolled out shows its lower half there.
    private static bool HasInkAboveTheFirstLine(App app, TextField field)
    {
        using var bitmap = SKBitmap.FromImage(app.Render());
        // The rendered bitmap may be larger or smaller than the screen's own units, so points are
        // scaled before a pixel is read.
        var scale = bitmap.Width / (float)Screen.Width;
        var (left, right) = (field.Padding.Left, field.Size.X - field.Padding.Left);
        // Leaves out 3 units at either edge of the padding: with a padding of 20 it looks at 3 to
        // 16.
        var points = from below in Enumerable.Range(3, (int)field.Padding.Top - 6)
                     from across in Enumerable.Range((int)left, (int)(right - left))
                     select field.ToScreen(Inside(field, across, below));
        return points.Any(point =>
        {
            // Screen Y counts from the bottom and bitmap rows from the top, hence the subtraction.
            var pixel = bitmap.GetPixel((int)(point.X * scale), (int)((Screen.Height - point.Y) * scale));
            // A pixel counts as ink when its three channels average below 200.
            return pixel.Red + pixel.Green + pixel.Blue < 3 * 200;
        });
    }

    /// <summary>A point of the node, so far from its left edge and down from its top.</summary>
    private static Vector2 Inside(Node node, float across, float down) =>
        node.Center + new Vector2(across - node.Size.X / 2, node.Size.Y / 2 - down);

    private static void SwitchTo(App app, string name)
    {
        // An open profile is closed first, so that the options button can be reached.
        MainUI.CloseProfile();
        app.Tap("OptionsButton");
        app.Until(() => app.All<TokenItem>().Count == 2);
        app.TapText(name);
        app.Answer(1);
        // The name alone is not enough: the notes are dependable only when the account is fully
        // loaded and its token has been sent.
        app.Until(() => User.Name == name && User.IsFullLoad && !MainUI.IsNeedSendToken);
        app.Step(2);
    }

    private void OpenCid(App app)
    {
        MainUI.CloseProfile();
        Panel.ShowUserInfo($"{_cid.Id}", Profile.FromCharts);
        app.Until(() => app.Shows("Cid"));
    }

    private string NoteOnCid(App app)
    {
        OpenCid(app);
        return Panel.Mark.MarkText.ShownText;
    }

    private void Note(App app, string note)
    {
        OpenCid(app);
        app.Tap("MarkButton");
        // Selects the note that is already there, so typing replaces it instead of adding to it.
        app.Press(Key.SelectAll);
        app.Type(note);
        app.Press(Key.Enter);
        Assert.Equal(note, Panel.Mark.MarkText.ShownText);
    }

    /// <summary>
    /// Goes through the server's Run to read its database, past whatever the client has cached.
    /// </summary>
    private List<string> NotesOnCid() => _server.Run(world =>
        world.Db.Query($"SELECT note FROM notes WHERE subject = {_cid.Id} ORDER BY owner", row => row.Text("note")));
}
