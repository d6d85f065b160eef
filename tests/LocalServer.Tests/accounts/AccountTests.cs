/*
 * Checks over the wire what belongs to an account: its avatar, name, private notes and the devices
 * that pushes wake. A test logs players in, sends their commands, then reads the lines that came
 * back, the HTTP answers or the database. xUnit builds the class anew for each test case, so the
 * server and its accounts are never shared between them. TakeAll empties a player's inbox first
 * where later checks must see only what the command under test brought.
 */
using System.Net;
using Duvarlin.LocalServer;
using SkiaSharp;

namespace Duvarlin.Tests;

public sealed class AccountTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task EachAvatarHasAnAddressOfItsOwnAndAFileThatIsNoPictureChangesNothing()
    {
        var ann = _server.Player();
        // Gives the address that the state shows after the command, so a refused picture yields
        // the address that was there before it.
        string Upload(byte[] bytes) => (string)ann.Send("update_avatar", new { base64 = bytes }).State["avatar"]!;
        var wide = Pictures.Png(600, 300, canvas => canvas.Clear(SKColors.Orange));

        // The uploads run from left to right, so the wide picture replaces the flag and only its
        // address should still be served.
        var (first, second) = (Upload(FlagPictures.Draw("ru")), Upload(wide));
        ann.TakeAll();

        foreach (var refused in new[] { "<script>"u8.ToArray(), PictureTests.CutShort, PictureTests.TooWide })
        {
            Assert.Equal(second, Upload(refused));
            ann.ExpectError("avatar_wrong");
            // The refusal is followed by an update line too, which tells the client again what its
            // avatar is.
            ann.Expect("uu");
        }

        using var served = SKCodec.Create(SKData.CreateCopy(await _server.Http.GetByteArrayAsync(second)));
        // The longest side is brought to 256 and the proportion kept: 600 by 300 becomes 256 by
        // 128.
        Assert.Equal((SKEncodedImageFormat.Png, 256, 128), (served.EncodedFormat, served.Info.Width, served.Info.Height));
        // A replaced avatar is gone from its address; a client cannot go on reading the former
        // picture there.
        Assert.Equal(HttpStatusCode.NotFound, (await _server.Http.GetAsync(first)).StatusCode);
    }

    /// <summary>
    /// A name must show something, not pass for the house's, nor be turned around to read as another's; a real one in
    /// any script is taken.
    /// </summary>
    [Theory]
    [InlineData("\u3164", false)]
    [InlineData("\u115F\u1160", false)]
    [InlineData("\uFFA0 \u2800\u2800", false)]
    [InlineData("\u200B\u2060\u00AD", false)]
    [InlineData("\u0301\u0308", false)]
    [InlineData("Zalgo\u0301\u0302\u0303\u0304\u0305", false)]
    [InlineData("Z\u0301\u200D\u0302\u0303\u200D\u0304\u0305", false)]
    [InlineData("Արամ Սարգսյան", true)]
    [InlineData("Ёлка Наталья", true)]
    [InlineData("Zoë Ångström-Núñez", true)]
    [InlineData("Nguye\u0302\u0303n Thi\u0323\u0302", true)]
    [InlineData("\u05E9\u05BC\u05C1\u05B8\u05DC\u05D5\u05B9\u05DD", true)]
    [InlineData("\u0E19\u0E49\u0E33\u0E1D\u0E19", true)]
    [InlineData("\u0926\u0947\u0935\u0928\u093E\u0917\u0930\u0940", true)]
    [InlineData("1\uFE0F\u20E3 Bo", true)]
    [InlineData("👩🏽\u200D🚀", true)]
    [InlineData("Aram 🤖", false)]
    [InlineData("🤖\u200D🤖", false)]
    [InlineData("Aram (computer)", false)]
    [InlineData("Aram ( Computer )", false)]
    [InlineData("Aram\uFF08ＣＯＭＰＵＴＥＲ\uFF09", false)]
    [InlineData("Aram (com\u200Dputer)", false)]
    [InlineData("Aram\u202E(retupmoc)", false)]
    [InlineData("\u202ABob", false)]
    [InlineData("Ar\u2066am\u2069", false)]
    [InlineData("Aram computer", true)]
    [InlineData("👨\u200D👩\u200D👧 Aram", true)]
    [InlineData("🏳️\u200D🌈", true)]
    public void ANameThatShowsNothingOrPassesForAnotherIsRefusedAtRegistrationAndLater(string name, bool isTaken)
    {
        // Both roads to a name are tried with the same value: Ann already has one and changes it,
        // the guest has no account yet and registers. For "Aram 🤖" Ann must stay "Ann" and the
        // guest's last line must be "err name_wrong".
        var ann = _server.Player("Ann");
        ann.TakeAll();
        var guest = _server.Connect().Greet();

        ann.Send("update_name", new { value = name });
        guest.Send("register", new { name });

        Assert.Equal(isTaken ? name : "Ann", (string?)ann.State["name"]);
        Assert.Equal(isTaken ? "set_token" : "err name_wrong", Answer(guest.TakeAll().Last()));
        // Exists must equal the opposite of isTaken, so a name that is taken must also bring no
        // such error.
        Assert.Equal(!isTaken, ann.TakeAll("err").Exists(line => line.Text("code") == "name_wrong"));

        static string Answer(WireLine line) => line.Command == "err" ? $"err {line.Text("code")}" : line.Command;
    }

    [Fact]
    public void NotesArePrivateAndOneForEachUser()
    {
        var (ann, bob) = (_server.Player("Ann"), _server.Player("Bob"));

        ann.Send("save_note", new { id = bob.Id, color = 1, note = "fast" });
        // A second note about the same user replaces the first, hence one entry with colour 3
        // below. Its quote and dashes must come back letter for letter, which shows that the text
        // is stored as a value and not read as SQL.
        ann.Send("save_note", new { id = bob.Id, color = 3, note = "'; DROP TABLE notes; --" });

        Assert.Equal(
            $$"""notes{"notes":[{"to_id":{{bob.Id}},"color":3,"note":"'; DROP TABLE notes; --"}]}""",
            ann.Send("get_notes").Expect("notes").Raw);
        // Bob is the one the note is about, yet his own list stays empty.
        Assert.Empty(bob.Send("get_notes").Expect("notes").Array("notes"));
    }

    [Fact]
    public async Task APushWakesTheWaitingDeviceOfItsAccountOnce()
    {
        var ann = _server.Player("Ann").Send("token", new { uid = "phone" });
        var bob = _server.Player("Bob").EnablePush();
        // Left unawaited on purpose: the request is begun before the push is sent, and its answer
        // is read only after that.
        var poll = _server.Http.GetStringAsync(_server.Url("/push?token=phone"));

        _server.Run(world => world.Push.Send(world.Accounts.Get(ann.Id), new { type = "user_msg", alert = "Hi" }));

        Assert.Equal("""{"messages":[{"type":"user_msg","alert":"Hi"}]}""", await poll);
        // With wait=0 the poll answers without waiting for a push; the empty list shows that the
        // message was handed out once and then dropped.
        Assert.Equal("""{"messages":[]}""", await _server.Http.GetStringAsync(_server.Url("/push?token=phone&wait=0")));
        Assert.Empty(bob.TakePushes());
    }

    /// <summary>Each device named costs every later push a write, so only the newest few are kept.</summary>
    [Fact]
    public async Task AnAccountKeepsOnlyItsNewestDevices()
    {
        var ann = _server.Player("Ann");
        var devices = Enumerable.Range(0, PushOutbox.MostDevices + 5).Select(n => $"device-{n}").ToList();
        devices.ForEach(device => ann.Write("token", new { uid = device }));
        // Naming the oldest device again makes it the newest, so it must survive although five
        // others are pushed out.
        ann.Send("token", new { uid = devices[0] });

        _server.Run(world => world.Push.Send(world.Accounts.Get(ann.Id), new { type = "user_msg", alert = "Hi" }));

        var kept = new List<string>();
        foreach (var device in devices)
        {
            // The status alone tells whether the device is still known: a forgotten one does not
            // get OK.
            var answer = await _server.Http.GetAsync(_server.Url($"/push?token={device}&wait=0"));
            if (answer.StatusCode == HttpStatusCode.OK)
                kept.Add(device);
        }

        // Kept follows the order of devices, not of age. Were the limit 10, there would be 15
        // devices, and device 0 with devices 6 to 14 would remain.
        Assert.Equal([devices[0], .. devices[^(PushOutbox.MostDevices - 1)..]], kept);
        var stored = _server.Run(world => world.Db.Number($"SELECT COUNT(*) FROM push_tokens"));
        // Counts the rows as well, since a forgotten device must leave the table and not merely
        // stop being answered.
        Assert.Equal(PushOutbox.MostDevices, stored);
    }
}
