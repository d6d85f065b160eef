/*
 * Checks how the server treats raw connections: malformed and split lines, limits on line length,
 * on connections per address and on memory for unfinished or queued lines, and clients that stop
 * reading. Tests of a limit start a second server with a small budget, so that a few clients reach
 * it. State that belongs to the server's world is mostly read through Run. Effects that come from
 * sockets or other readers have no fixed moment, so they are awaited with WaitUntil, whereas timed
 * rules are driven by Advance.
 */
using System.Diagnostics;
using System.Net;
using System.Text;
using Duvarlin.LocalServer;
using SkiaSharp;

namespace Duvarlin.Tests;

public sealed class ConnectionTests : IDisposable
{
    private readonly TestServer _server = new();

    private static IPAddress Other(int address) => new([127, 0, 0, (byte)address]);

    // What follows a picture's end is not kept, so the line can be as long as a test needs.
    private static byte[] Picture(int bytes) =>
        [.. Pictures.Png(8, 8, canvas => canvas.Clear(SKColors.Teal)), .. new byte[bytes]];

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The cases fail at different depths: no such command, missing or broken JSON, a value of the
    /// wrong type, half a surrogate pair, a name with nothing visible in it, a number too large for
    /// 64 bits, and last a well-formed request for a user who does not exist.
    /// </summary>
    [Theory]
    [InlineData("no_such_thing", "unknown_command")]
    [InlineData("{}", "unknown_command")]
    [InlineData("update_name", "bad_request")]
    [InlineData("""update_name{"value":""", "bad_request")]
    [InlineData("""update_name{"value":["Bea"]}""", "bad_request")]
    [InlineData("""update_name{"value":"\ud83d"}""", "bad_request")]
    [InlineData("""update_name{"value":" \u200b "}""", "name_wrong")]
    [InlineData("""update_name{"value":"two\nlines"}""", "name_wrong")]
    [InlineData("""update_avatar{"base64":"%%"}""", "bad_request")]
    [InlineData("""save_note{"id":1,"color":7,"note":""}""", "bad_request")]
    [InlineData("""save_note{"id":99999999999999999999,"color":1,"note":""}""", "bad_request")]
    [InlineData("""save_note{"id":404,"color":1,"note":""}""", "no_such_user")]
    public void ABadLineGetsOneErrAndTheConnectionGoesOn(string line, string code)
    {
        var ann = _server.Player();
        // What the log-in brought is dropped, so the empty inbox below proves that the bad line
        // caused one error and nothing more.
        ann.TakeAll();

        ann.Send(line).ExpectError(code);

        Assert.Empty(ann.Inbox);
        ann.Send("gb").Expect("bets");
    }

    [Fact]
    public void NoCommandFaultsOnNonsenseWhoeverSendsIt()
    {
        // A line gives all of these members the same value, such as {"id":null,"to_id":null,...},
        // and each command gets one line per value. A member that a command reads but this list
        // lacks is tested only as missing, so new names belong here.
        string[] members =
        [
            "id", "to_id", "user_id", "msg_id", "p", "s", "d", "type", "bet", "cube", "fast", "password", "name",
            "value", "msg", "token", "tokens", "id_token", "base64", "data", "amount", "verify_code", "pin",
            "asset_id", "coll_id", "item_id", "purchase_data", "signature", "color", "note", "uid", "hash", "place",
            "confirm",
        ];
        string[] values =
        [
            "null", "true", "0", "1", "2", "-1", "0.5", "2147483647", "-2147483648", "9223372036854775807", "[]", "{}",
            "[null]", "[1]", "\"\"", "\"%_\\u0000'\"", "\"\\ud83d\"",
        ];
        var commands = _server.Run(world => world.Router.Commands.ToList());

        // A guest without an account and two players send the same lines, since a command may take
        // another path for each.
        foreach (var sender in new[] { _server.Connect().Greet(), _server.Player("Ann"), _server.Player("Bob") })
        {
            foreach (var value in values)
            {
                var json = $"{{{string.Join(',', members.Select(member => $"\"{member}\":{value}"))}}}";
                commands.ForEach(command => sender.Send(command, json));
            }

            Assert.False(sender.IsClosed);
        }
    }

    [Fact]
    public void LinesMayArriveInPiecesAndSeveralAtOnce()
    {
        var ann = _server.Player();
        // Pieces of seven bytes cut across the lines. The fifth holds the end of update_name, two
        // blank lines and the first gb without its line end; the sixth brings that line end and
        // the second gb whole. Blank lines must be passed over without an error.
        foreach (var piece in Encoding.UTF8.GetBytes("update_name{\"value\":\"Яна\"}\n\n \ngb\ngb\n").Chunk(7))
        {
            ann.Write(piece);
            // Lets the server take in this piece before the next is written; otherwise the pieces
            // could arrive joined.
            _server.Settle();
        }

        Assert.Equal("Яна", (string?)ann.State["name"]);
        Assert.Equal(2, ann.TakeAll("bets").Count);
        ann.ExpectNo("err");
    }

    [Fact]
    public void AnEndlessLineClosesOnlyItsOwnConnection()
    {
        var (stranger, guest) = (_server.Connect(), _server.Connect().Greet());
        var (ann, bob) = (_server.Player("Ann"), _server.Player("Bob"));

        // Zero bytes contain no line end, so each line stays unfinished and is one byte over the
        // limit for its kind of sender: not yet greeted, greeted, or logged in.
        stranger.Write(new byte[Connection.LongestStrangerLine + 1]);
        guest.Write(new byte[Connection.LongestGuestLine + 1]);
        ann.Write(new byte[Router.LongestLine + 1]);
        bob.Send("gb").Expect("bets");

        Assert.True(stranger.IsClosed && guest.IsClosed && ann.IsClosed);
    }

    [Fact]
    public void AnAddressHoldsOnlySoManyConnectionsAndGetsRoomBackAsTheyEnd()
    {
        using var server = new TestServer(options => options with { MostConnectionsPerAddress = 3 });
        var held = Enumerable.Range(0, 4).Select(_ => server.Connect(from: Other(2))).ToList();

        server.Player("Ann").Send("gb").Expect("bets");
        held[0].Greet();
        Assert.True(held[3].IsClosed);
        held[0].Dispose();
        // The server learns of the closed socket in its own time. Of the four connections it held,
        // two from the shared address and Ann's remain, which makes 3.
        TestServer.WaitUntil(() => server.Run(world => world.Halls.Sum(hall => hall.Connections.Count())) == 3,
            "the ended connection to be let go");

        Assert.False(server.Connect(from: Other(2)).Greet().IsClosed);
    }

    [Theory]
    [InlineData("send_user_msg", true)]
    [InlineData("no_such_command", true)]
    [InlineData("img_msg", false)]
    [InlineData("update_avatar", false)]
    public void APlayersLineMayGrowOnlyAsLongAsItsCommandCanNeed(string command, bool isClosed)
    {
        var ann = _server.Player();

        // The payload alone is as long as LongestLine and no line end follows, so the server has
        // to judge an unfinished line by its command. An unknown command gets no more room than a
        // short one.
        ann.Write(Encoding.ASCII.GetBytes($$"""{{command}}{"payload":"{{new string('A', Router.LongestLine)}}"""));
        _server.Settle();

        Assert.Equal(isClosed, ann.IsClosed);
    }

    /// <summary>
    /// Lines of 0.3 of the budget begin in turn from the addresses named. One address may take all that nobody else
    /// needs; when all is taken, the address that holds most gives way, a line at a time, to one that would then hold
    /// less, and a line that would make its own address the heaviest is closed.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1, 1 }, new[] { 1 })]
    [InlineData(new[] { 1, 1, 2 }, new[] { 0, 0 })]
    [InlineData(new[] { 1, 1, 1, 2 }, new[] { 1, 0 })]
    [InlineData(new[] { 1, 1, 1, 2, 2 }, new[] { 2, 0 })]
    [InlineData(new[] { 1, 1, 1, 2, 2, 2 }, new[] { 2, 1 })]
    public void WhenUnfinishedLinesTakeAllTheAddressThatHoldsMostGivesWay(int[] addresses, int[] closedByAddress)
    {
        const int Budget = 1024 * 1024;
        using var server = new TestServer(options => options with { MostUnfinishedBytes = Budget });
        // Three such lines take about 0.9 of the budget and a fourth does not fit, so of n lines n
        // - 3 are closed in each case.
        var begun = Encoding.ASCII.GetBytes($$"""img_msg{"id":0,"payload":"{{new string('A', Budget * 3 / 10)}}""");
        var players = addresses.Select((address, n) => server.Connect(from: Other(address)).Greet().Register($"P{n}"))
            .ToList();

        foreach (var player in players)
        {
            player.Write(begun);
            server.Settle();
        }

        // A line that gives way is closed by another's reader, and its client hears of it a moment later.
        TestServer.WaitUntil(() => players.Count(player => player.IsClosed) >= addresses.Length - 3,
            "the lines that gave way to be closed");
        // Counts are listed in the order in which addresses first appear. For 1, 1, 1, 2, 2
        // address 1 loses two lines and address 2 none; a third line from address 2 would make it
        // the heaviest, so that one is closed and the result is 2 and 1.
        Assert.Equal(closedByAddress, addresses.Zip(players)
            .GroupBy(sender => sender.First, sender => sender.Second.IsClosed)
            .Select(address => address.Count(isClosed => isClosed)));
        Assert.Equal(players.Count(player => player.IsClosed), addresses.Length - 3);
        // Finishing a line that stayed open must bring an ordinary refusal, which shows that its
        // beginning was kept intact.
        var open = players.First(player => !player.IsClosed);
        open.Send("\"}").ExpectError("send_user_msg_failed");
    }

    /// <summary>
    /// The heaviest address holds only a line that has arrived whole and waits for the loop: the next address that holds
    /// more than the newcomer would gives way instead, and the whole line is answered.
    /// </summary>
    [Fact]
    public void ALineThatHasArrivedWholeNeverGivesWayAndTheNextAddressThatHoldsMoreDoes()
    {
        const int Budget = 1024 * 1024;
        using var server = new TestServer(options => options with { MostUnfinishedBytes = Budget });
        var (ann, bob, eve) = (server.Player("Ann", from: Other(2)), server.Player("Bob", from: Other(3)),
            server.Player("Eve", from: Other(4)));
        byte[] Begun(double share) =>
            Encoding.ASCII.GetBytes($$"""img_msg{"id":0,"payload":"{{new string('A', (int)(Budget * share))}}""");
        // Ann's 0.5 and Bob's 0.4 fit together; Eve's 0.2 would make 1.1, so somebody has to give
        // way, and Ann is the heaviest.
        ann.Write(Begun(0.5));
        bob.Write(Begun(0.4));
        server.Settle();
        var loop = server.Service.World.Loop;
        using var held = new ManualResetEventSlim();

        // Blocks the loop, so that Ann's finished line stays waiting behind it: the blocking call
        // and her line are the 2 pending.
        loop.Post(held.Wait);
        ann.Write("\"}\n"u8.ToArray());
        TestServer.WaitUntil(() => loop.Pending == 2, "Ann's line to wait for the loop");
        eve.Write(Begun(0.2));
        // With Ann and Bob 0.9 is held. Once Bob's line has gone, Ann's 0.5 and Eve's 0.2 make at
        // most about 0.7, so falling below 0.8 shows that room was made while the loop stood
        // still.
        TestServer.WaitUntil(() => server.Service.World.UnfinishedLines.Held < Budget * 0.8, "room to be made for Eve");
        held.Set();

        ann.ExpectError("send_user_msg_failed");
        Assert.Equal((false, true, false), (ann.IsClosed, bob.IsClosed, eve.IsClosed));
    }

    [Fact]
    public void StrangersThatHoldLinesLeaveRoomForAnHonestAvatar()
    {
        const int Budget = 64 * 1024;
        using var server = new TestServer(options => options with { MostUnfinishedBytes = Budget });
        var holders = Enumerable.Range(0, Budget / Connection.LongestStrangerLine)
            .Select(_ => server.Connect(from: Other(2)))
            .ToList();
        // Each line is exactly at the stranger's limit, so none is closed for its length, and
        // together they fill the budget as far as whole lines can.
        holders.ForEach(holder => holder.Write(new byte[Connection.LongestStrangerLine]));
        server.Settle();
        var ann = server.Player();
        ann.TakeAll();

        var line = WireLine.Encode("update_avatar", new { base64 = Convert.ToBase64String(Picture(Budget / 4)) });
        // The last byte, the line end, is held back, so that the avatar counts as an unfinished
        // line while it grows.
        ann.Write(line[..^1]);
        server.Settle();
        ann.Write(line[^1..]);
        server.Settle();

        Assert.False(ann.IsClosed);
        Assert.NotEqual("", (string?)ann.State["avatar"]);
        // Whole stranger lines that fit beside the avatar's line.Length - 1 unfinished bytes,
        // rounded down. A picture of over 16 KiB is over 21 KiB in base64, a third of the budget,
        // so about a third of the holders must go, and no more than needed.
        var open = (Budget - line.Length + 1) / Connection.LongestStrangerLine;
        TestServer.WaitUntil(() => holders.Count(holder => !holder.IsClosed) <= open, "the holders that gave way to go");
        Assert.Equal(open, holders.Count(holder => !holder.IsClosed));
    }

    [Fact]
    public void AnAddressThatOpensConnectionsTooFastIsRefusedTheRestAndNoOtherIs()
    {
        using var server = new TestServer(options =>
            options with { MostConnectionsOpenedAtOnce = 4, MostConnectionsOpenedPerSecond = 1 });
        var opened = Enumerable.Range(0, 12).Select(_ => server.Connect(from: Other(2))).ToList();
        opened.ForEach(connection => connection.Close());

        // With no connection left, a refusal further down is due to the rate of opening and not to
        // the number held.
        TestServer.WaitUntil(() => server.Run(world => world.Halls.Sum(hall => hall.Connections.Count())) == 0,
            "the closed connections to be let go");
        Assert.False(server.Connect(from: Other(3)).Greet().IsClosed);

        // No second has passed on the service's clock; the next brings one more.
        bool IsRefused()
        {
            var late = server.Connect(from: Other(2));
            late.Write("c{\"p\":12}\n"u8.ToArray());
            server.Settle();
            return late.IsClosed;
        }

        Assert.True(IsRefused());
        server.Advance(1);
        // The tuple is evaluated from left to right: the first attempt uses the one connection
        // that the second has brought, and the next is refused.
        Assert.Equal((false, true), (IsRefused(), IsRefused()));
    }

    [Fact]
    public void AClientThatStopsReadingDelaysNobodyAndIsDropped()
    {
        var (ann, bob) = (_server.Player("Ann"), _server.Player("Bob"));
        var gone = new TaskCompletionSource<long>();
        _server.Run(world => world.Sessions.Disconnected += (account, _) => gone.TrySetResult(account.Id));
        ann.StopReading();

        for (var i = 0; i < 4; i++)
        {
            // Four halves make twice the longest backlog, so the limit is passed even though the
            // sockets take some of it. Once the client is dropped its Connection is null, and
            // further sends are skipped.
            _server.Run(world => world.Accounts.Get(ann.Id).Connection?.Send(new byte[Connection.LongestBacklog / 2]));
            bob.Send("gb").Expect("bets");
        }

        TestServer.WaitUntil(() => gone.Task.IsCompleted, "the client to be dropped");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReadersThatFallFarBehindAreDroppedAndOneWhoReadsKeepsHisPictures(bool eachFromItsOwnAddress)
    {
        const int Budget = 8 * 1024 * 1024;
        using var server = new TestServer(options => options with { MostQueuedBytes = Budget });
        var ann = server.Player("Ann");
        var deaf = Enumerable.Range(0, 6)
            .Select(n => server.Connect(from: Other(eachFromItsOwnAddress ? 2 + n : 2)).Greet().Register($"Deaf{n}"))
            .ToList();
        deaf.ForEach(reader => reader.StopReading());
        // In base64, 768 KiB become 1 MiB. Twelve rounds to six readers would queue about 72 MiB
        // against a budget of 8, which has to hold after every round and not just at the end.
        var picture = Lines.Encode("img", new { id = "x", data = new byte[768 * 1024] });

        for (var round = 0; round < 12; round++)
        {
            server.Run(world => deaf.ForEach(reader => world.Accounts.Get(reader.Id).Connection?.Send(picture)));
            server.Run(world => world.Accounts.Get(ann.Id).Connection!.Send(picture));
            ann.Expect("img");
            Assert.True(server.Run(world => world.QueuedLines.Held) <= Budget);
        }

        Assert.False(ann.IsClosed);
        TestServer.WaitUntil(
            () => server.Run(world => deaf.TrueForAll(reader => world.Accounts.Get(reader.Id).Connection is null)),
            "the readers behind to be dropped");
    }

    [Fact]
    public void WhenAllIsTakenTheReaderFurthestBehindGoesAndNotOneWhoReads()
    {
        const int Budget = 8 * 1024 * 1024;
        using var server = new TestServer(options => options with { MostQueuedBytes = Budget });
        var ann = server.Player("Ann");
        var deaf = Enumerable.Range(0, 4)
            .Select(n => server.Connect(from: Other(2 + n)).Greet().Register($"Deaf{n}"))
            .ToList();
        deaf.ForEach(reader => reader.StopReading());
        var chunk = new byte[64 * 1024];
        FillSockets(server, deaf, chunk);

        // Each falls behind by a little less than his address's share, and together they take nearly all.
        foreach (var (reader, behind) in deaf.Zip([1.8, 1.8, 1.9, 1.8]))
        {
            // Chunks of 64 KiB overshoot the target by less than 0.07 MiB, so the reader sent 1.9
            // stays ahead of those sent 1.8. The cap on sent ends the loop if a backlog does not
            // grow.
            for (var sent = 0; Backlog(server, reader) < behind * 1024 * 1024 && sent < 1024; sent++)
                server.Run(world => world.Accounts.Get(reader.Id).Connection!.Send(chunk));
        }

        // About 7.3 MiB are queued, and this line of 1 MiB goes beyond the 8, so one reader has to
        // make way for it.
        server.Run(world => world.Accounts.Get(ann.Id).Connection!.Send(
            Lines.Encode("img", new { id = "x", data = new byte[768 * 1024] })));

        ann.Expect("img");
        TestServer.WaitUntil(() => server.Run(world => world.Accounts.Get(deaf[2].Id).Connection is null),
            "the reader furthest behind to be dropped");
        // Backlog is 0 for a dropped reader, so a value above 0 also shows that the other three
        // are still connected.
        Assert.All(deaf.Where((_, n) => n != 2), reader => Assert.True(Backlog(server, reader) > 0));
    }

    [Fact]
    public void ReadersOfOneLongLineShareOneCopyThatGoesBackWhenTheLastLetsGo()
    {
        var ann = _server.Player("Ann");
        var deaf = Enumerable.Range(0, 3)
            .Select(n => _server.Connect(from: Other(2 + n)).Greet().Register($"Deaf{n}"))
            .ToList();
        deaf.ForEach(reader => reader.StopReading());
        // Lines are shared by their key: the encoder passed to Get supplies the line, and readers
        // who ask for the same id share that copy while it is lent.
        SharedLine Picture(World world, string id, byte fill) => world.SharedLines.Get($"img {id}",
            copy => Lines.Encode("img", new { id, data = Enumerable.Repeat(fill, 768 * 1024).ToArray() }, copy));
        int Lent() => _server.Run(world => world.SharedLines.Lent);

        // Each deaf reader asks twice; Ann reads hers.
        _server.Run(world =>
        {
            foreach (var reader in deaf.Concat(deaf))
                world.Accounts.Get(reader.Id).Connection!.Send(Picture(world, "x", 1));
            world.Accounts.Get(ann.Id).Connection!.Send(Picture(world, "x", 1));
        });
        Assert.Equal(Convert.ToBase64String(Enumerable.Repeat((byte)1, 768 * 1024).ToArray()),
            ann.Expect("img").Text("data"));
        // Seven sends to four readers, and still one copy is out, held by the deaf readers'
        // backlogs.
        Assert.Equal(1, Lent());
        Assert.All(deaf, reader => Assert.True(Backlog(_server, reader) > 0));

        _server.Run(world => deaf.ForEach(reader => world.Accounts.Get(reader.Id).Connection!.Close()));
        TestServer.WaitUntil(() => Lent() == 0, "the line to go back when its last reader is dropped");

        // The array that went back may carry the next line, which arrives whole.
        _server.Run(world => world.Accounts.Get(ann.Id).Connection!.Send(Picture(world, "y", 2)));
        Assert.Equal(Convert.ToBase64String(Enumerable.Repeat((byte)2, 768 * 1024).ToArray()),
            ann.Expect("img").Text("data"));
        TestServer.WaitUntil(() => Lent() == 0, "the line to go back once the socket has taken it");
    }

    [Fact]
    public void ALongLineThatCannotBeServedIsRefusedBeforeItsPayloadIsDecoded()
    {
        var (ann, bob, eve) = (_server.Player("Ann"), _server.Player("Bob"), _server.Player("Eve"));
        ann.Befriend(bob);
        var payload = new string('A', Router.LongestLine);
        string Unreadable(long to) => $$"""img_msg{"id":{{to}},"payload":"{{payload}}\ud800"}""";

        ann.Send(Unreadable(eve.Id)).ExpectError("send_user_msg_failed");
        ann.Send(Unreadable(bob.Id)).ExpectError("bad_request");
    }

    [Fact]
    public void ATurnThatIsRolledBackLetsGoOfTheLongLineItWouldHaveSent()
    {
        var ann = _server.Player();
        // A command made for this test sends a shared line and then refuses, so the send must be
        // undone: nothing may stay lent and no picture may arrive.
        _server.Run(world => world.Router.On("refused_picture", request =>
        {
            request.Connection.Send(world.SharedLines.Get("img x",
                copy => Lines.Encode("img", new { id = "x", data = new byte[768 * 1024] }, copy)));
            throw new Refusal("no_such_picture");
        }));

        ann.Send("refused_picture").ExpectError("no_such_picture");

        Assert.Equal(0, _server.Run(world => world.SharedLines.Lent));
        ann.ExpectNo("img");
    }

    private static long Backlog(TestServer server, WirePlayer reader) =>
        server.Run(world => world.Accounts.Get(reader.Id).Connection?.Backlog ?? 0);

    /// <summary>
    /// Sends to readers who do not read until the system holds all that it will of their output, so that what is then
    /// queued stays in their backlogs. Until then a busy address's sockets go on taking some of it, each as it can.
    /// </summary>
    private static void FillSockets(TestServer server, List<WirePlayer> readers, byte[] chunk)
    {
        // Sockets drain in real time, so a Stopwatch is used and not the server's clock. Readers
        // with less than one chunk queued are topped up, and any change in a backlog restarts the
        // count; half a second without change means that the sockets are full.
        var (last, since) = (Array.Empty<long>(), Stopwatch.GetTimestamp());
        TestServer.WaitUntil(() =>
        {
            foreach (var reader in readers.Where(reader => Backlog(server, reader) < chunk.Length))
                server.Run(world => world.Accounts.Get(reader.Id).Connection!.Send(chunk));
            var backlogs = readers.Select(reader => Backlog(server, reader)).ToArray();
            if (!backlogs.SequenceEqual(last))
                (last, since) = (backlogs, Stopwatch.GetTimestamp());
            return Stopwatch.GetElapsedTime(since) > TimeSpan.FromSeconds(0.5);
        }, "the readers' sockets to hold all that they will");
    }

    [Fact]
    public void EveryConnectionHearsLagEveryTwoSeconds()
    {
        var (stranger, ann) = (_server.Connect(), _server.Player(hall: 1));

        // Beats fall at 2, 4, 6 and 8 seconds, which makes four; the stranger, who has not even
        // greeted, gets them too.
        _server.Advance(9);

        Assert.Equal((4, 4), (stranger.LagCount, ann.LagCount));
    }
}
