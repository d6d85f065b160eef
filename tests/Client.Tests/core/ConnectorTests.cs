/*
 * Checks the client's connection: how input is cut into commands, and when the connection drops,
 * is announced and comes back. The App logs in as the fields are set up, and only then does the
 * constructor subscribe two listeners, which queue the commands and the socket states raised from
 * then on. Tests act through the scripted server or on Connector itself and compare the queues.
 */
using System.Collections.Concurrent;
using System.Text;
using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class ConnectorTests : IDisposable
{
    private readonly App _app = App.LoggedIn(arrange: server => server.SendsLag = false);
    private readonly ConcurrentQueue<(string, string?)> _lines = [];
    private readonly ConcurrentQueue<string> _states = [];

    public ConnectorTests()
    {
        EventManager.StartListening(Connector.COMMAND, (command, data) => _lines.Enqueue((command, data)));
        EventManager.StartListening(Connector.SOCKET, (code, _) => _states.Enqueue(code));
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Lines_are_raised_once_the_input_ends_at_a_line_feed()
    {
        var bytes = Encoding.UTF8.GetBytes("bare\n \n\nnote{\"v\":\"я\"}\n");

        // The last four bytes are the second half of the two-byte "я", the quote, the brace and
        // the line feed, so the cut falls inside a character. Even the finished line "bare" is
        // held back, because the input does not end at a line feed yet.
        _app.Server.Send(bytes[..^4]);
        Assert.Empty(_lines);

        _app.Server.Send(bytes[^4..]);
        // The blank lines raise nothing, and a line without a payload comes with null.
        Assert.Equal([("bare", null), ("note", """{"v":"я"}""")], _lines);
    }

    [Fact]
    public void A_failing_listener_costs_one_line_with_a_payload_but_the_connection_on_a_bare_one()
    {
        EventManager.StartListening(Connector.COMMAND, (_, _) => throw new InvalidOperationException("Oops"));

        _app.Server.Send("a{}\nb{}\n"u8.ToArray());
        // Two errors show that "b" was still handled after the listener had thrown on "a".
        Assert.Equal(2, _app.Reports.TakeErrors().Count(error => error.StartsWith("Connector ProcessData: Oops")));
        Assert.Empty(_states);

        _app.Server.Send("bare");
        Assert.Equal([Connector.DISCONNECT], _states);
        Assert.Single(_app.Reports.TakeErrors());
    }

    [Fact]
    public void A_line_without_an_end_drops_the_connection()
    {
        // Zero bytes hold no line feed, and there is one more of them than may wait unfinished.
        _app.Server.Send(new byte[Link.MaxUnfinishedBytes + 1]);

        Assert.Equal([Connector.DISCONNECT], _states);
        Assert.Contains("without an end of line", Assert.Single(_app.Reports.TakeErrors()));
    }

    [Fact]
    public void Stopping_twice_is_announced_once_and_later_lines_are_dropped()
    {
        Connector.Stop();
        Connector.Stop();
        // Dropped without a word to the server, as the connection is already stopped.
        Connector.SendCommand("gb");

        _app.Server.ExpectNo();
        Assert.Equal([Connector.DISCONNECT], _states);
        Assert.False(User.IsFullLoad);
    }

    [Fact]
    public void Superseded_attempts_are_closed_and_leave_the_last_one_alone()
    {
        for (var i = 0; i < 20; i++)
            Connector.Connect();

        // The wire only comes to rest with a single connection open.
        _app.Server.Expect("gb");
        Assert.True(Connector.IsSocketConnection);
        // Closing a superseded attempt must stay silent: a DISCONNECT from it would read as the
        // loss of the connection in use.
        Assert.DoesNotContain(Connector.DISCONNECT, _states);
    }

    [Fact]
    public void Silence_reconnects_on_the_sixth_tick_unless_the_watchdog_rests()
    {
        // Ten silent seconds with the pinger off raise nothing and do not count later. After it is
        // on again, 5.9 seconds stay quiet and the sixth tick falls before 6.1.
        Connector.SwitchPinger(false);
        _app.Wait(10);
        Connector.SwitchPinger(true);
        _app.Wait(5.9f);
        Assert.Empty(_states);

        _app.Wait(0.2f);
        Assert.Equal([Connector.DISCONNECT, Connector.GOOD_CONNECT], _states);
        _app.Server.Expect("auth");
    }

    [Fact]
    public void A_server_that_hangs_up_is_called_again()
    {
        _app.Server.HangUp();
        Assert.Equal([Connector.DISCONNECT], _states);

        _app.Until(() => User.IsFullLoad, seconds: 7);
    }

    [Theory]
    [InlineData("ab-12", "ab12")]
    [InlineData("../../x", "x")]
    public void A_picture_is_saved_under_the_letters_of_its_id(string id, string fileName)
    {
        _app.Server.Send("img", new { id, data = "AQID" });

        // Digits are kept along with letters, while dots, dashes and slashes go, so "../../x"
        // becomes "x" inside the cache folder.
        Assert.Equal([("img", fileName)], _lines);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(User.CachePath, fileName)));
    }
}
