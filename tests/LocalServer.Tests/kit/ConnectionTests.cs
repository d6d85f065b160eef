using System.Text;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public sealed class ConnectionTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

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
        ann.TakeAll();

        ann.Send(line).ExpectError(code);

        Assert.Empty(ann.Inbox);
        ann.Send("gb").Expect("bets");
    }

    [Fact]
    public void NoCommandFaultsOnNonsenseWhoeverSendsIt()
    {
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
        foreach (var piece in Encoding.UTF8.GetBytes("update_name{\"value\":\"Яна\"}\n\n \ngb\ngb\n").Chunk(7))
        {
            ann.Write(piece);
            _server.Settle();
        }

        Assert.Equal("Яна", (string?)ann.State["name"]);
        Assert.Equal(2, ann.TakeAll("bets").Count);
        ann.ExpectNo("err");
    }

    [Fact]
    public void AnEndlessLineClosesOnlyItsOwnConnection()
    {
        var (stranger, ann, bob) = (_server.Connect(), _server.Player("Ann"), _server.Player("Bob"));

        stranger.Write(new byte[Connection.LongestGuestLine + 1]);
        ann.Write(new byte[Router.LongestLine + 1]);
        bob.Send("gb").Expect("bets");

        Assert.True(stranger.IsClosed && ann.IsClosed);
    }

    [Theory]
    [InlineData("send_user_msg", true)]
    [InlineData("no_such_command", true)]
    [InlineData("img_msg", false)]
    [InlineData("update_avatar", false)]
    public void APlayersLineMayGrowOnlyAsLongAsItsCommandCanNeed(string command, bool isClosed)
    {
        var ann = _server.Player();

        ann.Write(Encoding.ASCII.GetBytes($$"""{{command}}{"payload":"{{new string('A', Router.LongestLine)}}"""));
        _server.Settle();

        Assert.Equal(isClosed, ann.IsClosed);
    }

    [Fact]
    public void UnfinishedLinesTogetherHoldNoMoreThanTheBudget()
    {
        const int Budget = 1024 * 1024;
        using var server = new TestServer(options => options with { MostUnfinishedBytes = Budget });
        var begun = Encoding.ASCII.GetBytes($$"""img_msg{"id":0,"payload":"{{new string('A', Budget * 2 / 5)}}""");
        var players = Enumerable.Range(0, 3).Select(n => server.Player($"Sender{n}")).ToList();

        foreach (var player in players)
        {
            player.Write(begun);
            server.Settle();
        }

        Assert.Equal([false, false, true], players.Select(player => player.IsClosed));
        players[0].Send("\"}").ExpectError("send_user_msg_failed");
        var next = server.Player("Next");
        next.Write(begun);
        server.Settle();
        Assert.False(next.IsClosed);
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
            _server.Run(world => world.Accounts.Get(ann.Id).Connection?.Send(new byte[Connection.LongestBacklog / 2]));
            bob.Send("gb").Expect("bets");
        }

        TestServer.WaitUntil(() => gone.Task.IsCompleted, "the client to be dropped");
    }

    [Fact]
    public void EveryConnectionHearsLagEveryTwoSeconds()
    {
        var (stranger, ann) = (_server.Connect(), _server.Player(hall: 1));

        _server.Advance(9);

        Assert.Equal((4, 4), (stranger.LagCount, ann.LagCount));
    }
}
