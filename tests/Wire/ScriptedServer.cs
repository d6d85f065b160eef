namespace Duvarlin.Tests;

/// <summary>
/// A game server whose lines are the test's own. By itself it only lets the client log in and keeps its watchdog quiet.
/// </summary>
internal sealed partial class ScriptedServer
{
    /// <summary>The frames that <see cref="Expect"/> gives the client to come up with a line: five seconds.</summary>
    private const int PatienceInFrames = 300;

    /// <summary>The client's lines that have not been expected yet, oldest first.</summary>
    public List<WireLine> Inbox { get; } = [];

    /// <summary>Lets the client catch up with the wire, and then run that many frames.</summary>
    public Action<int> RunClient { get; set; } = _ => { };

    /// <summary>
    /// Sends one line and gives the client a frame to act on it. The payload is JSON text, or an object to be written
    /// as the local server writes its own: <c>new { GameId = 7 }</c> is <c>{"game_id":7}</c>.
    /// </summary>
    public ScriptedServer Send(string command, object? payload = null) => Send(WireLine.Encode(command, payload));

    /// <summary>Sends any bytes at all, and gives the client a frame to act on them.</summary>
    public ScriptedServer Send(byte[] bytes)
    {
        RunClient(0);
        Peer.Write(bytes);
        RunClient(1);
        return this;
    }

    /// <summary>Pushes one value of the user's state, which later log-ins then also get.</summary>
    public ScriptedServer Update(string key, object value)
    {
        State[key] = value;
        return Send("uu", new { k = key, v = value });
    }

    public ScriptedServer SendError(string code, object? parameters = null) =>
        Send("err", new { code, Params = parameters });

    /// <summary>
    /// Takes the oldest line of a command out of the inbox and leaves the others, running the client until there is
    /// one. With a payload, the line must be exactly the command followed by that text.
    /// </summary>
    public WireLine Expect(string command, string? payload = null)
    {
        RunClient(0);
        for (var frame = 0; frame < PatienceInFrames && !Inbox.Exists(IsExpected); frame++)
            RunClient(1);

        var line = Inbox.Find(IsExpected)
            ?? throw new InvalidOperationException($"Expected \"{command}\" among:\n{string.Join('\n', Inbox)}");
        if (payload is not null && line.Raw != command + payload)
            throw new InvalidOperationException($"Expected\n{command}{payload}\nbut the client sent\n{line}");

        Inbox.Remove(line);
        return line;

        bool IsExpected(WireLine candidate) => candidate.Command == command;
    }

    /// <summary>Fails when the inbox holds a line of that command, or any line at all.</summary>
    public void ExpectNo(string? command = null)
    {
        if (TakeAll(command) is [var line, ..])
            throw new InvalidOperationException($"Did not expect {line}");
    }

    /// <summary>Takes every line of a command, or every line at all, out of the inbox.</summary>
    public List<WireLine> TakeAll(string? command = null)
    {
        RunClient(0);
        var lines = Inbox.FindAll(line => command is null || line.Command == command);
        Inbox.RemoveAll(lines.Contains);
        return lines;
    }

    /// <summary>Closes the connection from this side.</summary>
    public void HangUp()
    {
        RunClient(0);
        Peer.Dispose();
        RunClient(1);
    }
}
