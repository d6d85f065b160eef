using System.Text.Json.Nodes;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

/// <summary>
/// A player who is nothing but lines over TCP. Sending settles the server, so answers are there at once.
/// </summary>
internal sealed partial class WirePlayer
{
    /// <summary>Raised while the server settles. Answer with <see cref="Write(string, object?)"/>.</summary>
    public event Action<WireLine>? Received;

    /// <summary>The lines not yet expected, oldest first, without "lag".</summary>
    public List<WireLine> Inbox { get; } = [];

    /// <summary>The lines of the last log-in, up to its "free".</summary>
    public List<WireLine> Burst { get; private set; } = [];

    /// <summary>The newest value of each "uu" key.</summary>
    public Dictionary<string, JsonNode?> State { get; } = [];

    public int LagCount { get; private set; }

    public long Id { get; private set; }

    public string Token { get; private set; } = "";

    public int Coins => (int)State["coins"]!;

    public int Points => (int)State["points"]!;

    /// <summary>The payload is JSON text, or an object to be written as the server writes its own.</summary>
    public WirePlayer Send(string command, object? payload = null)
    {
        Write(command, payload);
        _server.Settle();
        return this;
    }

    /// <summary>Takes the oldest line of a command out of the inbox, and leaves the others.</summary>
    public WireLine Expect(string command, Func<WireLine, bool>? where = null)
    {
        _server.Settle();
        var line = Inbox.Find(line => line.Command == command && where?.Invoke(line) != false)
            ?? throw new InvalidOperationException($"Expected \"{command}\" among:\n{string.Join('\n', Inbox)}");
        Inbox.Remove(line);
        return line;
    }

    public WireLine ExpectError(string code) => Expect("err", line => line.Text("code") == code);

    public void ExpectNo(string command)
    {
        if (TakeAll(command) is [var line, ..])
            throw new InvalidOperationException($"Did not expect {line}");
    }

    /// <summary>Takes every line of a command, or every line at all, out of the inbox.</summary>
    public List<WireLine> TakeAll(string? command = null)
    {
        _server.Settle();
        var lines = Inbox.FindAll(line => command is null || line.Command == command);
        Inbox.RemoveAll(line => command is null || line.Command == command);
        return lines;
    }

    /// <summary>Says hello and answers the challenge.</summary>
    public WirePlayer Greet(string language = "en")
    {
        var key = Send("c", new { p = Handshake.Protocol, l = language }).Expect("sign").Text("key");
        Send("sign", new { hash = Handshake.Sign(key) }).Expect("confirmed");
        return this;
    }

    public WirePlayer Register(string name) => LogIn(Send("register", new { name }).Expect("set_token").Text("token"));

    public WirePlayer LogIn(string token)
    {
        Token = token;
        Id = Send("auth", new { token }).Expect("authorized").Long("id");
        Burst = Inbox[..(Inbox.FindIndex(line => line.Command == "free") + 1)];
        Inbox.RemoveRange(0, Burst.Count);
        return this;
    }

    /// <summary>Gives the server a push token, so that <see cref="TakePushes"/> has something to fetch.</summary>
    public WirePlayer EnablePush() => Send("token", new { uid = PushToken, platform = "qv.android.all" });

    /// <summary>Fetches the waiting notifications, each as a line without a command.</summary>
    public List<WireLine> TakePushes()
    {
        _server.Settle();
        var answer = _server.Http.GetStringAsync(_server.Url($"{PushOutbox.Path}?wait=0&token={PushToken}")).Result;
        return [.. new WireLine(answer).Array("messages").Select(message => new WireLine(message!.ToJsonString()))];
    }

    private string PushToken => $"push-token-of-{Id}";

    private void Receive(WireLine line)
    {
        if (line.Command == "uu")
            State[line.Text("k")] = line["v"];
        if (line.Command == "lag")
            LagCount++;
        else
            Inbox.Add(line);
        Received?.Invoke(line);
    }
}
